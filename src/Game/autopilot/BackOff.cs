using System.Numerics;

namespace CashRoute.Game.Autopilot;

/// <summary>Getting clear after a stall: the vehicle backs up a moment, or the guard steps aside and back.</summary>
internal sealed class BackOff
{
    private const float Spell = 1.6f;
    private float _left;
    private bool _onFoot;

    public bool Active => _left > 0f;

    public void Start(bool onFoot)
    {
        _left = Spell;
        _onFoot = onFoot;
    }

    public void Step(AutopilotContext context, float dt)
    {
        _left -= dt;
        if (_onFoot)
        {
            var guard = context.Session.Guard;
            var right = guard.Transform.Right;
            guard.ScriptedInput = _left > 0f ? Vector3.Normalize(right - guard.Transform.Forward) * 0.8f : Vector3.Zero;
            return;
        }

        var frame = context.Frame;
        context.Drive(_left > 0f ? PedalControl.Backward(frame.Speed, 2.5f, 0f) : PedalControl.Hold(frame.Speed));
    }
}
