/*
 * Runs InputRecorder and WavTape on a FillingStream, whose writes throw an IOException once its
 * room is used up. Both have to catch that while the game is being stepped and keep the reason in
 * Failure. The recorder works from the host's own steps, while the tape is fed by a Capture call
 * after each step.
 */
using HorseSiege.Desktop.Recording;
using HorseSiege.Desktop.Sound;
using HorseSiege.Desktop.Tests.Support;
using HorseSiege.Platform.Audio;

namespace HorseSiege.Desktop.Tests.Robustness.Recording;

/// <summary>A disk that fills up mid-run ends the recording or the sound file, never the game.</summary>
public sealed class FullDiskTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("horse-siege-full-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Recorder_DiskFillsUp_StopsWithAReasonAndTheGamePlaysOn()
    {
        using var host = Hosts.WithScene(_ => { });
        var writer = new RecordingWriter(Path.Combine(_folder, "r.rec"), new RecordingHeader("v", 1, "Test", true, []), new FillingStream(2000));
        using var recorder = new InputRecorder(host, writer);

        for (int i = 0; i < 200; i++)
        {
            // A value that changes from frame to frame keeps the recording growing past its 2000
            // bytes.
            host.Input.SetAxis("Horizontal", i / 200f);
            host.Step(1f / 60);
        }
        writer.Dispose();

        // The host rethrows hook errors, so reaching all 200 frames shows that the failed write
        // did not escape into a step.
        Assert.Equal(200, host.Time.Frame);
        Assert.StartsWith("the recording stopped at frame ", recorder.Failure);
        Assert.Contains("No space left on device", recorder.Failure);
        Assert.Contains(host.Log.Lines, l => l.Contains("the recording stopped at frame"));
    }

    [Fact]
    public void WavTape_DiskFillsUp_StopsWithAReasonLeavingNoFile()
    {
        using var host = Hosts.WithScene(s =>
        {
            var source = s.Create("Speaker").AddComponent(new AudioSource { Loop = true });
            source.Clip = AudioClip.Tone("hum", 220, 1);
            source.PlayOnCreate = true;
        });
        var path = Path.Combine(_folder, "s.wav");
        var tape = new WavTape(path, new FillingStream(10_000));

        for (int i = 0; i < 60; i++)
        {
            host.Step(1f / 60);
            tape.Capture(host.Audio, 1f / 60);
        }

        Assert.Contains("No space left on device", tape.Failure);
        // The failure comes up again here, so a caller cannot take the broken-off sound for a
        // finished file.
        Assert.Throws<IOException>(tape.Complete);
        tape.Dispose();
        Assert.False(File.Exists(path));
    }
}
