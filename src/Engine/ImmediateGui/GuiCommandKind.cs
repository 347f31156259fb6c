namespace CashRoute.Engine.ImmediateGui;

/// <summary>What a recorded GUI drawing command draws.</summary>
public enum GuiCommandKind
{
    /// <summary>A filled rectangle of one colour.</summary>
    FillRect,

    /// <summary>Text with its top left at the rectangle's corner.</summary>
    Text,
}
