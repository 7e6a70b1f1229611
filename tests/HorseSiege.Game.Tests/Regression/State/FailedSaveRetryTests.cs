using HorseSiege.Game.State;

namespace HorseSiege.Game.Tests.Regression.State;

/// <summary>
/// A save the disk refused (a full disk) was logged and forgotten: once space came back, the
/// unlock was still not written when the game quit. It is now kept and tried again with a
/// growing pause, and at quit, and the log says when it worked.
/// </summary>
public class FailedSaveRetryTests
{
    /// <summary>Starts the game, then makes every replace of the save fail (a folder in its place fails for root too).</summary>
    private static (TestHost T, MangerGame Game) StartWithASaveThatFails()
    {
        var t = new TestHost();
        var game = t.StartFirstScene();
        File.Delete(t.SavePath);
        Directory.CreateDirectory(t.SavePath);
        game.Coins = 31;
        game.Leveles[1] = true;
        game.Save();
        Assert.Equal(1, t.SaveFailures);
        return (t, game);
    }

    /// <summary>Runs a second of frames at a time, giving the writer after each the time a real second would give it.</summary>
    private static bool RunSecondsUntil(TestHost t, Func<bool> condition, int seconds)
    {
        for (int second = 0; ; second++)
        {
            t.Host.Files.Wait();
            if (condition())
                return true;
            if (second == seconds)
                return false;
            t.Host.Run(60, TestHost.Step);
        }
    }

    [Fact]
    public void SaveFailed_ThenTheDiskRecovers_ItIsWrittenWithinTheRetryPause_AndTheLogSaysSo()
    {
        var (t, game) = StartWithASaveThatFails();
        using var host = t;
        RunSecondsUntil(t, () => false, 5);
        Directory.Delete(t.SavePath);

        Assert.True(RunSecondsUntil(t, () => File.Exists(t.SavePath), 61), "the save was never tried again");
        t.Host.Step(TestHost.Step); // the frame that hears how the write went

        var saved = DataGameCodec.Decode(File.ReadAllBytes(t.SavePath))!;
        Assert.True(saved.getLevels()![1]);
        Assert.Equal(SaveState.Of(game), SaveState.Of(saved));
        Assert.Contains(t.Host.Log.Lines, l => l.StartsWith("Save written to ", StringComparison.Ordinal) && l.Contains("again after"));
    }

    [Fact]
    public void SaveFailed_ThenTheDiskRecovers_QuittingAtOnceStillWritesIt()
    {
        var (t, game) = StartWithASaveThatFails();
        Directory.Delete(t.SavePath);

        t.Host.Dispose();

        var saved = DataGameCodec.Decode(File.ReadAllBytes(t.SavePath))!;
        Assert.True(saved.getLevels()![1]);
        Assert.Equal(31, saved.getCoins());
        Directory.Delete(t.Folder, recursive: true);
    }

    [Fact]
    public void SaveStillFailing_IsTriedWithAGrowingPause_AndLoggedOnlyNowAndThen()
    {
        var (t, _) = StartWithASaveThatFails();
        using var host = t;

        RunSecondsUntil(t, () => false, 10 * 60);

        // Ten minutes: the first failure, then a line a minute at most.
        Assert.InRange(t.Host.Log.Lines.Count(l => l.Contains(MangerGame.SaveFileName, StringComparison.Ordinal)), 1, 11);
        Assert.True(t.Host.Files.Owes(t.SavePath));
    }
}
