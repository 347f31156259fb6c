namespace CashRoute.Engine.Settings;

/// <summary>The one kind of value a settings key holds; the numbers are stored in the database.</summary>
internal enum SettingKind
{
    Int = 1,
    Float = 2,
    String = 3,
}
