using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Services;

/// <summary>
/// The social providers' own screens, drawn by the game: a small login dialog with a name
/// field ("SocialLoginDialog", "SocialNameField", "SocialLoginOkButton",
/// "SocialLoginCancelButton") and a notice strip at the top ("SocialNotice") that confirms what
/// was done for a few seconds of real time. They live across scene loads and sit above the
/// menus.
/// </summary>
public sealed partial class SocialScreens : IDisposable
{
    public const float NoticeSeconds = 3f;
    public const int NameLength = 24;

    /// <summary>Most characters of a notice: it names things from outside (a profile's name).</summary>
    public const int NoticeLength = 64;

    private readonly GameHost _host;
    private readonly IDisposable _tick;
    private Action<string?>? _answer;
    private double _noticeUntil = double.NegativeInfinity;

    public SocialScreens(GameHost host)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _tick = _host.Stages.Add(FrameStage.SocialScreens, "social screens", Tick);
    }

    /// <summary>True while the login dialog is up.</summary>
    public bool DialogOpen => _answer is not null;

    /// <summary>The notice on screen now, or null.</summary>
    public string? Notice => _noticeText is { IsVisible: true } text ? text.Value : null;

    /// <summary>
    /// Opens the login dialog with <paramref name="suggestion"/> in the name field. The answer is
    /// the trimmed name when the player confirms a non-empty one, null when they cancel.
    /// False when a dialog is already up.
    /// </summary>
    public bool AskName(string suggestion, Action<string?> answered)
    {
        ArgumentNullException.ThrowIfNull(answered);
        if (DialogOpen)
            return false;
        Build();
        _answer = answered;
        _field!.Value = suggestion;
        _field.Focused = true;
        _dialog!.SetActive(true);
        return true;
    }

    /// <summary>Shows a line at the top of the screen for <see cref="NoticeSeconds"/> of real time.</summary>
    public void Notify(string text)
    {
        Build();
        _noticeText!.Value = ShownText.Clean(text, NoticeLength);
        _notice!.SetActive(true);
        _noticeUntil = _host.Time.RealSeconds + NoticeSeconds;
    }

    public void Dispose() => _tick.Dispose();

    private void Confirm()
    {
        var name = _field!.Value.Trim();
        if (name.Length > 0)
            Close(name);
    }

    private void Close(string? name)
    {
        var answer = _answer;
        _answer = null;
        _field!.Focused = false;
        _dialog!.SetActive(false);
        answer?.Invoke(name);
    }

    private void Tick()
    {
        if (_notice is { IsDead: false, ActiveSelf: true } && _host.Time.RealSeconds >= _noticeUntil)
            _notice.SetActive(false);
    }
}
