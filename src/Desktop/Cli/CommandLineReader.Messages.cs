/*
 * Turns a failed parse into one plain sentence for the user and rejects blank paths before they
 * are used. Describe picks its wording from the kind of result the error hangs on and from the
 * tokens the parser could not place, and falls back to the library's own message.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace HorseSiege.Desktop.Cli;

public static partial class CommandLineReader
{
    /// <summary>What is wrong, naming the option concerned where there is one.</summary>
    private static string Describe(ParseError error, ParseResult parsed, IReadOnlyList<string> args)
    {
        if (error.SymbolResult is OptionResult option)
        {
            var name = option.Option.Name;
            // Given --seed 1 --seed 2, this says "--seed takes one value but is given 2: '1',
            // '2'".
            if (option.Tokens.Count > 1)
                return $"{name} takes one value but is given {option.Tokens.Count}: {string.Join(", ", option.Tokens.Select(t => Echo.Quote(t.Value)))}";
            if (option.Tokens.Count == 0 && !IsFlag(option.Option))
                return $"{name} needs a value: {name} {option.Option.HelpName}";
            return error.Message;
        }
        if (parsed.UnmatchedTokens.Count > 0)
        {
            var token = parsed.UnmatchedTokens[0];
            if (token.StartsWith('-'))
                return $"there is no option {Echo.Quote(token)}";
            // For --scene A B the unplaced token is B at index 2, and the nearest "--" argument
            // before it is --scene, so the message names that. Index 0 or -1 leaves no owner.
            int at = IndexOf(args, token);
            var owner = at > 0 ? args.Take(at).LastOrDefault(a => a.StartsWith("--", StringComparison.Ordinal)) : null;
            return owner is null ? $"unexpected {Echo.Quote(token)} (not an option)" : $"unexpected {Echo.Quote(token)} after {owner}, which takes one value";
        }
        return error.Message;
    }

    private static bool IsFlag(Option option) => option is Option<bool>;

    private static int IndexOf(IReadOnlyList<string> args, string token)
    {
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i] == token)
                return i;
        }
        return -1;
    }

    /// <summary>A file or folder option given as "" would quietly mean the default or the current folder.</summary>
    private static void NotBlank(OptionResult result)
    {
        // Only a single value is judged here; repeated values are left to Describe.
        if (result.Tokens.Count == 1 && string.IsNullOrWhiteSpace(result.Tokens[0].Value))
        {
            var what = result.Option.HelpName == "DIR" ? "folder" : "file";
            result.AddError($"{result.Option.Name} needs a {what} name, not an empty one");
        }
    }
}
