namespace CashRoute.Engine.Physics;

/// <summary>
/// Two colliders that overlap or touch, with the objects of the bodies each was on when last seen, so an
/// exit reaches the same objects as the enter did even after a collider lost its body.
/// </summary>
internal readonly record struct OverlapPair(Collider A, SceneObject? BodyA, Collider B, SceneObject? BodyB)
{
    public static OverlapPair Of(Collider a, Collider b) => new(a, a.AttachedBody?.SceneObject, b, b.AttachedBody?.SceneObject);
}
