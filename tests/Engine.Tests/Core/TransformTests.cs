/*
 * Checks the transform maths: world pose through a parent, reparenting, looking at a point,
 * orbiting a line and Euler angle conversion. Objects come from a TestWorld, but no test steps it,
 * so poses must be right as soon as they are set. Results are compared within Tolerance, since
 * rotations go through floating-point arithmetic. The expected values rest on forward being −Z and
 * right being +X for an unrotated object.
 */
using System.Numerics;
using CashRoute.Engine.Tests.Support;

namespace CashRoute.Engine.Tests.Core;

public class TransformTests
{
    private const float Tolerance = 1e-4f;

    [Fact]
    public void WorldPose_FollowsParentTranslationRotationAndScale()
    {
        using var w = new TestWorld();
        var parent = w.Object("P");
        var child = w.Object("C", parent);
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        parent.Transform.Rotate(Vector3.UnitY, 90f);

        // Scale is applied first, then rotation, then translation: (1, 0, 0) becomes (2, 0, 0),
        // then (0, 0, −2), then (10, 0, −2). Right stays of unit length despite the scale of 2.
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // +X turned 90 degrees about +Y (counter-clockwise seen from above) is −Z.
        AssertNear(new Vector3(10, 0, -2), child.Transform.Position);
        AssertNear(new Vector3(0, 0, -1), child.Transform.Right);
        // The child's own position is the origin of its local space, so the sum leaves just the
        // added (1, 0, 0).
        AssertNear(new Vector3(1, 0, 0), child.Transform.WorldToLocalPoint(child.Transform.Position) + new Vector3(1, 0, 0));
    }

    [Fact]
    public void SetParent_KeepsWorldPoseByDefault_OrLocalValuesWhenAsked()
    {
        using var w = new TestWorld();
        var parent = w.Object("P");
        parent.Transform.Position = new Vector3(5, 1, 0);
        parent.Transform.Rotate(Vector3.UnitY, 45f);
        var a = w.Object("A");
        var b = w.Object("B");
        a.Transform.Position = b.Transform.Position = new Vector3(1, 2, 3);

        a.Transform.SetParent(parent.Transform);
        b.Transform.SetParent(parent.Transform, worldPositionStays: false);

        AssertNear(new Vector3(1, 2, 3), a.Transform.Position);
        AssertNear(new Vector3(1, 2, 3), b.Transform.LocalPosition);
        // Children keep the order in which they were attached: a has index 0, b index 1.
        Assert.Same(b.Transform, parent.Transform.ChildAt(1));
    }

    /// <summary>
    /// Seen from (0, 1, 0), the third target lies along (0, 9, 0.001), almost straight up, where a
    /// look direction is nearly parallel to the up axis.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -5f)]
    [InlineData(3f, 0f, 4f)]
    [InlineData(0f, 10f, 0.001f)]
    [InlineData(-2f, -1f, 0f)]
    public void LookAt_PointsForwardAtTheTarget(float x, float y, float z)
    {
        using var w = new TestWorld();
        var eye = w.Object("Eye");
        eye.Transform.Position = new Vector3(0, 1, 0);
        var target = new Vector3(x, y, z);

        eye.Transform.LookAt(target);

        AssertNear(Vector3.Normalize(target - eye.Transform.Position), eye.Transform.Forward);
    }

    [Theory]
    [InlineData(false, 90f, 1f, 0f, -2f, -1f, 0f, 0f)]
    [InlineData(false, -180f, -1f, 0f, 0f, 0f, 0f, 1f)]
    [InlineData(true, 90f, 9f, 0f, 0f, 0f, 0f, 1f)]
    public void RotateAround_SwingsThePositionAboutTheLineAndTurnsTheRotationWithIt(bool parented, float degrees, float x, float y, float z, float fx, float fy, float fz)
    {
        using var w = new TestWorld();
        var parent = w.Object("P");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotate(Vector3.UnitY, 90f);
        var obj = w.Object("O", parented ? parent : null);
        // Unparented it stands at (3, 0, 0) facing −Z; parented at (10, 0, −1) facing −X. The points lie off its height.
        obj.Transform.LocalPosition = parented ? new Vector3(1, 0, 0) : new Vector3(3, 0, 0);
        var point = parented ? new Vector3(10, 5, 0) : new Vector3(1, -3, 0);

        // The axis has length 2, so its length must not affect the angle. First case: the offset
        // from the line is (2, 0, 0), which 90 degrees turns to (0, 0, −2), giving (1, 0, −2). The
        // point's height drops out because the line is vertical.
        obj.Transform.OrbitAround(point, Vector3.UnitY * 2f, degrees);

        AssertNear(new Vector3(x, y, z), obj.Transform.Position);
        AssertNear(new Vector3(fx, fy, fz), obj.Transform.Forward);
    }

    [Fact]
    public void RotateAround_AboutNoAxis_LeavesThePoseAlone()
    {
        using var w = new TestWorld();
        var obj = w.Object("O");
        obj.Transform.Position = new Vector3(3, 0, 0);

        // A zero vector has no direction and normalising it yields NaN, which AssertNear would
        // reject.
        obj.Transform.OrbitAround(Vector3.Zero, Vector3.Zero, 90f);

        AssertNear(new Vector3(3, 0, 0), obj.Transform.Position);
        AssertNear(-Vector3.UnitZ, obj.Transform.Forward);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(10f, 270f, 350f)]
    [InlineData(80f, 120f, 5f)]
    public void EulerAngles_RoundTripThroughRotation(float x, float y, float z)
    {
        using var w = new TestWorld();
        var obj = w.Object("O");

        obj.Transform.LocalEulerAngles = new Vector3(x, y, z);
        var again = EulerAngles.ToQuaternion(obj.Transform.LocalEulerAngles);

        // A quaternion and its negation are the same rotation, hence the absolute value. Comparing
        // angles instead would fail wherever one rotation has several Euler forms.
        Assert.True(MathF.Abs(Quaternion.Dot(again, obj.Transform.LocalRotation)) > 1f - Tolerance);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
}
