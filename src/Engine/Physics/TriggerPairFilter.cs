using Jitter2.Collision;

namespace CashRoute.Engine.Physics;

/// <summary>Keeps trigger shapes out of Jitter2's contact solving; their overlaps are found by queries instead.</summary>
internal sealed class TriggerPairFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is IColliderShape { Owner.IsTrigger: false } && proxyB is IColliderShape { Owner.IsTrigger: false };
}
