/*
 * Runs the collect row against a van placed on two real parking bays and checks what each slot and
 * wheel mark shows. SlotsOverBays builds the scene, the level and the row, then looks up the slots
 * and marks by name. The tests move the van, step the game so the bay and the display can react,
 * and compare the slot with the bay's own fill and parking time. Slots follow the order in which
 * bays are parked in, not the order of the bays.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Levels;
using CashRoute.Game.Scenes.Gameplay.Hud;
using CashRoute.Game.Tests.Levels;
using CashRoute.Game.Tests.Support;
using CashRoute.Game.Tests.Vehicles;
using CashRoute.Game.Vehicles;

namespace CashRoute.Game.Tests.Scenes.Gameplay.Hud;

/// <summary>The collect row of the display over the game's van on real marked ground: slots filling as a bay counts down, and the wheel marks.</summary>
public sealed class CollectSlotsTests
{
    private static readonly Vector3 BayA = Vector3.Zero;
    private static readonly Vector3 BayB = new(10f, 0f, 0f);
    private static readonly Vector3 Road = new(5f, 0f, 0f);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Slot_WhileABayCountsDown_FillsItsRingAndCountsTheSecondsThenShowsATick(int firstBay)
    {
        using var game = new GameWorld();
        var run = new SlotsOverBays(game);
        // Two seconds in both bays fixes the numbers below. After 0.7 s about 1.3 s is left, which
        // shows as "2" with the ring about a third full; after 0.8 s more about 0.5 s is left,
        // which shows as "1".
        run.Scene.Spots[firstBay].parkingTime = 2f;
        run.Scene.Spots[1 - firstBay].parkingTime = 2f;
        game.Step(2);
        Assert.All(run.Slots, s => Assert.False(Countdown(s).IsActiveSelf));

        // The first bay parked fills the first slot, whichever bay it is; the next one the second.
        var bays = new[] { firstBay, 1 - firstBay };
        for (var slot = 0; slot < bays.Length; slot++)
        {
            var area = run.Scene.Spots[bays[slot]];
            run.Scene.MoveVan(bays[slot] == 0 ? BayA : BayB);
            game.Runner.StepSeconds(0.7f);
            var left = area.m_ParkingImage.FillFraction;
            // Wide on purpose: 0.65 would be left if the countdown began at once, and the range
            // leaves room for a few steps before it does.
            Assert.InRange(left, 0.4f, 0.8f);
            // Just the slot being filled shows a countdown; the other is either waiting or already
            // ticked.
            Assert.Equal(Enumerable.Range(0, 2).Select(i => i == slot), run.Slots.Select(s => Countdown(s).IsActiveSelf));
            // The bay's image empties while the slot's ring fills, so the two add up to 1.
            Assert.Equal(1f - left, Ring(run.Slots[slot]).FillFraction, 0.02f);
            Assert.Equal(((int)MathF.Ceiling(left * area.parkingTime)).ToString(), Seconds(run.Slots[slot]).Content);
            Assert.False(Done(run.Slots[slot]).IsActiveSelf);

            game.Runner.StepSeconds(0.8f);
            Assert.True(Ring(run.Slots[slot]).FillFraction > 1f - left + 0.2f, "the ring closes as the time runs");
            Assert.Equal("1", Seconds(run.Slots[slot]).Content);

            Assert.True(game.Runner.StepUntil(() => run.Level.collectedObjectives == slot + 1, 120));
            // One more step lets the row pick up the new count before the tick is read.
            game.Step();
            Assert.True(Done(run.Slots[slot]).IsActiveSelf);
            Assert.False(Countdown(run.Slots[slot]).IsActiveSelf);
            // The van goes back to the road between bays, so the next parking starts from outside
            // the lines.
            run.Scene.MoveVan(Road);
            game.Step(5);
        }

        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Slot_WhenTheVanLeavesTheBayMidCountdown_EmptiesAgain()
    {
        using var game = new GameWorld();
        var run = new SlotsOverBays(game);
        run.Scene.MoveVan(BayA);
        game.Runner.StepSeconds(1f);
        Assert.True(Countdown(run.Slots[0]).IsActiveSelf);

        run.Scene.MoveVan(Road);
        game.Step(5);
        Assert.False(Countdown(run.Slots[0]).IsActiveSelf);
        // Leaving early must not count as a parking, so no tick either.
        Assert.False(Done(run.Slots[0]).IsActiveSelf);
    }

    /// <summary>The van stands this far from bay A's middle (3 m wide, 7 m long; the van's wheels 2 m apart and 3.75 m from front to back).</summary>
    [Theory]
    [InlineData(0f, 0f, true, true, true, true)]
    [InlineData(0f, -3f, false, false, true, true)]
    [InlineData(0f, 3f, true, true, false, false)]
    [InlineData(1.5f, 0f, true, false, true, false)]
    [InlineData(-1.5f, 0f, false, true, false, true)]
    [InlineData(5f, 0f, false, false, false, false)]
    public void WheelMarks_WithTheVanInPartOfTheBay_AreSolidOnlyForTheWheelsInsideTheLines(float across, float along, bool frontLeft, bool frontRight, bool rearLeft, bool rearRight)
    {
        using var game = new GameWorld();
        var run = new SlotsOverBays(game);
        // Front is towards -Z and left towards -X. With the wheels about 1 m to each side, a shift
        // of 1.5 m across puts the left ones near 0.5 m, inside the 1.5 m half width, and the
        // right ones near 2.5 m, outside it.
        run.Scene.MoveVan(BayA + new Vector3(across, 0f, along));
        game.Step(10);

        // The order has to match the corner numbers of WheelMarks: front left, front right, rear
        // left, rear right.
        bool[] expected = [frontLeft, frontRight, rearLeft, rearRight];
        Assert.Equal(expected, Enumerable.Range(0, WheelMarks.Corners).Select(run.Wheels.IsLit));
        Assert.Equal(expected.Select(lit => lit ? SlotIcons.WheelIn : SlotIcons.WheelOut), run.Wheels.Marks.Select(m => m.Sprite));
    }

    /// <summary>
    /// These helpers find parts by object name, so renaming a part of the slot in the HUD breaks
    /// them. The countdown is found while switched off too, which the tests rely on.
    /// </summary>
    private static SceneObject Countdown(SceneObject slot) => slot.Transform.FindChild("Countdown")!.SceneObject;

    private static Picture Ring(SceneObject slot) => Countdown(slot).Transform.FindChild("Ring")!.SceneObject.GetComponent<Picture>()!;

    private static Text Seconds(SceneObject slot) => Countdown(slot).Transform.FindChild("Seconds left")!.SceneObject.GetComponent<Text>()!;

    private static SceneObject Done(SceneObject slot) => slot.Transform.FindChild("Done")!.SceneObject;

    /// <summary>Two bays on a road, the van on the road, a collect level of two and the display's collect row.</summary>
    private sealed class SlotsOverBays
    {
        public SlotsOverBays(GameWorld game)
        {
            // Both are filled in by the callback below, which has to run before the ParkingScene
            // constructor returns, as the next statement uses them.
            Canvas canvas = null!;
            LevelRig rig = null!;
            Scene = new ParkingScene(game, Road, [BayA, BayB], s =>
            {
                rig = new LevelRig(s, h => LevelRig.AddLevel<Level_ObjectiveCollect>(h, 1)._NumberOfObjectives = 2);
                canvas = UiFactory.Canvas(s.World, "HUD");
            });
            GameplayHud.CollectSlots(canvas, rig.Manager, Scene.Checker);
            // The row gets a step to set itself up before its parts are looked up.
            game.Step();
            var row = canvas.SceneObject.Transform.FindChild("Collect slots")!;
            Slots = [.. Enumerable.Range(1, 2).Select(i => row.FindChild($"Slot {i}")!.SceneObject)];
            Wheels = row.SceneObject.FindComponentBelow<WheelMarks>()!;
            Level = game.World.FindFirst<Level_ObjectiveCollect>()!;
        }

        public ParkingScene Scene { get; }

        public SceneObject[] Slots { get; }

        public WheelMarks Wheels { get; }

        public Level_ObjectiveCollect Level { get; }
    }
}
