namespace CashRoute.Engine.Settings;

/// <summary>Raised when a settings file opens but is not a usable settings database (failed check, foreign shape).</summary>
internal sealed class DamagedDatabaseException(string reason) : Exception(reason);
