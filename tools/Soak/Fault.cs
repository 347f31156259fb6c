namespace CashRoute.Soak;

/// <summary>Something that went wrong: an error line in the log or an exception out of a frame, and where.</summary>
internal sealed record Fault(long Frame, Station Station, bool IsException, string Message)
{
    /// <summary>The first line, which names the fault; the rest is its stack.</summary>
    public string Headline => Message.Split('\n', 2)[0].TrimEnd('\r');
}
