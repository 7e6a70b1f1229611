using HorseSiege.Platform.Diagnostics;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Storage;
using HorseSiege.Platform.Tests.Behavior.Scenes;

namespace HorseSiege.Platform.Tests.Regression.Storage;

/// <summary>When the preference store writes while a score changes in every frame.</summary>
public sealed class PreferenceWriteTests : IDisposable
{
    private const int FramesPerSecond = 60;
    private readonly string _dir = Directory.CreateTempSubdirectory("prefs-write-").FullName;
    private int _score;
    private GameHost? _host;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string PrefsPath => Path.Combine(_dir, PreferenceStore.FileName);

    /// <summary>The score as the file holds it once the writes handed over so far are done, or −1 without a file.</summary>
    private int WrittenScore()
    {
        // The file is written off the game's thread: this waits for it, as a scene change does.
        _host?.Prefs.WaitForWrites();
        return File.Exists(PrefsPath) ? new PreferenceStore(_dir, new DevLog()).GetInt("core", -1) : -1;
    }

    /// <summary>A host whose one behaviour raises the score in every frame, plus <paramref name="extra"/>.</summary>
    private GameHost ScoringHost(Action<GameHost>? extra = null)
    {
        var host = TestHosts.Create(dataFolder: _dir);
        host.Scenes.Register(new SceneDefinition("Test", b =>
            b.Create("Scorer").AddComponent(new Probe(null)
            {
                OnFrameAction = () =>
                {
                    host.Prefs.SetInt("core", ++_score);
                    extra?.Invoke(host);
                },
            })));
        host.Scenes.LoadNow("Test");
        return _host = host;
    }

    [Fact]
    public void ScoreEveryFrame_IsWrittenAtOnceThenAtMostOnceASecond()
    {
        using var host = ScoringHost();

        host.Step(TestHosts.Step);
        Assert.Equal(1, WrittenScore());
        host.Run(FramesPerSecond / 2);
        Assert.Equal(1, WrittenScore());

        Assert.True(host.RunUntil(() => WrittenScore() > 1, FramesPerSecond));
        // Written at the end of the frame that made the value: nothing of it is lost.
        Assert.Equal(_score, WrittenScore());
        Assert.InRange(_score, FramesPerSecond, FramesPerSecond + 2);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("scene change")]
    public void PauseOrSceneChange_WritesInThatFrame_InsideTheSecond(string what)
    {
        bool act = false;
        using var host = ScoringHost(h =>
        {
            if (!act)
                return;
            if (what == "pause") h.Time.Scale = 0;
            else h.Scenes.Load("Test");
        });
        host.Run(3);
        Assert.Equal(1, WrittenScore());

        act = true;
        host.Step(TestHosts.Step);

        Assert.Equal(_score, WrittenScore());
    }

    [Fact]
    public void Quit_WritesTheLastValue()
    {
        var host = ScoringHost();
        host.Run(5);
        Assert.NotEqual(_score, WrittenScore());

        host.Dispose();

        Assert.Equal(5, WrittenScore());
    }

    [Fact]
    public void WriteThatKeepsFailing_IsLoggedOnceAMinute_RetriedUntilItWorks_ValuesKept()
    {
        using var host = ScoringHost();
        host.Step(TestHosts.Step);
        host.Prefs.WaitForWrites();
        File.Delete(PrefsPath);
        // A folder in the file's place makes every replace fail, for root too.
        Directory.CreateDirectory(PrefsPath);

        // Ten minutes; after each second the writer is given the time a real second would give it.
        for (int second = 0; second < 10 * 60; second++)
        {
            host.Run(FramesPerSecond);
            host.Prefs.WaitForWrites();
        }

        var failures = host.Log.Lines.Count(l => l.Contains(PreferenceStore.FileName));
        Assert.InRange(failures, 2, 11);
        Assert.Equal(_score, host.Prefs.GetInt("core"));

        Directory.Delete(PrefsPath);
        Assert.True(host.RunUntil(() => WrittenScore() > 1, 61 * FramesPerSecond));
        Assert.InRange(WrittenScore(), _score - FramesPerSecond, _score);
    }
}
