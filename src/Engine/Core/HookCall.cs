namespace CashRoute.Engine;

/// <summary>Every hook the engine calls on a component.</summary>
internal enum HookCall
{
    Awake,
    OnEnable,
    OnDisable,
    Start,
    Update,
    LateUpdate,
    OnGUI,
    OnDestroy,
    OnApplicationQuit,
    OnTriggerEnter,
    OnTriggerExit,
    OnCollisionEnter,
}
