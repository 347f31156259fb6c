namespace CashRoute.Engine;

/// <summary>Every hook the engine calls on a component.</summary>
internal enum HookCall
{
    OnCreated,
    OnEnabled,
    OnDisabled,
    OnFirstFrame,
    OnFrame,
    OnLateFrame,
    OnImmediateGui,
    OnDestroyed,
    OnQuitting,
    OnTriggerEntered,
    OnTriggerLeft,
    OnCollisionBegan,
}
