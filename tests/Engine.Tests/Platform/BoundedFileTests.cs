/*
 * Checks that BoundedFile.Read returns a whole regular file up to a size cap, and otherwise
 * reports a failure kind and a reason instead of bytes. Each test lays out real entries in its own
 * temporary folder, which Dispose removes, as xUnit creates a new instance of the class for each
 * test case.
 */
using CashRoute.Engine.Platform;
using CashRoute.Testing;

namespace CashRoute.Engine.Tests.Platform;

public sealed class BoundedFileTests : IDisposable
{
    /// <summary>
    /// The oversize row spells this number out in its expected reason, so the two must change
    /// together.
    /// </summary>
    private const int Cap = 4096;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("fifo", BoundedFileFailure.NotARegularFile, "a named pipe")]
    [InlineData("dev-zero-link", BoundedFileFailure.NotARegularFile, "a character device")]
    [InlineData("dev-urandom-link", BoundedFileFailure.NotARegularFile, "a character device")]
    [InlineData("oversize", BoundedFileFailure.TooLarge, "larger than 4096 bytes")]
    [InlineData("directory", BoundedFileFailure.NotARegularFile, "a directory")]
    [InlineData("link-loop", BoundedFileFailure.Unreadable, "cannot be looked at")]
    public void Read_WhenThePathIsNoSmallRegularFile_GivesNoBytesAndSaysWhyWithoutHanging(string kind, BoundedFileFailure failure, string reason)
    {
        var path = _folder.Combine("file.json");
        HostileFiles.Place(kind, path, Cap, "Anything");

        // Opening a named pipe for reading can block until a writer appears, so the read runs
        // through HostileFiles.Within, which is also given the pipe's path.
        var read = HostileFiles.Within(() => BoundedFile.Read(path, Cap), fifo: path);

        Assert.Equal((failure, false, (byte[]?)null), (read.Failure, read.IsRead, read.Bytes));
        Assert.Contains(reason, read.Reason, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(Cap)]
    public void Read_WhenTheFileIsAtMostTheCap_GivesItWhole(int size)
    {
        var path = _folder.Combine("file.bin");
        // The cast wraps, so byte 256 is 0 again. For size 0 the array is empty, and the read must
        // still count as successful with an empty array, not null.
        var bytes = Enumerable.Range(0, size).Select(i => (byte)i).ToArray();
        File.WriteAllBytes(path, bytes);

        var read = BoundedFile.Read(path, Cap);

        Assert.True(read.IsRead);
        Assert.Equal(bytes, read.Bytes);
    }

    [Fact]
    public void Read_WhenTheFileIsOneByteOverTheCap_RefusesIt()
    {
        var path = _folder.Combine("file.bin");
        // 4097 bytes, the smallest size that must be refused; the test above covers exactly 4096.
        File.WriteAllBytes(path, new byte[Cap + 1]);

        Assert.Equal(BoundedFileFailure.TooLarge, BoundedFile.Read(path, Cap).Failure);
    }

    [Fact]
    public void Read_WhenALinkLeadsToARegularFile_FollowsIt()
    {
        File.WriteAllText(_folder.Combine("real.json"), "{}");
        File.CreateSymbolicLink(_folder.Combine("link.json"), _folder.Combine("real.json"));

        Assert.Equal("{}"u8.ToArray(), BoundedFile.Read(_folder.Combine("link.json"), Cap).Bytes);
    }

    [Theory]
    [InlineData("absent.json")]
    [InlineData("no-folder/absent.json")]
    public void Read_WhenNothingIsThere_SaysMissing(string name)
    {
        // The link's target is never created. A dangling link must be reported as Missing, just
        // like an absent file or an absent parent folder, and not as Unreadable.
        File.CreateSymbolicLink(_folder.Combine("dangling.json"), _folder.Combine("gone.json"));

        Assert.Equal(BoundedFileFailure.Missing, BoundedFile.Read(_folder.Combine(name), Cap).Failure);
        Assert.Equal(BoundedFileFailure.Missing, BoundedFile.Read(_folder.Combine("dangling.json"), Cap).Failure);
    }
}
