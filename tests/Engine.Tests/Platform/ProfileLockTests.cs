/*
 * Checks that a profile folder has one lock holder at a time: a second attempt answers null while
 * the first is held, disposing the holder frees the folder, and a missing folder raises an
 * exception rather than answering null.
 */
using CashRoute.Engine.Platform;
using CashRoute.Engine.Tests.Support;
using CashRoute.Testing;

namespace CashRoute.Engine.Tests.Platform;

public sealed class ProfileLockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void TryAcquire_WhileAnotherHoldsTheFolder_AnswersNullUntilItIsReleased()
    {
        var first = ProfileLock.TryAcquire(TestProduct.Product, _folder.Path);
        Assert.NotNull(first);

        Assert.Null(ProfileLock.TryAcquire(TestProduct.Product, _folder.Path));

        first.Dispose();
        using var again = ProfileLock.TryAcquire(TestProduct.Product, _folder.Path);
        Assert.NotNull(again);
        Assert.Equal(_folder.Combine(TestProduct.Product.LockFileName), again.FilePath);
    }

    [Fact]
    public void TryAcquire_WhenTheFolderIsMissing_Throws()
    {
        // ThrowsAny also accepts subclasses such as DirectoryNotFoundException, where Throws would
        // demand exactly IOException.
        Assert.ThrowsAny<IOException>(() => ProfileLock.TryAcquire(TestProduct.Product, _folder.Combine("missing")));
    }

    public void Dispose() => _folder.Dispose();
}
