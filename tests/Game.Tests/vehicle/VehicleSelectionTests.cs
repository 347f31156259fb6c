/*
 * Checks the showroom screen: paging through the models, the price badge, buying with coins and
 * leaving for another scene. Each test starts a ShowroomRun, optionally with stored keys or a
 * settings file, steps it so the screen is set up, and then calls the button handlers directly. A
 * stored price of 0 marks a model as owned, and -1 is what the run reports when nothing is stored.
 * Scene loads are asked for by a handler and take effect on the next step.
 */
using CashRoute.Game.Scenes;
using CashRoute.Game.Scenes.Kit.Vehicles;
using CashRoute.Game.Tests.Scenes.Showroom;
using Z;

namespace CashRoute.Game.Tests.Vehicles;

public sealed class VehicleSelectionTests
{
    /// <summary>
    /// The index of the last model, which is also the number of models after the free first one.
    /// </summary>
    private static readonly int Last = VehicleCatalogue.All.Count - 1;

    [Fact]
    public void FirstRun_WithNoStoredKeys_ShowsEachScenePrice_AndAFreeModelHasNoBadge()
    {
        using var run = new ShowroomRun();
        run.Step(2);
        var selection = run.Selection;

        // ModelCount holds the last index and not the number of models: with five models it would
        // be 4.
        Assert.Equal(Last, selection.ModelCount);
        Assert.Single(run.LogLines.Lines, l => l.Message == $"{Last}DFDF");
        Assert.Equal([true, .. Enumerable.Repeat(false, Last)], run.Shown);
        Assert.False(run.BadgeShows);
        Assert.False(selection.lockImage.IsActiveSelf || selection.lockPriceText.SceneObject.IsActiveSelf);
        Assert.Equal("0", selection.TotalCoins.Content);

        for (var i = 1; i <= Last; i++)
        {
            selection.OnNext();
            Assert.Equal(i, selection._SelectedVehicleIndex);
            Assert.True(run.BadgeShows, $"model {i}");
            Assert.Equal(VehicleCatalogue.All[i].Price.ToString(System.Globalization.CultureInfo.InvariantCulture), selection.lockPriceText.Content);
            // Showing a price does not store it, so the key is still absent after the model has
            // been viewed.
            Assert.Equal(-1, run.StoredPrice(VehicleCatalogue.All[i].Id));
        }
    }

    [Fact]
    public void Paging_PastEitherEnd_Wraps_AndAModelThatLeavesGoesBackHome()
    {
        using var run = new ShowroomRun();
        run.Step(2);
        var selection = run.Selection;

        selection.OnPrevious();
        Assert.Equal(Last, selection._SelectedVehicleIndex);
        Assert.Equal([.. Enumerable.Repeat(false, Last), true], run.Shown);
        Assert.True(run.BadgeShows);

        // Moves the shown model away from its place, to prove that paging off it puts it back at
        // the origin and does not just hide it.
        selection.Models.ChildAt(Last).LocalPosition = new System.Numerics.Vector3(2f, 0f, 1f);
        selection.OnNext();
        Assert.Equal(0, selection._SelectedVehicleIndex);
        Assert.Equal([true, .. Enumerable.Repeat(false, Last)], run.Shown);
        Assert.Equal(System.Numerics.Vector3.Zero, selection.Models.ChildAt(Last).LocalPosition);
        Assert.False(run.BadgeShows);

        // Forward and back again within the list must end on the same model, with no wrap
        // involved.
        selection.OnNext();
        selection.OnPrevious();
        Assert.Equal(0, selection._SelectedVehicleIndex);
        Assert.Equal([true, .. Enumerable.Repeat(false, Last)], run.Shown);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(1)]
    public void Buying_WithCoinsAroundThePrice_OpensTheDialogOnlyWhenTheyCoverIt(int spare)
    {
        var hatchback = VehicleCatalogue.CityHatchback;
        // Spare is what would be left after buying: 0 is the exact price and must be enough, while
        // -1 is one coin short.
        var coins = hatchback.Price + spare;
        using var run = new ShowroomRun(stored: s => s.SetInt("key_coins", coins));
        run.Step(2);
        var selection = run.Selection;
        selection.OnNext();

        selection.OnPlay();

        if (spare < 0)
        {
            // A refused purchase must leave everything as it was: coins, badge and the missing
            // stored price. It returns here because there is no dialog to confirm.
            Assert.True(selection.noEnoughCoins.IsActiveSelf);
            Assert.False(selection.lockdlg.IsActiveSelf);
            Assert.Equal(coins, GameManager.Instance!.Coins);
            Assert.True(run.BadgeShows);
            Assert.Equal(-1, run.StoredPrice(hatchback.Id));
            return;
        }

        // With enough coins OnPlay just asks; the coins are taken and the price is set to 0 by
        // UnlockCar.
        Assert.True(selection.lockdlg.IsActiveSelf);
        Assert.False(selection.noEnoughCoins.IsActiveSelf);
        Assert.Equal("500", selection.lockDLGPriceText.Content);

        selection.UnlockCar();

        Assert.Equal(spare, GameManager.Instance!.Coins);
        Assert.Equal(spare.ToString(System.Globalization.CultureInfo.InvariantCulture), selection.TotalCoins.Content);
        Assert.False(selection.lockdlg.IsActiveSelf);
        Assert.False(run.BadgeShows);
        Assert.Equal(0, run.StoredPrice(hatchback.Id));
        // The fallback of -1 keeps a missing key from looking like the 0 coins left when spare is
        // 0.
        Assert.Equal(spare, run.Settings.GetInt("key_coins", -1));
        Assert.False(run.Settings.HasPendingChanges, "both the coins and the price are on disk");
        Assert.False(run.World.Scenes.LoadPending, "buying does not start the game");
    }

    [Fact]
    public void AnUnlock_AfterTheGameIsStartedAgain_StaysUnlocked()
    {
        var folder = Directory.CreateTempSubdirectory("cashroute-showroom-");
        var file = Path.Combine(folder.FullName, "settings.db");
        var suv = VehicleCatalogue.SecuritySuv;
        try
        {
            // This run is closed at the end of the block, before the second one opens the same
            // file, so the second can know of the purchase only from disk.
            using (var first = new ShowroomRun(file, s => s.SetInt("key_coins", suv.Price + 40)))
            {
                first.Step(2);
                first.Selection.OnNext();
                first.Selection.OnNext();
                first.Selection.OnNext();
                first.Selection.OnPlay();
                first.Selection.UnlockCar();
            }

            using var again = new ShowroomRun(file);
            again.Step(2);
            // The model keeps its scene price in memory after the unlock; the stored 0 is what
            // hides the badge.
            Assert.Equal(suv.Price, again.Selection.cars[3]._price);
            for (var i = 0; i < 3; i++)
            {
                again.Selection.OnNext();
            }

            Assert.False(again.BadgeShows);
            // The first run had the price plus 40, so 40 coins must survive the restart.
            Assert.Equal("40", again.Selection.TotalCoins.Content);
            again.Selection.OnNext();
            Assert.True(again.BadgeShows, "the next model is still for sale");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Play_OnAnUnlockedModel_ChoosesItsIndexAndLoadsTheLevelScreen()
    {
        // Marks the model at index 2 as owned before the screen starts; the two OnNext calls below
        // page to it.
        using var run = new ShowroomRun(stored: s => s.SetInt("key_item_2", 0));
        run.Step(2);
        var selection = run.Selection;
        selection.OnNext();
        selection.OnNext();

        selection.OnPlay();

        Assert.Equal(2, GameManager.Instance!.SelectedVehicle);
        Assert.True(selection.Loading.IsActiveSelf);
        Assert.False(selection.lockdlg.IsActiveSelf || selection.noEnoughCoins.IsActiveSelf);
        // OnPlay shows the loading panel at once, but the current scene changes only when the
        // world steps.
        run.Step();
        Assert.Equal(SceneIndex.LevelSelection, run.World.Scenes.Current.Index);
    }

    [Fact]
    public void Back_LoadsTheMainMenuBehindTheLoadingPanel()
    {
        using var run = new ShowroomRun();
        run.Step(2);

        run.Selection.OnBack();

        // Checked before the step, because the panel belongs to the showroom and has to be up
        // while the load is still pending.
        Assert.True(run.Selection.Loading.IsActiveSelf);
        run.Step();
        Assert.Equal(SceneIndex.MainMenu, run.World.Scenes.Current.Index);
    }
}
