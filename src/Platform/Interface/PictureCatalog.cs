using System.Diagnostics.CodeAnalysis;
using HorseSiege.Platform.Diagnostics;
using HorseSiege.Platform.Graphics;

namespace HorseSiege.Platform.Interface;

/// <summary>
/// The pictures that images and buttons name, as the content registers them with its host.
/// Whatever draws the interface draws these and nothing else; a name that is not registered
/// draws as a plain rectangle of the element's colour. A picture is one white outline (tinted
/// by the element that shows it) or a stack of coloured layers.
/// </summary>
public sealed class PictureCatalog
{
    private readonly Dictionary<string, Entry> _pictures = new(StringComparer.Ordinal);
    private readonly DevLog _log;

    internal PictureCatalog(DevLog log) => _log = log;

    /// <summary>The registered names.</summary>
    public IReadOnlyCollection<string> Names => _pictures.Keys;

    /// <summary>Rises with every change, so a drawing cache knows when to look again.</summary>
    public int Version { get; private set; }

    /// <summary>Registers <paramref name="shape"/> as <paramref name="name"/>, in white; a second picture under a name replaces the first.</summary>
    public void Register(string name, PictureShape shape)
    {
        if (string.IsNullOrEmpty(name) || shape is null)
        {
            _log.Write($"Picture '{name}' not registered: it needs a name and a shape.");
            return;
        }
        Add(name, new Entry(shape, [new PictureLayer(shape, Color.White)]));
    }

    /// <summary>Registers a picture of coloured layers, painted in order, as <paramref name="name"/>.</summary>
    public void Register(string name, params PictureLayer[] layers)
    {
        if (string.IsNullOrEmpty(name) || layers is null || layers.Length == 0 || layers.Any(l => l.Shape is null))
        {
            _log.Write($"Picture '{name}' not registered: it needs a name and at least one layer, each with a shape.");
            return;
        }
        var copy = (PictureLayer[])layers.Clone();
        PictureShape outline = copy.Length == 1 ? copy[0].Shape : p => Union(copy, p);
        Add(name, new Entry(outline, copy));
    }

    public bool Contains([NotNullWhen(true)] string? name) => name is not null && _pictures.ContainsKey(name);

    /// <summary>The picture's outline: its one shape, or the union of its layers' shapes.</summary>
    public bool TryGet([NotNullWhen(true)] string? name, [NotNullWhen(true)] out PictureShape? shape)
    {
        shape = null;
        if (name is null || !_pictures.TryGetValue(name, out var entry))
            return false;
        shape = entry.Outline;
        return true;
    }

    /// <summary>The picture's layers in painting order (one white layer for a plain outline).</summary>
    public bool TryGetLayers([NotNullWhen(true)] string? name, [NotNullWhen(true)] out IReadOnlyList<PictureLayer>? layers)
    {
        layers = null;
        if (name is null || !_pictures.TryGetValue(name, out var entry))
            return false;
        layers = entry.Layers;
        return true;
    }

    private void Add(string name, Entry entry)
    {
        if (_pictures.ContainsKey(name))
            _log.Write($"Picture '{name}' registered again; the later shape replaces the earlier one.");
        _pictures[name] = entry;
        Version++;
    }

    private static float Union(PictureLayer[] layers, System.Numerics.Vector2 p)
    {
        float d = float.PositiveInfinity;
        foreach (var layer in layers)
            d = MathF.Min(d, layer.Shape(p));
        return d;
    }

    private sealed record Entry(PictureShape Outline, PictureLayer[] Layers);
}
