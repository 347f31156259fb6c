/*
 * Checks which vehicle the showroom opens on after the game is started again. Two ShowroomRun
 * objects share one settings file to play the restart: the first is disposed before the second
 * opens, so what the second shows came through that file. The last test stores the remembered key
 * itself, with indexes outside the catalogue.
 */
using CashRoute.Game.Scenes.Showroom;
using CashRoute.Testing;

namespace CashRoute.Game.Tests.Scenes.Showroom;

public sealed class ShowroomMemoryTests
{
    [Fact]
    public void NextRun_AfterBuyingAndTakingOutTheHatchback_OpensOnItWithTheCoinsSpent()
    {
        using var folder = new TempFolder();
        var file = folder.Combine("settings.db");
        // The block form closes the first run's store before the second opens the file; a using
        // declaration would hold it until the method ends.
        using (var first = new ShowroomRun(file, s => s.SetInt("key_coins", 600)))
        {
            first.Step();
            first.Selection.OnNext();
            first.Selection.OnPlay(); // Opens the buy dialog.
            first.Selection.UnlockCar();
            first.Selection.OnPlay(); // Takes it out to the level screen.
            first.Step(3);
            Assert.Equal("levels", first.World.Scenes.Current.Name);
        }

        using var second = new ShowroomRun(file);
        second.Step(2);
        Assert.Equal([false, true], second.Shown[..2]);
        Assert.Equal(1, second.Selection._SelectedVehicleIndex);
        // 600 coins less the price of 500 leaves 100. The stored price of an owned vehicle is 0,
        // while StoredPrice gives -1 for a key never written.
        Assert.Equal((100, 0), (second.Settings.GetInt("key_coins"), second.StoredPrice(1)));
    }

    [Fact]
    public void NextRun_AfterOnlyLookingAtAnOwnedVehicleAndLeavingByBack_OpensWhereItDidBefore()
    {
        using var folder = new TempFolder();
        var file = folder.Combine("settings.db");
        using (var first = new ShowroomRun(file, s => s.SetInt("key_item_1", 0)))
        {
            first.Step(2);
            first.Selection.OnNext(); // The hatchback, owned, only looked at.
            first.Selection.OnBack();
            first.Step(3);
            Assert.Equal("mainmenu", first.World.Scenes.Current.Name);
        }

        using var second = new ShowroomRun(file);
        second.Step(2);
        Assert.Equal(0, second.Selection._SelectedVehicleIndex);
    }

    [Theory]
    [InlineData(99)] // Off the end of the catalogue: a key from a later build.
    [InlineData(-3)]
    public void FirstFrame_WhenTheRememberedVehicleIsNotInTheCatalogue_ShowsTheFirst(int remembered)
    {
        using var run = new ShowroomRun(stored: s => s.SetInt(ShowroomMemory.LastVehicleKey, remembered));
        run.Step(2);

        Assert.Equal(0, run.Selection._SelectedVehicleIndex);
        Assert.True(run.Shown[0]);
    }
}
