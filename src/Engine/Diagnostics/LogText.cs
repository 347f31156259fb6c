using System.Buffers;
using System.Globalization;
using System.Text;

namespace CashRoute.Engine.Diagnostics;

/// <summary>
/// Keeps log lines to one line each: the log escapes control characters in every message itself, and text from
/// outside the game (settings, remote values, data assets, the command line, the environment, errors quoting
/// them) goes through <see cref="Printable"/> first, which also cuts it to a length a line can carry.
/// </summary>
public static class LogText
{
    /// <summary>How many characters of an outside text a log line keeps.</summary>
    public const int MaxLength = 200;

    // C0 and C1 controls, DEL, and the separators some editors and viewers break lines at.
    private static readonly SearchValues<char> Unprintable = SearchValues.Create(
        [.. Enumerable.Range(0, 0x20).Select(i => (char)i), .. Enumerable.Range(0x7F, 0x21).Select(i => (char)i), '\u2028', '\u2029']);

    /// <summary>
    /// The text with control characters escaped (as <see cref="Escape"/>) and, past <see cref="MaxLength"/>
    /// characters, cut with a mark that says how long it was. Null reads as empty.
    /// </summary>
    public static string Printable(string? text)
    {
        if (text is null)
        {
            return "";
        }

        if (text.Length <= MaxLength)
        {
            return Escape(text);
        }

        // Never split a surrogate pair: half of one is no character at all.
        var kept = char.IsHighSurrogate(text[MaxLength - 1]) ? MaxLength - 1 : MaxLength;
        return string.Create(CultureInfo.InvariantCulture, $"{Escape(text[..kept])}… [cut, {text.Length} characters in all]");
    }

    /// <summary>
    /// The text with every control character and line or paragraph separator written as an escape (\n, \r, \t,
    /// else \uXXXX), so it can neither start a line of its own nor send commands to a terminal. Text without
    /// any comes back as it is, unallocated.
    /// </summary>
    public static string Escape(string text)
    {
        var first = text.AsSpan().IndexOfAny(Unprintable);
        if (first < 0)
        {
            return text;
        }

        var escaped = new StringBuilder(text.Length + 16).Append(text, 0, first);
        foreach (var c in text.AsSpan(first))
        {
            _ = c switch
            {
                '\n' => escaped.Append("\\n"),
                '\r' => escaped.Append("\\r"),
                '\t' => escaped.Append("\\t"),
                _ when IsUnprintable(c) => escaped.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:X4}"),
                _ => escaped.Append(c),
            };
        }

        return escaped.ToString();
    }

    private static bool IsUnprintable(char c) => Unprintable.Contains(c);
}
