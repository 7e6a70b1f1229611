using HorseSiege.Game.Services;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Services;

namespace HorseSiege.Game.FrontEnd;

/// <summary>
/// Runs one level: the countdown and its display, the level score and the running best, the
/// completed and died flows with their panels, music and ads, and the panel buttons.
/// </summary>
public sealed partial class GamePlayManger : Behaviour
{
    /// <summary>The manager of the current level; one whose scene is gone counts as none.</summary>
    [ThreadStatic]
    public static GamePlayManger? Instance;

    /// <summary>Shown when the level is completed.</summary>
    public SceneObject? levelFinishedPanel;
    /// <summary>Shown when the player dies or the time runs out.</summary>
    public SceneObject? playerDiedPanel;
    /// <summary>Shown while paused.</summary>
    public SceneObject? pausePanel;
    /// <summary>Shows the level score.</summary>
    public Text? ScoreHorsesText;
    /// <summary>The countdown text on the level-completed panel.</summary>
    public Text? ShowScoreAtEndOfLevelText;
    /// <summary>The countdown text on the died panel.</summary>
    public Text? ShowScoreAtEndDiedHorsesText;
    /// <summary>The countdown display.</summary>
    public Text? timeText;
    /// <summary>The countdown display on the pause panel.</summary>
    public Text? timeTextPause;
    /// <summary>The level score.</summary>
    public int ScoreHorses;
    /// <summary>Best score known to this manager, from "highscore" at creation.</summary>
    public int highScors;
    /// <summary>Kept for the scenes; nothing reads it.</summary>
    public float HightTime;
    /// <summary>Kept for the scenes; nothing reads it.</summary>
    public bool GamePasue;
    /// <summary>Seconds left on the countdown.</summary>
    public float timeRemaining = 10;
    /// <summary>Whether the countdown runs; set when the level starts.</summary>
    public bool timerIsRunning;
    internal Button? pauseBtn;
    /// <summary>Kept for the scenes; nothing reads it.</summary>
    [ThreadStatic]
    public static int loadCount;

    // The label text changes once a second; building it only then keeps the frame free of garbage.
    // No display can produce MinValue, so the first one always writes.
    private int _shownMinutes = int.MinValue;
    private int _shownSeconds = int.MinValue;

    protected override void OnCreated()
    {
        HightScoredesplay();
        Singleton.Register(ref Instance, this);
    }

    protected override void OnStart()
    {
        timerIsRunning = true;
        var game = LiveSingletons.Game;
        if (game is not null && game.isGameSelectedFormLevel)
        {
            game.isGameSelectedFormLevel = false;
            GameServices.Ads(Host)?.HideBanner();
            GameServices.Analytics(Host)?.LogLoginEvent();
        }
        GameServices.Ads(Host)?.Initialize();
    }

    protected override void OnFrame()
    {
        if (!timerIsRunning)
            return;
        if (timeRemaining > 0)
        {
            timeRemaining -= Time.Delta;
            DisplayTime(timeRemaining);
            return;
        }
        Log.Write("Time has run out!");
        timeRemaining = 0;
        timerIsRunning = false;
        Time.Scale = 0;
        playerDiedPanel?.SetActive(true);
    }

    /// <summary>Reloads the running best score from the preference store.</summary>
    public void HightScoredesplay()
    {
        if (Prefs.HasKey("highscore"))
            highScors = Prefs.GetInt("highscore");
    }

    /// <summary>Adds to the level score.</summary>
    public void HorsesScore(int HorsesValues)
    {
        ScoreHorses += HorsesValues;
        if (ScoreHorsesText is not null)
            ScoreHorsesText.Write(ScoreHorses, System.Globalization.CultureInfo.CurrentCulture);
        Prefs.SetInt("core", ScoreHorses);
        if (highScors < ScoreHorses)
        {
            highScors = ScoreHorses;
            Prefs.SetInt("highscore", ScoreHorses);
        }
    }

    private void DisplayTime(float timeToDisplay)
    {
        timeToDisplay += 1;
        int minutes = (int)MathF.Floor(timeToDisplay / 60);
        int seconds = (int)MathF.Floor(timeToDisplay % 60);
        if (minutes == _shownMinutes && seconds == _shownSeconds)
            return;
        _shownMinutes = minutes;
        _shownSeconds = seconds;
        // Written into the labels' own buffers: a countdown rewritten every second allocates nothing.
        // (Plain calls rather than an interpolated string, which boxes the numbers until optimised.)
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        Span<char> buffer = stackalloc char[32];
        if (!minutes.TryFormat(buffer, out int length, "00", culture))
            return;
        buffer[length++] = ':';
        if (!seconds.TryFormat(buffer[length..], out int more, "00", culture))
            return;
        var text = buffer[..(length + more)];
        SetText(timeText, text);
        SetText(timeTextPause, text);
        SetText(ShowScoreAtEndOfLevelText, text);
        SetText(ShowScoreAtEndDiedHorsesText, text);
    }

    private static void SetText(Text? label, ReadOnlySpan<char> text) => label?.Write(text);

    private IAdMediation? Ads => GameServices.Ads(Host);
}
