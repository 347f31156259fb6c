namespace CashRoute.Engine;

/// <summary>The per-frame hooks the engine keeps call lists for.</summary>
internal enum HookKind
{
    OnFrame,
    OnLateFrame,
    Gui,
}
