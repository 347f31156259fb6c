using System.Numerics;
using CashRoute.Engine;

namespace CashRoute.Packages.Character;

/// <summary>
/// Poses the arm that carries the briefcase: while enabled the upper arm swings forward, the forearm bends
/// up and the briefcase shows in the hand; while disabled the arm hangs relaxed and the briefcase is put away.
/// </summary>
public sealed class HandIK : Component
{
    private Transform? _upperArm;
    private Transform? _forearm;
    private SceneObject? _briefcase;
    private Quaternion _upperRest = Quaternion.Identity;
    private Quaternion _forearmRest = Quaternion.Identity;

    /// <summary>The shoulder joint, relaxed as it is when assigned; the arm hangs down its −Y axis.</summary>
    public Transform? UpperArm
    {
        get => _upperArm;
        set
        {
            _upperArm = value;
            _upperRest = value?.LocalRotation ?? Quaternion.Identity;
            Pose(IsLive);
        }
    }

    /// <summary>The elbow joint below the shoulder, relaxed as it is when assigned.</summary>
    public Transform? Forearm
    {
        get => _forearm;
        set
        {
            _forearm = value;
            _forearmRest = value?.LocalRotation ?? Quaternion.Identity;
            Pose(IsLive);
        }
    }

    /// <summary>The briefcase, shown only while the arm holds it.</summary>
    public SceneObject? Briefcase
    {
        get => _briefcase;
        set
        {
            _briefcase = value;
            Pose(IsLive);
        }
    }

    /// <summary>How far the upper arm swings forward when holding, degrees.</summary>
    public float ShoulderRaise { get; set; } = 25f;

    /// <summary>How far the upper arm swings towards the guard's right when holding, degrees (out, for a right arm).</summary>
    public float ShoulderSpread { get; set; } = 12f;

    /// <summary>How far the forearm bends up when holding, degrees.</summary>
    public float ElbowBend { get; set; } = 65f;

    /// <summary>True while the arm is posed holding the briefcase.</summary>
    public bool IsHolding { get; private set; }

    /// <inheritdoc />
    protected override void OnEnabled() => Pose(true);

    /// <inheritdoc />
    protected override void OnDisabled() => Pose(false);

    private void Pose(bool holding)
    {
        var degrees = MathF.PI / 180f;
        if (UpperArm.IsAlive())
        {
            // Positive turns about X swing a hanging arm forward (−Z), about Z towards +X.
            var raise = Quaternion.CreateFromAxisAngle(Vector3.UnitX, ShoulderRaise * degrees) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, ShoulderSpread * degrees);
            UpperArm.LocalRotation = holding ? _upperRest * raise : _upperRest;
        }

        if (Forearm.IsAlive())
        {
            Forearm.LocalRotation = holding ? _forearmRest * Quaternion.CreateFromAxisAngle(Vector3.UnitX, ElbowBend * degrees) : _forearmRest;
        }

        if (Briefcase.IsAlive())
        {
            Briefcase.Active = holding;
        }

        IsHolding = holding;
    }
}
