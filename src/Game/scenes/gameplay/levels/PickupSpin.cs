using System.Numerics;
using CashRoute.Engine;

namespace CashRoute.Game.Scenes.Gameplay.Levels;

/// <summary>Turns a pickup's drawn shape about the vertical and bobs it, so it reads as something to grab.</summary>
public sealed class PickupSpin : Component
{
    public float DegreesPerSecond { get; set; } = 120f;

    /// <summary>How far it rises and sinks about its resting height, metres.</summary>
    public float Bob { get; set; } = 0.15f;

    private float _rest;
    private float _clock;

    protected override void OnFirstFrame() => _rest = Transform.LocalPosition.Y;

    protected override void OnFrame()
    {
        _clock += Clock.FrameSeconds;
        Transform.Rotate(Vector3.UnitY, DegreesPerSecond * Clock.FrameSeconds);
        Transform.LocalPosition = Transform.LocalPosition with { Y = _rest + (Bob * MathF.Sin(_clock * 2.5f)) };
    }
}
