/*
 * Sends boxes one at a time through a trigger zone and checks when the ice area counts down,
 * reports and completes. Area builds the zone with its signs and an inactive follow-up object, and
 * Slide carries a tagged box through it and returns once the box is beyond. An ObjectiveLog
 * created before the first slide records the notifications, so the order of entries shows up as
 * the order of lines.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Physics;
using CashRoute.Game.Levels;
using CashRoute.Game.Tests.Support;

namespace CashRoute.Game.Tests.Levels;

public sealed class RemoveIceObjectiveTests
{
    [Fact]
    public void Entries_WithACountOfTwo_TriggerUntilTheSecondBlockCompletesTheArea()
    {
        using var game = new GameWorld();
        using var log = new ObjectiveLog();
        var (area, next, marks) = Area(game, 2);

        var first = Slide(game, "Crate", "Untagged");
        var block1 = Slide(game, "Block 1", "block");
        Slide(game, "Van", "Player");
        // The crate, the first block and the van all report a trigger, but the block alone lowers
        // the count, from 2 to 1, and is destroyed. TotalBlocks keeps the starting 2.
        Assert.Equal(["triggered:Zone", "triggered:Zone", "triggered:Zone"], log.Lines);
        Assert.False(block1.IsAlive());
        Assert.True(first.IsAlive());
        Assert.Equal((1, 2), (area.NumberOFBlockToRemove, area.TotalBlocks));

        var block2 = Slide(game, "Block 2", "block");

        Assert.Equal("complete:Zone", log.Lines[^1]);
        // Three triggers and one completion make four lines, so the entry that completes the area
        // does not also report a trigger.
        Assert.Equal(4, log.Lines.Count);
        Assert.False(block2.IsAlive());
        Assert.True(next.IsActiveSelf);
        Assert.False(area.GetComponent<BoxCollider>()!.Enabled);
        Assert.All(marks, m => Assert.False(m.IsActiveSelf));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Entry_WithACountOfZero_CompletesOnAnyCollider()
    {
        using var game = new GameWorld();
        using var log = new ObjectiveLog();
        var (area, next, marks) = Area(game, 0);

        var crate = Slide(game, "Crate", "Untagged");

        // With nothing left to remove, even an untagged crate completes the area at once, and it
        // survives because it is not a block.
        Assert.Equal(["complete:Zone"], log.Lines);
        Assert.True(crate.IsAlive());
        Assert.True(next.IsActiveSelf);
        Assert.False(area.GetComponent<BoxCollider>()!.Enabled);
        Assert.All(marks, m => Assert.False(m.IsActiveSelf));
    }

    private static (RemoveIceObjective Area, SceneObject Next, SceneObject[] Marks) Area(GameWorld game, int blocks)
    {
        RemoveIceObjective area = null!;
        SceneObject next = null!;
        SceneObject[] marks = [];
        game.OpenScene("ice", s =>
        {
            var zone = new SceneObject(s.World, "Zone");
            zone.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);
            zone.GetComponent<BoxCollider>()!.IsTrigger = true;
            var signs = new SceneObject(s.World, "Signs", zone.Transform);
            marks = [new SceneObject(s.World, "Sign 1", signs.Transform), new SceneObject(s.World, "Sign 2", signs.Transform)];
            area = zone.AddComponent<RemoveIceObjective>();
            area.NumberOFBlockToRemove = blocks;
            // Starts inactive so that its later activation can be put down to the area completing.
            next = new SceneObject(s.World, "Area 2", active: false);
            area.next = next;
        });
        game.Step();
        return (area, next, marks);
    }

    /// <summary>Slides a weightless box through the zone and waits until it is past.</summary>
    private static SceneObject Slide(GameWorld game, string name, string tag)
    {
        var box = new SceneObject(game.World, name) { Tag = tag };
        box.Transform.Position = new Vector3(-3f, 0f, 0f);
        box.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        var body = box.AddComponent<PhysicsBody>();
        body.FallsUnderGravity = false;
        body.Velocity = new Vector3(4f, 0f, 0f);
        game.Runner.StepSeconds(2f);
        return box;
    }
}
