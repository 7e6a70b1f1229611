/*
 * Adds the record, replay and audio-out options to the option set. The OptionSet constructor
 * registers them through AddRecordingOptions, and its Read passes the record it has filled through
 * ReadRecordingOptions.
 */
using System.CommandLine;

namespace HorseSiege.Desktop.Cli;

public static partial class CommandLineReader
{
    private sealed partial class OptionSet
    {
        public readonly Option<string> Record = new("--record") { Description = "Record every frame's input to this file, for a replay", HelpName = "FILE" };
        public readonly Option<string> Replay = new("--replay") { Description = "Play back a recording and check that it ends the same", HelpName = "FILE" };
        public readonly Option<string> AudioOut = new("--audio-out") { Description = "Write what the sound mixer plays to this WAV file", HelpName = "FILE.wav" };

        private void AddRecordingOptions()
        {
            Root.Options.Add(Record);
            Root.Options.Add(Replay);
            Root.Options.Add(AudioOut);
        }

        /// <summary>
        /// The with expression copies the record, so what Read already set is kept; an option not
        /// given leaves its property null.
        /// </summary>
        private ProgramOptions ReadRecordingOptions(ParseResult p, ProgramOptions options) => options with
        {
            Record = p.GetValue(Record),
            Replay = p.GetValue(Replay),
            AudioOut = p.GetValue(AudioOut),
        };
    }
}
