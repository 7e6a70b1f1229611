/*
 * Declares the options, parses the arguments against them and ends in one of three ways: a
 * one-line error with exit code 2, the library's help or version text with the code it returns, or
 * a filled ProgramOptions with code 0. A fresh OptionSet serves each call, and the same instance
 * must declare and read, because values are looked up by option object. Converters and validators
 * record mistakes on the parse result instead of throwing, so Read must check the errors before it
 * asks for values.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using HorseSiege.Platform.Diagnostics;

namespace HorseSiege.Desktop.Cli;

/// <summary>Reads the program's command line into <see cref="ProgramOptions"/>.</summary>
public static partial class CommandLineReader
{
    /// <summary>Exit code for a bad command line, an unknown scene or a bad script.</summary>
    public const int UsageError = 2;

    /// <summary>
    /// Parses <paramref name="args"/>. Help and version text go to <paramref name="output"/>,
    /// mistakes to <paramref name="error"/>; either way the outcome carries no options.
    /// </summary>
    public static ParseOutcome Read(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        // Building the set registers every option on its root command, so it must be complete
        // before Parse.
        var o = new OptionSet();
        var parsed = o.Root.Parse(args);
        // Errors are checked before the action, so a bad line gets this one message and nothing is
        // invoked.
        if (parsed.Errors.Count > 0)
        {
            // One line: the first problem, in terms of the option it is about.
            var problem = Describe(parsed.Errors[0], parsed, args).TrimEnd('.');
            // Converter messages end in a full stop and Describe's own do not; the trim above lets
            // this line add exactly one. Echo.Line then escapes the text and caps its length.
            error.WriteLine(Echo.Line($"horse-siege: {problem}. Run with --help to see the options."));
            return new ParseOutcome(null, UsageError);
        }
        // The root command is given no action of its own here, so an ordinary run has none and
        // falls through to the options.
        if (parsed.Action is not null)
        {
            // --help or --version: let the library print its text, then stop.
            int code = parsed.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return new ParseOutcome(null, code);
        }
        return new ParseOutcome(o.Read(parsed), 0);
    }

    private sealed partial class OptionSet
    {
        public readonly Option<string> Scene = new("--scene") { Description = "Open this scene instead of the first one", HelpName = "NAME" };
        public readonly Option<string> DataDir = new("--data-dir") { Description = "Keep saves and preferences in this folder", HelpName = "DIR" };
        /// <summary>
        /// The lowest int as minimum lets negative seeds through. The nullable type keeps "not
        /// given" (null) apart from a seed of 0.
        /// </summary>
        public readonly Option<int?> Seed = new("--seed") { Description = "Seed of the game's random numbers", HelpName = "N", CustomParser = r => WholeNumber(r, int.MinValue) };
        public readonly Option<bool> Mute = new("--mute") { Description = "No sound" };
        public readonly Option<bool> Fullscreen = new("--fullscreen") { Description = "Start in fullscreen" };
        public readonly Option<bool> Headless = new("--headless") { Description = "No window: fixed 1/60 s steps, as fast as possible" };
        /// <summary>
        /// Zero is accepted and -1 is refused; null means no limit was given.
        /// </summary>
        public readonly Option<int?> Frames = new("--frames") { Description = "Stop after N frames", HelpName = "N", CustomParser = r => WholeNumber(r, 0) };
        public readonly Option<string> Script = new("--script") { Description = "Play the input commands of this file", HelpName = "FILE" };
        public readonly Option<string> Log = new("--log") { Description = "Write the development log to this file", HelpName = "FILE" };
        public readonly Option<string> Dump = new("--dump") { Description = "Write a scene snapshot (JSON) here at the end", HelpName = "FILE" };
        public readonly Option<string> Screenshot = new("--screenshot") { Description = "Save the window as PNG here at the end", HelpName = "FILE" };
        public readonly Option<bool> Autoplay = new("--autoplay") { Description = "The game plays itself" };
        public readonly Option<bool> NoAds = new("--no-ads") { Description = "Do not draw house ads" };
        public readonly Option<bool> Verbose = new("--verbose") { Description = "Print the development log on the console" };
        /// <summary>
        /// The factory supplies 60 when the option is absent. The 60 after ?? only satisfies the
        /// non-nullable type when WholeNumber fails: the error is already recorded, so Read stops
        /// before using it.
        /// </summary>
        public readonly Option<int> Fps = new("--fps") { Description = "Frame-rate cap of the window (0: vsync only)", HelpName = "N", DefaultValueFactory = _ => 60, CustomParser = r => WholeNumber(r, 0) ?? 60 };
        public readonly Option<bool> Measure = new("--measure") { Description = "Print frame rate and bytes allocated per frame at the end" };
        public readonly Option<Uri?> SocialServer = new("--social-server") { Description = "Use the social network API at this http or https address", HelpName = "URL", CustomParser = ServerAddress };
        public readonly RootCommand Root = new("Horse Siege: ride, fight and lay siege.");

        public OptionSet()
        {
            // An option declared above but left out of this array would be unknown to the parser.
            Option[] all = [Scene, DataDir, Seed, Mute, Fullscreen, Headless, Frames, Script, Log, Dump, Screenshot, Autoplay, NoAds, Verbose, Fps, Measure, SocialServer];
            foreach (var option in all)
                Root.Options.Add(option);
            // A new option that takes a path belongs in this list too, or "" would pass as its
            // value.
            foreach (var path in new[] { DataDir, Script, Log, Dump, Screenshot })
                path.Validators.Add(NotBlank);
            AddRecordingOptions();
        }

        /// <summary>
        /// Call this only on a result without errors. Options that were not given come out as null
        /// or false, except Fps, which has its own default; the recording options are handled by
        /// ReadRecordingOptions.
        /// </summary>
        public ProgramOptions Read(ParseResult p) => ReadRecordingOptions(p, new()
        {
            Scene = p.GetValue(Scene),
            DataDir = p.GetValue(DataDir),
            Seed = p.GetValue(Seed),
            Mute = p.GetValue(Mute),
            Fullscreen = p.GetValue(Fullscreen),
            Headless = p.GetValue(Headless),
            Frames = p.GetValue(Frames),
            Script = p.GetValue(Script),
            LogFile = p.GetValue(Log),
            Dump = p.GetValue(Dump),
            Screenshot = p.GetValue(Screenshot),
            Autoplay = p.GetValue(Autoplay),
            NoAds = p.GetValue(NoAds),
            Verbose = p.GetValue(Verbose),
            Fps = p.GetValue(Fps),
            Measure = p.GetValue(Measure),
            SocialServer = p.GetValue(SocialServer),
        });

        private static Uri? ServerAddress(ArgumentResult r)
        {
            // Anything but exactly one token becomes null, which Echo.Quote prints as '' if the
            // address is refused.
            var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : null;
            if (HorseSiege.Platform.Services.AddressPolicy.IsOpenable(text, out var uri))
                return uri;
            r.AddError($"--social-server needs an http or https address, not {Echo.Quote(text)}.");
            return null;
        }

        /// <summary>
        /// Shared converter for the numeric options: returns the value, or records an error and
        /// returns null, so callers can't tell failure from absence by the result alone.
        /// </summary>
        private static int? WholeNumber(ArgumentResult r, int min)
        {
            // The argument's parent is the option it belongs to, which lets one converter name the
            // right option in its messages.
            var name = (r.Parent as OptionResult)?.Option.Name ?? "the option";
            if (r.Tokens.Count != 1)
            {
                r.AddError($"{name} needs a number.");
                return null;
            }
            var text = r.Tokens[0].Value;
            // Only digits with an optional leading sign pass, whatever the system's language: "-5"
            // is read, while "1.5", "1,000" and " 5" are not. A number too big for int, such as
            // 3000000000, also fails here and gets the same message.
            if (!int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int value))
            {
                r.AddError($"{name} needs a whole number, not {Echo.Quote(text)}.");
                return null;
            }
            if (value < min)
            {
                r.AddError($"{name} must be {min} or more, not {value}.");
                return null;
            }
            return value;
        }
    }
}
