namespace CashRoute.Engine.Platform;

/// <summary>What <see cref="BoundedFile.Read"/> found: the bytes, or why there are none in plain words.</summary>
/// <param name="Bytes">The whole file; null when it was not read.</param>
/// <param name="Failure">Why it was not read.</param>
/// <param name="Reason">One short clause for a log line, such as "it is a named pipe, not a regular file".</param>
public readonly record struct BoundedFileRead(byte[]? Bytes, BoundedFileFailure Failure, string Reason)
{
    /// <summary>True when <see cref="Bytes"/> holds the file.</summary>
    public bool IsRead => Failure == BoundedFileFailure.None;
}
