/*
 * Checks which world World.Current gives on each thread. A new world becomes current on the thread
 * that makes it, and hooks set off from outside a frame see their own world, after which the
 * earlier current one is back in place. A world can also be let go on one thread and taken over on
 * another. WorldProbe notes the current world in its lifecycle hooks for the tests to compare.
 */
using CashRoute.Engine.Tests.Support;

namespace CashRoute.Engine.Tests.Core;

public sealed class CurrentWorldTests
{
    /// <summary>
    /// The name is used only in the failure message. The action gets both the object and its probe
    /// and uses whichever it needs.
    /// </summary>
    public static TheoryData<string, Action<SceneObject, WorldProbe>> ChangesFromOutsideAFrame => new()
    {
        { "disable", (_, probe) => probe.Enabled = false },
        { "deactivate", (obj, _) => obj.Deactivate() },
        { "destroy", (obj, _) => obj.World.Destroy(obj) },
        { "tear down", (obj, _) => obj.World.Dispose() },
    };

    [Theory]
    [MemberData(nameof(ChangesFromOutsideAFrame))]
    public void Hooks_WhenRunFromOutsideAFrameWhileAnotherWorldIsCurrent_SeeTheirOwnWorld(string change, Action<SceneObject, WorldProbe> act)
    {
        using var own = new TestWorld();
        // Made second, so this world is the current one while everything below happens to the
        // first.
        using var other = new TestWorld();
        Assert.Same(other.World, World.Current);

        var obj = own.Object("Probe");
        // Adding the component already runs its created and enabled hooks outside a frame, so
        // those are checked in each case as well.
        var probe = obj.AddComponent<WorldProbe>();
        act(obj, probe);

        Assert.NotEmpty(probe.Seen);
        Assert.All(probe.Seen, seen => Assert.Same(own.World, seen));
        Assert.True(ReferenceEquals(other.World, World.Current), $"after '{change}' the thread's current world changed");
    }

    [Fact]
    public void World_MadeOnAWorkerAndHandedOver_IsCurrentOnlyWhereItIsTakenOver()
    {
        World? seenByWorkerAfterLettingGo = null;
        World world = null!;
        var worker = new Thread(() =>
        {
            world = new World();
            world.LetGo();
            seenByWorkerAfterLettingGo = World.Current;
        });
        worker.Start();
        worker.Join();

        // Starts out non-null, so the later null check passes only if the thread really ran and
        // found no current world.
        World? beforeTakingOver = world;
        World? afterTakingOver = null;
        var thread = new Thread(() =>
        {
            beforeTakingOver = World.Current;
            world.TakeOver();
            afterTakingOver = World.Current;
        });
        thread.Start();
        thread.Join();

        Assert.Null(seenByWorkerAfterLettingGo);
        Assert.Null(beforeTakingOver);
        Assert.Same(world, afterTakingOver);
        // Now the test's own thread takes the world, and disposing of it there leaves that thread
        // with no current world.
        world.TakeOver();
        Assert.Same(world, World.Current);
        world.Dispose();
        Assert.Null(World.Current);
    }

    public sealed class WorldProbe : Component
    {
        public List<World?> Seen { get; } = [];

        protected internal override void OnCreated() => Seen.Add(World.Current);

        protected internal override void OnEnabled() => Seen.Add(World.Current);

        protected internal override void OnDisabled() => Seen.Add(World.Current);

        protected internal override void OnDestroyed() => Seen.Add(World.Current);
    }
}
