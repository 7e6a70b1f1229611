using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Graphics;

/// <summary>
/// What there is to draw: the enabled renderers, cameras, shadows, bursts and scene looks of
/// one host, kept up to date by their enable and disable hooks so a frame needs no scan.
/// </summary>
public sealed class GraphicsScene
{
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<BlobShadow> _shadows = new();
    private readonly List<ParticleBurst> _bursts = new();
    private readonly List<SceneLook> _looks = new();
    private readonly List<GroundGlow> _glows = new();
    private readonly SceneLook _defaultLook = new();

    internal GraphicsScene(GameHost host) => Host = host;

    internal GameHost Host { get; }

    /// <summary>Enabled mesh renderers on active objects, in the order they were enabled.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    /// <summary>Enabled cameras on active objects.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    public IReadOnlyList<BlobShadow> Shadows => _shadows;

    public IReadOnlyList<ParticleBurst> Bursts => _bursts;

    /// <summary>Enabled pools of light on the ground.</summary>
    public IReadOnlyList<GroundGlow> Glows => _glows;

    /// <summary>
    /// The camera on the active object named "Main Camera"; when there is none, the camera
    /// enabled last, so a scene with a single differently named camera still has a view.
    /// </summary>
    public Camera? MainCamera
    {
        get
        {
            for (int i = 0; i < _cameras.Count; i++)
                if (_cameras[i].Owner.Name == Camera.MainCameraName)
                    return _cameras[i];
            return _cameras.Count > 0 ? _cameras[^1] : null;
        }
    }

    /// <summary>The scene look enabled last, or the default look when no scene has one.</summary>
    public SceneLook Look => _looks.Count > 0 ? _looks[^1] : _defaultLook;

    /// <summary>Room for this many more renderers, shadows and bursts than are enabled now.</summary>
    internal void Reserve(int renderers, int shadows, int bursts)
    {
        _renderers.EnsureCapacity(_renderers.Count + renderers);
        _shadows.EnsureCapacity(_shadows.Count + shadows);
        _bursts.EnsureCapacity(_bursts.Count + bursts);
    }

    internal void Add(MeshRenderer r) => _renderers.Add(r);
    internal void Remove(MeshRenderer r) => _renderers.Remove(r);
    internal void Add(Camera c) => _cameras.Add(c);
    internal void Remove(Camera c) => _cameras.Remove(c);
    internal void Add(BlobShadow s) => _shadows.Add(s);
    internal void Remove(BlobShadow s) => _shadows.Remove(s);
    internal void Add(ParticleBurst b) => _bursts.Add(b);
    internal void Remove(ParticleBurst b) => _bursts.Remove(b);
    internal void Add(SceneLook l) => _looks.Add(l);
    internal void Remove(SceneLook l) => _looks.Remove(l);
    internal void Add(GroundGlow g) => _glows.Add(g);
    internal void Remove(GroundGlow g) => _glows.Remove(g);
}
