using System.Numerics;
using CashRoute.Engine;

namespace CashRoute.Game.Vehicles.Effects;

/// <summary>
/// Shakes the camera it sits on for a moment. The offset goes on after the follow cameras have placed the
/// camera for the frame and comes off again before they place it the next frame, so they never see it and
/// the camera ends exactly where they put it. It is off between shakes: switched back on it joins the end of
/// the frame's late hooks, behind the follow cameras.
/// </summary>
public sealed class CameraShake : Component
{
    private const float Frequency = 23f;
    private float _amplitude;
    private float _duration;
    private float _left;
    private float _phase;
    private bool _applied;
    private Vector3 _position;
    private Quaternion _rotation;
    private Vector3 _shakenPosition;

    /// <summary>True while a shake runs.</summary>
    public bool IsShaking => _left > 0f;

    /// <summary>The camera's shake, added to it on first use.</summary>
    public static CameraShake On(SceneObject camera) => camera.GetComponent<CameraShake>() ?? camera.AddComponent<CameraShake>();

    /// <summary>
    /// Shakes by up to <paramref name="amplitude"/> metres for <paramref name="seconds"/>, fading out. A weaker
    /// shake during a stronger one does not cut it short.
    /// </summary>
    public void Shake(float amplitude, float seconds)
    {
        if (amplitude <= 0f || seconds <= 0f)
        {
            return;
        }

        var current = IsShaking ? _amplitude * (_left / _duration) : 0f;
        if (amplitude < current)
        {
            return;
        }

        _amplitude = amplitude;
        _duration = seconds;
        _left = seconds;
        Enabled = true;
    }

    /// <inheritdoc />
    protected override void OnFrame() => Restore();

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        Restore();
        if (!IsShaking)
        {
            Enabled = false;
            return;
        }

        if (Clock.FrameSeconds <= 0f)
        {
            return;
        }

        _left = MathF.Max(0f, _left - Clock.FrameSeconds);
        _phase += Clock.FrameSeconds * Frequency;
        var fade = _left / _duration;
        var size = _amplitude * fade * fade;
        var t = Transform;
        _position = t.Position;
        _rotation = t.Rotation;
        _applied = true;

        // Two unrelated sines a side so the motion does not read as a simple wobble.
        var side = MathF.Sin(_phase) + (0.5f * MathF.Sin(_phase * 2.3f));
        var lift = MathF.Sin((_phase * 1.7f) + 1f) + (0.5f * MathF.Sin(_phase * 3.1f));
        t.Position = _position + (t.Right * (side * size)) + (t.Up * (lift * size * 0.7f));
        t.Rotation = _rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * size * 0.08f);
        _shakenPosition = t.Position;
    }

    /// <inheritdoc />
    protected override void OnDisabled() => Restore();

    private void Restore()
    {
        if (!_applied)
        {
            return;
        }

        _applied = false;

        // Something else placed the camera since (a snap after a switch of camera): its pose stands.
        if (Transform.Position != _shakenPosition)
        {
            return;
        }

        Transform.Position = _position;
        Transform.Rotation = _rotation;
    }
}
