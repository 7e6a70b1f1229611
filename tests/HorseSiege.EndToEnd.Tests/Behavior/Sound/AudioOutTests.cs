/*
 * Runs the game headless with --audio-out and judges the written WAV file by its sample count,
 * peak, RMS level and first audible sample. Every test goes through Run, which gives each call a
 * sound file of its own, runs a GameRunner and reads the file back. Calls with the same TempFolder
 * share one data folder, so settings stored there reach the next run. Volume is checked as the
 * ratio of two equally long runs, which cancels out the loudness of the music itself.
 */
using HorseSiege.Desktop.Cli;
using HorseSiege.Desktop.Running;
using HorseSiege.EndToEnd.Tests.Support;
using HorseSiege.Game.FrontEnd;
using HorseSiege.Platform.Diagnostics;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Storage;

namespace HorseSiege.EndToEnd.Tests.Behavior.Sound;

/// <summary>The game's sound written with --audio-out and listened to by numbers.</summary>
public class AudioOutTests
{
    [Fact]
    public void AudioOut_MainMenu_MusicIsAudibleAndNotClipped()
    {
        using var folder = new TempFolder();

        var wav = Run(folder, ["--frames", "300"]);

        // At 60 frames a second, 735 samples a frame make 44100 a second. 300 frames give 220500.
        Assert.Equal(300 * 735, wav.Samples.Length);
        Assert.True(wav.Rms > 0.02, $"the menu music should be heard, RMS {wav.Rms:0.0000}");
        Assert.True(wav.Peak < short.MaxValue, $"the menu music should not clip, peak {wav.Peak}");
    }

    [Fact]
    public void AudioOut_MutedOrQuieter_WritesSilenceOrALowerLevel()
    {
        using var folder = new TempFolder();

        var full = Run(folder, ["--frames", "300"]);
        var muted = Run(folder, ["--frames", "300", "--mute"]);
        var quarter = Run(folder, ["--frames", "300"], host => host.Audio.MasterVolume = 0.25f);

        Assert.Equal(0, muted.Peak);
        // Volume scales the samples linearly, so 0.25 should leave a quarter of the RMS level,
        // with a small margin on either side.
        Assert.InRange(quarter.Rms / full.Rms, 0.24, 0.26);
    }

    [Theory]
    [InlineData(0.5f, 1f, 0, 0.5)]   // the music volume sets the menu music's level
    [InlineData(1f, 0f, 0, 1.0)]     // the effects volume leaves the music alone
    [InlineData(1f, 1f, 1, 0.0)]     // mute in the settings: silence
    public void AudioOut_KeptVolumeSettings_AreHeardFromTheFirstFrame(float music, float effects, int mute, double ratio)
    {
        using var folder = new TempFolder();
        // The reference run has to come before the settings are written, because both runs use the
        // same data folder.
        var full = Run(folder, ["--frames", "300"]);
        using (var log = new DevLog())
        {
            var prefs = new PreferenceStore(folder.File("data"), log);
            prefs.SetFloat(SettingKeys.MusicVolume, music);
            prefs.SetFloat(SettingKeys.EffectsVolume, effects);
            prefs.SetInt(SettingKeys.Mute, mute);
            // Puts the values on disk before the next run opens its own store on the folder.
            prefs.Flush();
        }

        var kept = Run(folder, ["--frames", "300"]);

        Assert.InRange(kept.Rms / full.Rms, ratio - 0.01, ratio + 0.01);
    }

    [Fact]
    public void AudioOut_SwordBlow_SoundsWithinTwoFramesOfTheStrike()
    {
        using var folder = new TempFolder();
        // Stays -1 until a spark is seen. The stage writes only while it is negative, so the first
        // strike is kept.
        long strikeFrame = -1;

        // The run ends a few frames after the first blow lands, whenever that is.
        var script = folder.Script("until HitSpark 3000", "frames 5", "quit");
        var wav = Run(folder, ["--scene", "Level0", "--autoplay", "--seed", "5", "--script", script], host => host.Stages.Add(FrameStage.FrameEnd, "first strike", () =>
        {
            // Whichever sparks the blow's weight threw.
            if (strikeFrame < 0 && (host.Find("HitSpark") ?? host.Find("ChargeSpark") ?? host.Find("GallopSpark")) is not null)
                strikeFrame = host.Time.Frame;
        }));

        Assert.True(strikeFrame > 0, "the rider should strike a soldier");
        int onset = wav.FirstAbove(0.01);
        Assert.True(onset >= 0, "the blow should be heard");
        // Frame N's sound fills samples (N − 1) × 735 up to N × 735.
        long onsetFrame = onset / 735 + 1;
        // Sample 7349 gives 7349 / 735 + 1 = frame 10, and sample 7350 gives frame 11. The sound
        // may start one frame before the spark is seen and up to two after.
        Assert.InRange(onsetFrame, strikeFrame - 1, strikeFrame + 2);
    }

    private static WaveFile Run(TempFolder folder, string[] args, Action<GameHost>? configure = null)
    {
        var wav = folder.File($"sound-{Guid.NewGuid():N}.wav");
        var outcome = CommandLineReader.Read([.. args, "--headless", "--data-dir", folder.File("data"), "--audio-out", wav], TextWriter.Null, TextWriter.Null);
        var error = new StringWriter();
        int code = new GameRunner(outcome.Options!, TextWriter.Null, error)
        {
            Configure = host =>
            {
                TestScenes.Register(host);
                configure?.Invoke(host);
            },
        }.Run();
        // Checked before the file is read, so that a failed run shows its error text and not a
        // problem with the WAV file.
        Assert.True(code == 0, error.ToString());
        return WaveFile.Read(wav);
    }
}
