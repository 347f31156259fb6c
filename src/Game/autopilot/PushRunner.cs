using System.Numerics;
using CashRoute.Engine;
using CashRoute.Game.Scenes.Kit.Props;

namespace CashRoute.Game.Autopilot;

/// <summary>
/// A <see cref="PushLeg"/>: drives the approach round behind the block, on the line from the target through it,
/// then pushes it slowly at the target, aiming past the block so the nose keeps it centred, until the block
/// is gone (taken in) or there.
/// </summary>
internal sealed class PushRunner : LegRunner
{
    private const float Arrived = 1.5f;
    private const float PushSpeed = 2.2f;
    private readonly PushLeg _leg;
    private readonly SceneObject? _block;
    private readonly Vector2 _into;
    private LegDriver _approach = null!;
    private bool _pushing;
    private float _pushed;

    public PushRunner(AutopilotContext context, PushLeg leg)
        : base(context)
    {
        _leg = leg;
        _into = PathLine.Flat(leg.Into);
        _block = context.Session.World.FindAllTagged(SceneParts.BlockTag)
            .OrderBy(b => Vector2.Distance(PathLine.Flat(b.Transform.Position), PathLine.Flat(leg.Block)))
            .FirstOrDefault();
        Replan();
    }

    public override string Kind => "Push";

    public override float Progress => _pushing ? 1000f + _pushed : _approach.Along;

    public override bool Waiting => !Context.CanDrive;

    public override string Doing => _pushing ? $"pushing the block, {BlockDistance():0.0} m from its target" : "getting behind the block";

    private Vector2 Block => _block is { } b && b.IsAlive() ? PathLine.Flat(b.Transform.Position) : PathLine.Flat(_leg.Block);

    public override void Step()
    {
        if (!Context.IsDriving)
        {
            return;
        }

        if (_block is null || !_block.IsAlive() || !_block.IsActiveInScene || BlockDistance() <= Arrived)
        {
            Context.Drive(PedalControl.Hold(Context.Frame.Speed));
            Done = true;
            return;
        }

        if (!_pushing)
        {
            Context.Drive(_approach.Step());
            _pushing = _approach.Finished;
            return;
        }

        var toTarget = _into - Block;
        var dir = toTarget.LengthSquared() > 1e-4f ? Vector2.Normalize(toTarget) : Context.Frame.Forward;
        var frame = Context.Frame;
        var behind = Vector2.Dot(frame.Centre - Block, dir);
        if (behind > -(frame.HalfLength - 0.8f))
        {
            // Slipped past the block's side: come round behind it again.
            Replan();
            return;
        }

        // Pursue the line through the block towards its target, so the nose closes on the block square.
        var aim = Block + (dir * (behind + PursuitSteering.LookAhead(frame.Speed)));
        _pushed = MathF.Max(_pushed, Vector2.Distance(PathLine.Flat(_leg.Block), Block));
        var steer = PursuitSteering.Steer(frame, aim, Context.Session.Vehicle.Drive);
        var slow = Math.Clamp(BlockDistance() / 4f, 0.4f, 1f);
        Context.Drive(PedalControl.Forward(frame.Speed, PushSpeed * slow, steer));
    }

    // Start again from behind the block, wherever it has got to.
    public override void Replan()
    {
        var block = Block;
        var toTarget = _into - block;
        var dir = toTarget.LengthSquared() > 1e-4f ? Vector2.Normalize(toTarget) : Context.Frame.Forward;
        var behind = block - (dir * (Context.Frame.HalfLength + 2.2f));
        List<Vector3> points = _pushing || _approach is not null ? [Ground(Context.Frame.Centre)] : [.. _leg.Approach];
        if (points.Count == 0)
        {
            points.Add(Ground(Context.Frame.Centre));
        }

        // Line up on the push line first unless the approach already ends on it, short of the spot behind the block.
        var last = PathLine.Flat(points[^1]) - behind;
        var side = new Vector2(-dir.Y, dir.X);
        if (MathF.Abs(Vector2.Dot(last, side)) > 0.5f || Vector2.Dot(last, dir) > -1f)
        {
            points.Add(Ground(behind - (dir * 6f)));
        }

        points.Add(Ground(behind));
        _approach = new LegDriver(Context.Session.Vehicle, Context.Frame, points, 6f, stopAtEnd: true, radius: 0f, stopTolerance: 0.8f);
        _pushing = false;
    }

    private float BlockDistance() => Vector2.Distance(Block, _into);

    private static Vector3 Ground(Vector2 p) => new(p.X, 0f, p.Y);
}
