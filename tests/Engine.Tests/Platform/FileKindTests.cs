/*
 * Checks that FileKind.Unusual describes pipes, devices and links to them, and returns null for
 * files, folders, links to regular files and paths where nothing exists. Each row creates one
 * entry in a temporary folder and asks about its path.
 */
using CashRoute.Engine.Platform;
using CashRoute.Engine.Tests.Support;
using CashRoute.Testing;

namespace CashRoute.Engine.Tests.Platform;

public sealed class FileKindTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("missing", null)]
    [InlineData("regular file", null)]
    [InlineData("folder", null)]
    [InlineData("link to a regular file", null)]
    [InlineData("named pipe", "a named pipe")]
    [InlineData("device", "a character device")]
    [InlineData("link to a device", "a link to a character device")]
    [InlineData("link to a named pipe", "a link to a named pipe")]
    public void Unusual_ForEachKindOfEntry_NamesOnlyWhatIsNeitherFileNorFolder(string entry, string? expected)
    {
        var path = _folder.Combine("entry");
        var pipe = _folder.Combine("pipe");
        var file = _folder.Combine("file");
        File.WriteAllText(file, "settings");
        HostileFiles.MakePipe(pipe);
        // The "missing" row has no case on purpose: nothing is created, so the path stays absent.
        switch (entry)
        {
            case "regular file": File.WriteAllText(path, "x"); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "link to a regular file": File.CreateSymbolicLink(path, file); break;
            case "named pipe": HostileFiles.MakePipe(path); break;
            // A device cannot simply be created in the temporary folder, so this row points the
            // path at an existing one.
            case "device": path = "/dev/null"; break;
            case "link to a device": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "link to a named pipe": File.CreateSymbolicLink(path, pipe); break;
        }

        Assert.Equal(expected, FileKind.Unusual(path));
    }
}
