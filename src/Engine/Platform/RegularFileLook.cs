namespace CashRoute.Engine.Platform;

/// <summary>What a path leads to, for a reader that takes regular files only.</summary>
/// <param name="Missing">Nothing is there (or a link there leads nowhere).</param>
/// <param name="Size">The regular file's length in bytes.</param>
/// <param name="NotRegular">Why it is no regular file ("it is a named pipe, not a regular file"); null when it is one.</param>
/// <param name="Unreadable">Why it could not be looked at (a link loop, permissions); null when it could.</param>
internal readonly record struct RegularFileLook(bool Missing, long Size, string? NotRegular, string? Unreadable);
