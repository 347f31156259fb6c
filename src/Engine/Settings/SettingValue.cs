namespace CashRoute.Engine.Settings;

/// <summary>One stored setting: its kind and its value (a float is kept as its bits so it round-trips exactly).</summary>
internal readonly record struct SettingValue(SettingKind Kind, long Number, string? Text)
{
    /// <summary>An int setting.</summary>
    public static SettingValue FromInt(int value) => new(SettingKind.Int, value, null);

    /// <summary>A float setting, kept as its 32 bits (NaN and -0 included).</summary>
    public static SettingValue FromFloat(float value) => new(SettingKind.Float, BitConverter.SingleToInt32Bits(value), null);

    /// <summary>A string setting.</summary>
    public static SettingValue FromString(string value) => new(SettingKind.String, 0, value);

    /// <summary>The int value; only meaningful when <see cref="Kind"/> is <see cref="SettingKind.Int"/>.</summary>
    public int Int => (int)Number;

    /// <summary>The float value; only meaningful when <see cref="Kind"/> is <see cref="SettingKind.Float"/>.</summary>
    public float Float => BitConverter.Int32BitsToSingle((int)Number);
}
