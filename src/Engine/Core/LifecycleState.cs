namespace CashRoute.Engine;

/// <summary>Where a component is in its life; kept by the engine only.</summary>
internal sealed class LifecycleState
{
    public bool Created;
    public bool Enabled;
    public bool FirstFrameDone;
    public bool FirstFrameQueued;
    public bool DestroyHookDone;
    public bool HeldBack;
    public int FrameSlot = -1;
    public int LateFrameSlot = -1;
    public int GuiSlot = -1;
}
