/*
 * Drives the showroom frame by frame on an in-memory store and checks its models, specs card, keys
 * and play button. The tests act through the VehicleSelection handlers or tapped keys, step the
 * world so the scene can react, then read the components. Several seed 600 coins, enough for the
 * 500-coin hatchback at index 1.
 */
using CashRoute.Engine.Input;
using CashRoute.Engine.Physics;
using CashRoute.Engine.UI;
using CashRoute.Game.Scenes;
using CashRoute.Game.Scenes.Kit.Vehicles;
using CashRoute.Game.Vehicles;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Game.Tests.Scenes.Showroom;

public sealed class ShowroomSceneTests
{
    [Fact]
    public void Models_AreTheCatalogueInOrder_ForShowOnly_AndStayPutOnTheTurningTable()
    {
        using var run = new ShowroomRun();
        var models = run.Selection.Models;
        var before = models.Position;
        var turn = models.Rotation;
        run.Runner.StepSeconds(2f);

        Assert.Equal(VehicleCatalogue.All.Select(e => e.Name), Enumerable.Range(0, models.ChildCount).Select(i => models.ChildAt(i).SceneObject.Name));
        Assert.Equal(VehicleCatalogue.All.Select(e => e.Id), run.Selection.cars.Select(c => c.id));
        Assert.Equal(VehicleCatalogue.All.Select(e => e.Price), run.Selection.cars.Select(c => c._price));
        // Inactive models are searched too: only the vehicle on show is active, so a plain search
        // would miss a physics body left on the others.
        Assert.Empty(models.SceneObject.FindComponentsBelow<PhysicsBody>(includeInactive: true));
        Assert.Empty(models.SceneObject.FindComponentsBelow<DriveController>(includeInactive: true));
        Assert.All(models.SceneObject.FindComponentsBelow<Collider>(includeInactive: true), c => Assert.False(c.Enabled));
        // The position may drift only by rounding, while the rotation below must differ, so the
        // table turns on the spot.
        Assert.True(System.Numerics.Vector3.Distance(before, models.Position) < 1e-4f, $"stage moved to {models.Position}");
        Assert.Equal(System.Numerics.Vector3.Zero, models.ChildAt(0).LocalPosition);
        Assert.NotEqual(turn, models.Rotation);
    }

    [Fact]
    public void Card_FollowsTheModelOnShow_WithItsNameAndHandlingBars()
    {
        using var run = new ShowroomRun();
        run.Step(2);
        var display = run.World.FindFirst<VehicleSpecsDisplay>()!;
        Assert.Equal(VehicleCatalogue.ArmouredVan.Name, display.nameText.Content);

        run.Selection.OnPrevious();
        run.Runner.StepSeconds(1f);

        // Paging back from index 0 wraps round to the last entry, hence the index from the end.
        var coupe = VehicleCatalogue.All[^1];
        var (speed, grip, health) = VehicleCatalogue.Handling(coupe);
        Assert.Equal(coupe.Name, display.nameText.Content);
        Assert.Equal(speed, display.topSpeedBar.FillFraction, 3);
        Assert.Equal(grip, display.gripBar.FillFraction, 3);
        Assert.Equal(health, display.healthBar.FillFraction, 3);
    }

    [Fact]
    public void Keys_PageWithTheArrows_PlayWithEnter_AndEscapeClosesADialogBeforeItGoesBack()
    {
        using var run = new ShowroomRun(stored: s => s.SetInt("key_coins", 600));
        run.Step(2);
        var keys = run.Runner.Keys;
        var selection = run.Selection;

        keys.Tap(Key.Left);
        run.Step();
        Assert.Equal(VehicleCatalogue.All.Count - 1, selection._SelectedVehicleIndex);
        keys.Tap(Key.Right);
        run.Step(2); // A key tapped on two frames running goes down once.
        keys.Tap(Key.Right);
        run.Step();
        Assert.Equal(1, selection._SelectedVehicleIndex);
        // Paging with the arrows must leave no control focused.
        Assert.Null(UiInput.For(run.World).Focused);

        run.Step();
        keys.Tap(Key.Enter);
        run.Step();
        Assert.True(selection.lockdlg.IsActiveSelf, "the 500-coin hatchback is offered");
        // While the dialog is open the arrows must not page behind it, so the index stays 1.
        keys.Tap(Key.Right);
        run.Step();
        Assert.Equal(1, selection._SelectedVehicleIndex);

        keys.Tap(Key.Escape);
        run.Step(2);
        Assert.False(selection.lockdlg.IsActiveSelf);
        Assert.Equal(ShowroomSceneName, run.World.Scenes.Current.Name);

        // With the dialog gone, the same key now leaves the scene. The loading screen shows after
        // one frame and the main menu is current only after the next, so the two steps are checked
        // apart.
        keys.Tap(Key.Escape);
        run.Step();
        Assert.True(selection.Loading.IsActiveSelf);
        run.Step();
        Assert.Equal(SceneIndex.MainMenu, run.World.Scenes.Current.Index);
    }

    /// <summary>
    /// Spelled from Game down, because a bare Showroom here would mean this test's own namespace.
    /// </summary>
    private static string ShowroomSceneName => Game.Scenes.Showroom.ShowroomScene.Name;

    [Fact]
    public void PlayButton_SaysBuyAndThePriceOnALockedVehicle_AndPlayOnceItIsBought()
    {
        using var run = new ShowroomRun(stored: s => s.SetInt("key_coins", 600));
        // Single also fails the test if the scene has no button named Play, or more than one.
        var caption = run.World.FindAll<Button>().Single(b => b.SceneObject.Name == "Play").SceneObject.FindComponentBelow<Text>()!;
        run.Step(2);
        // The caption is copied at each stage, so one comparison at the end covers the whole
        // sequence.
        var seen = new List<string> { caption.Content };

        run.Selection.OnNext();
        run.Step();
        seen.Add(caption.Content);
        run.Selection.OnPlay(); // the buy dialog
        run.Selection.UnlockCar();
        run.Step();
        seen.Add(caption.Content);

        Assert.Equal(["Play", "Buy 500", "Play"], seen);
    }
}
