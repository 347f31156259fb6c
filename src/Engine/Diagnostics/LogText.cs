namespace CashRoute.Engine.Diagnostics;

/// <summary>Makes untrusted text safe to put in a log line: control characters escaped, length capped.</summary>
internal static class LogText
{
    private const int MaxLength = 200;

    /// <summary>The text with control characters as \uXXXX and cut after a few hundred characters.</summary>
    public static string Printable(string? text)
    {
        if (text is null)
        {
            return "";
        }

        var shown = string.Concat(text.Take(MaxLength).Select(c => char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString()));
        return text.Length > MaxLength ? shown + "..." : shown;
    }
}
