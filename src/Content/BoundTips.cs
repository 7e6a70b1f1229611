using System.Collections;
using HorseSiege.Game.Controls;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Services;

namespace HorseSiege.Content;

/// <summary>
/// The house ads' tips as the player reads them: an action's name in braces ("{Attack}") is
/// the key chosen for it in the settings ("I"), written again whenever the bindings change.
/// </summary>
internal sealed class BoundTips : IReadOnlyList<HouseAdTip>
{
    private readonly GameHost _host;
    private readonly IReadOnlyList<HouseAdTip> _templates;
    private HouseAdTip[] _tips = [];
    private int _version = -1;

    public BoundTips(GameHost host, IReadOnlyList<HouseAdTip> templates)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _templates = templates ?? throw new ArgumentNullException(nameof(templates));
    }

    public int Count => _templates.Count;

    public HouseAdTip this[int index] => Current()[index];

    public IEnumerator<HouseAdTip> GetEnumerator() => ((IEnumerable<HouseAdTip>)Current()).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary><paramref name="text"/> with each "{Action}" replaced by the key cap of that action.</summary>
    public static string Fill(string text, ControlBindings bindings)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(bindings);
        if (!text.Contains('{', StringComparison.Ordinal))
            return text;
        foreach (var info in ControlActions.All)
            text = text.Replace("{" + info.Action + "}", bindings.Cap(info.Action), StringComparison.Ordinal);
        return text;
    }

    private HouseAdTip[] Current()
    {
        var bindings = ControlBindings.Of(_host);
        if (bindings.Version == _version)
            return _tips;
        _version = bindings.Version;
        var tips = new HouseAdTip[_templates.Count];
        for (int i = 0; i < tips.Length; i++)
            tips[i] = _templates[i] with { Text = Fill(_templates[i].Text, bindings) };
        return _tips = tips;
    }
}
