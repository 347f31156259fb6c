namespace CashRoute.Engine.Platform;

/// <summary>Why <see cref="BoundedFile.Read"/> gave no bytes.</summary>
public enum BoundedFileFailure
{
    /// <summary>The file was read.</summary>
    None,

    /// <summary>Nothing is at the path (or a link there leads nowhere).</summary>
    Missing,

    /// <summary>The path leads to a directory, a named pipe, a device or a socket.</summary>
    NotARegularFile,

    /// <summary>The file holds more than the cap.</summary>
    TooLarge,

    /// <summary>The file is there but could not be read (permissions, a link loop, an I/O error).</summary>
    Unreadable,
}
