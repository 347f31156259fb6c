namespace CashRoute.Engine;

/// <summary>Where a component is in its life; kept by the engine only.</summary>
internal sealed class LifecycleState
{
    public bool Awakened;
    public bool Enabled;
    public bool Started;
    public bool StartQueued;
    public bool DestroyHookDone;
    public int UpdateSlot = -1;
    public int LateUpdateSlot = -1;
    public int GuiSlot = -1;
}
