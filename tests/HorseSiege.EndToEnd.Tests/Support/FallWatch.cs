using HorseSiege.Game.Runner;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.EndToEnd.Tests.Support;

/// <summary>
/// Counts a runner rider's falls to the ground below the course, looked at once a frame, and
/// how many of them came where a log swings over the gap.
/// </summary>
internal sealed class FallWatch(GameHost host, SceneObject horse)
{
    // A fall this near a swing's pivot (along the course) is put down to its log.
    private const float NearLog = 4;

    private readonly List<Pendulum> _logs = host.Objects.Select(o => o.GetComponent<Pendulum>()).OfType<Pendulum>().ToList();
    private readonly float _ground = horse.GetComponent<GroundDrain>()!.GroundHeight;
    private bool _down;

    public int Falls { get; private set; }

    public int AtLogs { get; private set; }

    /// <summary>Where along the course each fall began.</summary>
    public List<float> At { get; } = new();

    /// <summary>True while the rider is down on the ground.</summary>
    public bool Look()
    {
        var at = horse.Transform.Position;
        bool down = at.Y < _ground;
        if (down && !_down)
        {
            Falls++;
            At.Add(at.Z);
            if (_logs.Any(l => l.Owner.ActiveInHierarchy && MathF.Abs(l.Transform.Position.Z - at.Z) < NearLog))
                AtLogs++;
        }
        _down = down;
        return down;
    }
}
