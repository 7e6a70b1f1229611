using System.Text;
using System.Text.Json;

namespace HorseSiege.Platform.Services;

public sealed partial class LocalPush
{
    private static readonly UTF8Encoding _strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private enum ReadOutcome
    {
        Message,

        /// <summary>It stops before its JSON value ends: it may still be being written.</summary>
        CutOff,

        /// <summary>Whole, or wrong before its end, and not a message: more writing cannot make it one.</summary>
        Malformed,

        /// <summary>Another writer holds the file: try later.</summary>
        Busy,

        /// <summary>It can never be a message (too large, not UTF-8).</summary>
        Refused,
    }

    private ReadOutcome TryRead(string path, bool quiet, out PushMessage? message, out string? problem)
    {
        message = null;
        problem = null;
        var buffer = _readBuffer ??= new byte[MaxMessageBytes + 1];
        int total = 0;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None, bufferSize: 1);
            int read;
            while (total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0)
                total += read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return ReadOutcome.Busy;
        }
        if (total > MaxMessageBytes)
        {
            problem = $"it is larger than {SmallFile.Size(MaxMessageBytes)}";
            return ReadOutcome.Refused;
        }
        var bytes = buffer.AsSpan(0, total);
        if (bytes.StartsWith(Utf8Bom))
            bytes = bytes[Utf8Bom.Length..];
        // A file its writer may still be adding to is told without making a string or an
        // exception of it; once quiet, the reader says what is wrong.
        if (!quiet && !IsWholeJson(bytes))
        {
            problem = "it is not JSON: it ends before its value does";
            return ReadOutcome.CutOff;
        }
        string text;
        try
        {
            text = _strictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            problem = "it is not UTF-8 text";
            return ReadOutcome.Refused;
        }
        if (PushMessageReader.TryRead(text, out message, out problem))
            return ReadOutcome.Message;
        return ReadOutcome.Malformed;
    }

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    /// <summary>False when the bytes stop before one whole JSON value ends; anything else is left to the reader.</summary>
    private static bool IsWholeJson(ReadOnlySpan<byte> bytes)
    {
        var reader = new Utf8JsonReader(bytes, isFinalBlock: false, new JsonReaderState(new JsonReaderOptions { MaxDepth = JsonReader.MaxDepth }));
        try
        {
            while (reader.Read())
            {
                if (reader.CurrentDepth == 0 && reader.TokenType is not (JsonTokenType.StartObject or JsonTokenType.StartArray))
                    return true;
            }
            return false;
        }
        catch (JsonException)
        {
            return true; // malformed, not cut off: the reader says why
        }
    }
}
