namespace HorseSiege.Desktop.Scripting;

/// <summary>A script line that cannot be read or carried out; the message names the file and line.</summary>
public sealed class ScriptException : Exception
{
    public ScriptException(string source, int line, string problem)
        : base($"script '{source}' line {line}: {problem}")
    {
        Source = source;
        Line = line;
        Problem = problem;
    }

    /// <summary>The script's file name.</summary>
    public new string Source { get; }

    public int Line { get; }

    /// <summary>What is wrong, without the place.</summary>
    public string Problem { get; }
}
