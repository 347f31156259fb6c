/*
 * Steps a game world frame by frame to check how track components pass the lead along a chain of
 * waypoints, updating a counter, the map markers and an arrow. Build lays out the chain, fills the
 * shared fields and returns a probe body, so it has to run before anything reads those fields.
 * Enter and Leave then move the probe by setting its position and run one frame, which gives
 * physics the chance to report the contact. The kit route test leaves these fields alone and moves
 * a van through a WaypointChain instead.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Physics;
using CashRoute.Game.Levels;
using CashRoute.Game.Missions;
using CashRoute.Game.Scenes.Kit.Missions;
using CashRoute.Game.Scenes.Kit.Props;
using CashRoute.Game.Scenes.Kit.Vehicles;
using CashRoute.Game.Tests.Support;
using CashRoute.Game.UI;
using CashRoute.Packages.Minimap;

namespace CashRoute.Game.Tests.Missions;

public sealed class TrackTests : IDisposable
{
    /// <summary>
    /// The triggers reach only 2 m either side of z = 0, so a probe parked here touches none of
    /// them.
    /// </summary>
    private static readonly Vector3 Away = new(0f, 0f, -50f);

    private readonly GameWorld _game = new();
    private COUNTER _counter = null!;
    private SceneObject[] _points = [];
    private SceneObject _goal = null!;
    private SceneObject _arrow = null!;
    /// <summary>
    /// The target of the arrow's LookAt; its position tells which point the arrow has been sent to.
    /// </summary>
    private Transform _aim = null!;

    [Fact]
    public void Chain_PassedInOrder_CountsEachPass_MovesTheMarkersOn_AndTheArrowToTheNextPoint()
    {
        var probe = Build();
        // Switched off beforehand, so the later check on Enabled shows that the pass turns B's
        // marker on rather than finding it on.
        Marker(_points[1]).Enabled = false;
        var (a, b, c) = (_points[0], _points[1], _points[2]);

        Enter(probe, a);

        Assert.Equal(1, _counter.count);
        Assert.False(Marker(a).IsActive);
        Assert.True(a.IsActiveSelf, "the passed waypoint stays a moment");
        Assert.True(b.IsActiveSelf && Marker(b).Enabled && Marker(b).IsActive);
        Assert.Equal(b.Transform.Position, _aim.Position);
        // One more frame shows that the aim holds after the contact and is not set back by a later
        // update.
        _game.Step();
        Assert.Equal(b.Transform.Position, _aim.Position);
        Assert.False(Marker(c).IsActive);
        Assert.False(c.IsActiveSelf);

        _game.Runner.StepSeconds(0.25f);
        Assert.False(a.IsActiveSelf);

        // No Leave is needed in between: the points are 20 m apart and the triggers 4 m wide, so
        // the jump to the next point also takes the probe out of the last.
        Enter(probe, b);
        Enter(probe, c);

        Assert.Equal(3, _counter.count);
        Assert.True(_goal.IsActiveSelf && Marker(_goal).IsActive);
        Assert.Equal(_goal.Transform.Position, _aim.Position);
        // LookAt needs a frame to turn the arrow after its target has moved.
        _game.Step();
        AssertArrowFaces(_goal);
        _game.Runner.StepSeconds(0.25f);
        Assert.All(_points, p => Assert.False(p.IsActiveSelf));
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void FirstFrame_BeforeAnyPass_AimsTheArrowAtTheFirstPointAndHidesTheSecondMarker()
    {
        Build();
        _game.Step();

        Assert.Equal(_points[0].Transform.Position, _aim.Position);
        AssertArrowFaces(_points[0]);
        Assert.False(Marker(_points[1]).IsActive);
        Assert.True(Marker(_points[0]).IsActive);
        Assert.Equal(0, _counter.count);
    }

    [Fact]
    public void Reentry_WithinTheDelay_CountsAgain_AndAfterItTheWaypointIsGone()
    {
        var probe = Build();
        var a = _points[0];

        Enter(probe, a);
        // Going away first makes the second Enter a fresh contact; staying inside would not be an
        // entry.
        Leave(probe);
        Enter(probe, a);
        Assert.Equal(2, _counter.count);

        // By now the passed waypoint has been deactivated and its trigger with it, so the third
        // entry leaves the count at 2.
        _game.Runner.StepSeconds(0.3f);
        Leave(probe);
        Enter(probe, a);

        Assert.False(a.IsActiveSelf);
        Assert.Equal(2, _counter.count);
    }

    [Fact]
    public void Pass_WhilePlayIsPausedRightAfter_LeavesTheWaypointUntilGameTimeRunsTheDelay()
    {
        var probe = Build();
        var a = _points[0];
        Enter(probe, a);

        // At speed 0 the 120 frames add no game time, so a delay counted in frames or real time
        // would show up as a waypoint that vanishes here.
        _game.World.Clock.Speed = 0f;
        _game.Step(120);
        Assert.True(a.IsActiveSelf);

        _game.World.Clock.Speed = 1f;
        // The two waits bracket the delay: the waypoint is still there after 0.1 s of game time
        // and gone after 0.22 s.
        _game.Runner.StepSeconds(0.1f);
        Assert.True(a.IsActiveSelf);
        _game.Runner.StepSeconds(0.12f);
        Assert.False(a.IsActiveSelf);
    }

    /// <summary>
    /// The tag has to match exactly: other case, a trailing space, another word and the default tag
    /// are all turned down.
    /// </summary>
    [Theory]
    [InlineData("player")]
    [InlineData("PLAYER")]
    [InlineData("Player ")]
    [InlineData("van")]
    [InlineData(SceneObject.DefaultTag)]
    public void Contact_ByATagNotExactlyPlayer_ChangesNothing(string tag)
    {
        var probe = Build(tag);

        Enter(probe, _points[0]);
        // Longer than the delay, so a waypoint wrongly set to disappear would be gone before the
        // checks.
        _game.Runner.StepSeconds(0.3f);

        Assert.Equal(0, _counter.count);
        Assert.True(_points[0].IsActiveSelf && Marker(_points[0]).IsActive);
        Assert.False(_points[1].IsActiveSelf || Marker(_points[1]).IsActive);
        Assert.Equal(_points[0].Transform.Position, _aim.Position);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void KitRoute_TheVanDrivenThrough_CountsOncePerPassOnlyWhenTaggedAsThePlayer(bool tagged, int expected)
    {
        BuiltVehicle van = null!;
        WaypointChain route = null!;
        _game.OpenScene("route", s =>
        {
            SceneParts.Ground(s.World, 200f, 200f);
            van = VehicleCatalogue.ArmouredVan.Build(s.World, new Vector3(0f, 0f, 30f));
            route = WaypointChain.Build(s.World, [new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, -30f), new Vector3(0f, 0f, -60f)]);
            if (tagged)
            {
                WaypointChain.TagAsPlayer(van);
            }
        });
        _game.Runner.StepSeconds(0.5f);
        var rideHeight = VehicleCatalogue.ArmouredVan.Wheels.RideHeight;

        // The van hops 4 m a frame from z = 8 to z = -12, through the waypoint at 0 and well short
        // of the one at -30. A tagged van therefore counts once, though it may overlap the trigger
        // for several frames.
        foreach (var z in new[] { 8f, 4f, 0f, -4f, -8f, -12f })
        {
            van.Transform.Position = new Vector3(0f, rideHeight, z);
            _game.Step();
        }

        Assert.Equal(expected, route.Counter.count);
        // The second waypoint comes into the scene only through a counted pass, so it is active
        // just when the van is tagged.
        Assert.Equal(tagged, route.Waypoints[1].IsActiveSelf);
        Assert.Empty(_game.Errors);
    }

    public void Dispose() => _game.Dispose();

    private static MinimapMarker Marker(SceneObject obj) => obj.GetComponent<MinimapMarker>()!;

    /// <summary>
    /// Three waypoints 20 m apart along X and a goal, each with a 4 m trigger, a marker and (but the goal) a track,
    /// all but the first out of the scene; an arrow far off; and a body tagged <paramref name="tag"/> well away.
    /// </summary>
    private SceneObject Build(string tag = "Player")
    {
        SceneObject probe = null!;
        _game.OpenScene("track", s =>
        {
            var w = s.World;
            _counter = new SceneObject(w, "Counter").AddComponent<COUNTER>();
            _aim = new SceneObject(w, "Aim").Transform;
            _arrow = new SceneObject(w, "Arrow");
            // Off to the side of the row, so that each point lies in a clearly different direction
            // from the arrow.
            _arrow.Transform.Position = new Vector3(-10f, 3f, 15f);
            _arrow.AddComponent<LookAt>().target = _aim;
            _points = [Point(w, "A", 0f, true), Point(w, "B", 20f, false), Point(w, "C", 40f, false)];
            _goal = Point(w, "Goal", 60f, false);
            // The points and the goal must exist before this loop, as each track links to the
            // object after its own: for i = 0 that is B, and for i = 2 there is no fourth point,
            // so it is the goal.
            for (var i = 0; i < _points.Length; i++)
            {
                var pass = _points[i].AddComponent<track>();
                pass.count = _counter;
                pass.point = _points[i];
                pass.point2 = i + 1 < _points.Length ? _points[i + 1] : _goal;
                pass.Arrow = _arrow;
            }

            probe = new SceneObject(w, "Probe") { Tag = tag };
            probe.Transform.Position = Away;
            probe.AddComponent<BoxCollider>().Size = Vector3.One;
            // The scene has no ground, so with gravity on the probe would drop away from where a
            // test puts it.
            probe.AddComponent<PhysicsBody>().FallsUnderGravity = false;
        });
        // Runs a first frame with the probe away, so tests start from a chain that is already set
        // up.
        _game.Step();
        return probe;
    }

    private static SceneObject Point(World world, string name, float x, bool active)
    {
        var point = new SceneObject(world, name, active: active);
        point.Transform.Position = new Vector3(x, 1f, 0f);
        var trigger = point.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(4f, 4f, 4f);
        trigger.IsTrigger = true;
        point.AddComponent<MinimapMarker>();
        return point;
    }

    /// <summary>
    /// The point has to be active, since a hidden one has no working trigger to enter.
    /// </summary>
    private void Enter(SceneObject probe, SceneObject point)
    {
        probe.Transform.Position = point.Transform.Position;
        _game.Step();
    }

    private void Leave(SceneObject probe)
    {
        probe.Transform.Position = Away;
        _game.Step();
    }

    private void AssertArrowFaces(SceneObject target)
    {
        // From the arrow, A lies along (10, -2, -15) and the goal along (70, -2, -15), about 44
        // degrees apart.
        var want = Vector3.Normalize(target.Transform.Position - _arrow.Transform.Position);
        // The dot product of two unit vectors is the cosine of their angle, so 0.999 allows about
        // 2.6 degrees and cannot mistake one target for another.
        Assert.True(Vector3.Dot(_arrow.Transform.Forward, want) > 0.999f, $"arrow faces {_arrow.Transform.Forward}, want {want}");
    }
}
