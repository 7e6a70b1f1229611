using System.Diagnostics.CodeAnalysis;
using HorseSiege.Platform.Diagnostics;

namespace HorseSiege.Platform.Interface;

/// <summary>
/// The pictures that images and buttons name, as the content registers them with its host.
/// Whatever draws the interface draws these and nothing else; a name that is not registered
/// draws as a plain rectangle of the element's colour.
/// </summary>
public sealed class PictureCatalog
{
    private readonly Dictionary<string, PictureShape> _shapes = new(StringComparer.Ordinal);
    private readonly DevLog _log;

    internal PictureCatalog(DevLog log) => _log = log;

    /// <summary>The registered names.</summary>
    public IReadOnlyCollection<string> Names => _shapes.Keys;

    /// <summary>Rises with every change, so a drawing cache knows when to look again.</summary>
    public int Version { get; private set; }

    /// <summary>Registers <paramref name="shape"/> as <paramref name="name"/>; a second shape under a name replaces the first.</summary>
    public void Register(string name, PictureShape shape)
    {
        if (string.IsNullOrEmpty(name) || shape is null)
        {
            _log.Write($"Picture '{name}' not registered: it needs a name and a shape.");
            return;
        }
        if (_shapes.ContainsKey(name))
            _log.Write($"Picture '{name}' registered again; the later shape replaces the earlier one.");
        _shapes[name] = shape;
        Version++;
    }

    public bool Contains([NotNullWhen(true)] string? name) => name is not null && _shapes.ContainsKey(name);

    public bool TryGet([NotNullWhen(true)] string? name, [NotNullWhen(true)] out PictureShape? shape)
    {
        shape = null;
        return name is not null && _shapes.TryGetValue(name, out shape);
    }
}
