/*
 * Checks which surface each van wheel reports through TryGetContact, by the tag of the solid
 * beneath it, and that contact ends once the van is in the air. Solids are placed before the van,
 * and the world is stepped to let the springs settle before contacts are read.
 */
using System.Numerics;
using CashRoute.Packages.Tests.Support;

namespace CashRoute.Packages.Tests.VehiclePhysics;

public sealed class WheelGroundTests : IDisposable
{
    private readonly PhysicsFixture _fx = new();

    /// <summary>
    /// −1 stands for no kerb at all; the other numbers are wheel indexes.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(3)]
    public void Wheels_OnAParkingSpot_ReportTheSpot_AndAWheelOverAKerbEdgeReportsTheKerb(int wheelOnKerb)
    {
        _fx.Ground();
        // The spot is a thin slab lying on the ground with its top at 0.02, so wheels touch it and
        // not the ground.
        _fx.Box("Spot", new Vector3(0f, 0.01f, 0f), new Vector3(3f, 0.02f, 6.5f), "ps");
        if (wheelOnKerb >= 0)
        {
            // Most of the kerb lies outside the van; the wheel's contact is just inside its edge.
            var top = PhysicsFixture.WheelTops[wheelOnKerb];
            _fx.Box("Kerb", new Vector3(top.X * 1.3f, 0.08f, top.Z), new Vector3(0.8f, 0.16f, 1.2f), "kerb");
        }

        var van = _fx.Van(Vector3.Zero);
        _fx.Runner.StepSeconds(2f);

        for (var i = 0; i < 4; i++)
        {
            Assert.True(van.Wheels[i].TryGetContact(out var hit), $"wheel {i} touches ground");
            Assert.Equal(i == wheelOnKerb ? "kerb" : "ps", hit.Surface.Tag);
            Assert.True(hit.Load > 0f, $"wheel {i} carries load");
        }
    }

    [Fact]
    public void Van_LaunchedIntoTheAir_ReportsNoGroundUnderAnyWheel()
    {
        _fx.Ground(tag: "ps");
        var van = _fx.Van(Vector3.Zero);
        _fx.Runner.StepSeconds(1f);
        // Contact is confirmed first, so its absence later is due to the launch.
        Assert.All(van.Wheels, w => Assert.True(w.TouchesGround));

        van.Body().Velocity = new Vector3(0f, 9f, -3f);
        _fx.Runner.Step(20);

        Assert.All(van.Wheels, w =>
        {
            Assert.False(w.TouchesGround);
            Assert.False(w.TryGetContact(out _));
        });
    }

    public void Dispose() => _fx.Dispose();
}
