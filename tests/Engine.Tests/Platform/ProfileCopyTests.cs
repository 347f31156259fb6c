/*
 * Checks that an in-memory copy of a profile reads the player's stored settings while leaving the
 * player's files and hold on the folder alone. Player profiles and copies are opened on the same
 * temporary folder, in both orders, and their settings are then compared.
 */
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Platform;
using CashRoute.Engine.Tests.Support;
using CashRoute.Testing;

namespace CashRoute.Engine.Tests.Platform;

/// <summary>A profile copied into memory for an unattended run, beside a player on the same folder.</summary>
public sealed class ProfileCopyTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly TestLog _log = new();

    private string LogFile => _folder.Combine(TestProduct.Product.LogFileName);

    [Fact]
    public void InMemoryCopy_WhileThePlayerHoldsTheFolder_SeesTheirSettingsAndWritesNoneOfTheirFiles()
    {
        using var player = Profile.Open(TestProduct.Product, _folder.Path, new Log());
        player.Settings.SetInt("key_coins", 1234);
        player.Settings.Save();

        using (var copy = Profile.InMemoryCopy(_folder.Path, _log.Log, folder => $"started on {folder} (copy)"))
        {
            _log.Log.Info("the unattended run");
            copy.Settings.SetInt("key_coins", 5000);
            copy.Settings.Save();

            Assert.True(copy.IsTemporary);
            Assert.Null(copy.Settings.FilePath);
            Assert.Equal(1234, player.Settings.GetInt("key_coins"));
        }

        // The closing line is logged when the copy is disposed, so this check has to come after
        // the using block.
        Assert.Equal(($"started on {_folder.Path} (copy)", "Closed the temporary profile; nothing was saved."), (_log.Lines[0].Message, _log.Lines[^1].Message));
        // The player's profile must already have written its log file, or this read would throw;
        // the copy's own messages must go only to the log it was given.
        Assert.DoesNotContain("the unattended run", File.ReadAllText(LogFile), StringComparison.Ordinal);
    }

    [Fact]
    public void InMemoryCopy_WhileOpen_LeavesTheFolderFreeForThePlayer()
    {
        // The seed is never saved explicitly, so the 1234 read below also depends on Dispose
        // committing it.
        using (var seed = Profile.Open(TestProduct.Product, _folder.Path, new Log()))
        {
            seed.Settings.SetInt("key_coins", 1234);
        }

        using var copy = Profile.InMemoryCopy(_folder.Path, _log.Log);
        // Opened while the copy is still alive: if the copy held the folder, the player could not
        // get a regular, non-temporary profile here.
        using var player = Profile.Open(TestProduct.Product, _folder.Path, new Log());

        Assert.False(player.IsTemporary);
        Assert.Equal((1234, 1234), (copy.Settings.GetInt("key_coins"), player.Settings.GetInt("key_coins")));
    }

    public void Dispose() => _folder.Dispose();
}
