using System.Text;
using HorseSiege.Desktop.Recording;
using HorseSiege.Desktop.Tests.Support;

namespace HorseSiege.Desktop.Tests.Robustness.Recording;

/// <summary>
/// A replay feeds every axis named so far on every frame, so a recording that names a new axis
/// on every frame would take time growing with the square of its length: such a file is
/// refused, and a run that names that many stops recording where its file still replays.
/// </summary>
public sealed class AxisFloodTests : IDisposable
{
    private const string Header = "horse-siege-recording 2\ngame v\nseed 3\nscene Test\nads shown\ninput\n";
    private readonly string _folder = Directory.CreateTempSubdirectory("horse-siege-axes-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Parse_ANewAxisOnEveryFrame_FailsAtTheFirstNameTooMany()
    {
        var text = new StringBuilder(Header);
        for (int i = 0; i < 20_000; i++)
            text.Append("0.016 a:Axis").Append(i).Append("=0.5\n");

        var e = Assert.Throws<RecordingException>(() => RecordingReader.Parse(text.ToString(), "flood.rec"));

        Assert.Contains($"line {6 + RecordingFormat.MaxAxes + 1}: the recording names more than {RecordingFormat.MaxAxes} axes", e.Message);
    }

    [Fact]
    public void Parse_AsManyAxesAsAllowedChangedOften_ReadsEveryFrame()
    {
        var text = new StringBuilder(Header);
        for (int i = 0; i < 2_000; i++)
            // Names differ only in case from earlier ones now and then: they are the same axis.
            text.Append("0.016 a:").Append(i % 3 == 0 ? "AXIS" : "axis").Append(i % RecordingFormat.MaxAxes).Append('=').Append(i % 7 / 7f).Append('\n');

        var run = RecordingReader.Parse(text.ToString(), "busy.rec");

        Assert.Equal(2_000, run.Frames.Count);
    }

    [Fact]
    public void Recorder_RunNamesMoreAxesThanARecordingHolds_StopsAndItsFileStillReads()
    {
        using var host = Hosts.WithScene(_ => { });
        var path = Path.Combine(_folder, "r.rec");
        var writer = new RecordingWriter(path, new RecordingHeader("v", 1, "Test", true, []));
        using var recorder = new InputRecorder(host, writer);

        for (int i = 0; i < 100; i++)
        {
            host.Input.SetAxis("Made Up " + i, 0.5f);
            host.Step(1f / 60);
        }
        writer.Dispose();

        Assert.Equal(100, host.Time.Frame);
        Assert.Contains($"the run named more than {RecordingFormat.MaxAxes} axes", recorder.Failure);
        Assert.Equal(RecordingFormat.MaxAxes, RecordingReader.ReadFile(writer.PartialPath).Frames.Count);
    }
}
