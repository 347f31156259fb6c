using System.Globalization;

namespace CashRoute.Packages.RemoteConfig;

/// <summary>One value read from the client, kept as text and readable as any of the supported types.</summary>
public readonly struct ConfigValue
{
    private readonly string? _text;

    /// <summary>A value of <paramref name="text"/> from <paramref name="source"/>.</summary>
    public ConfigValue(string text, ValueSource source)
    {
        _text = text;
        Source = source;
    }

    /// <summary>Where the value came from.</summary>
    public ValueSource Source { get; }

    /// <summary>The value as text; empty for an unknown key.</summary>
    public string StringValue => _text ?? string.Empty;

    /// <summary>The value as a whole number; a fraction is cut off, anything unreadable is 0.</summary>
    public long LongValue
    {
        get
        {
            if (long.TryParse(StringValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
            {
                return whole;
            }

            return double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d)
                ? (long)Math.Clamp(Math.Truncate(d), long.MinValue, long.MaxValue)
                : 0L;
        }
    }

    /// <summary>The value as a number; anything unreadable is 0.</summary>
    public double DoubleValue =>
        double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : 0d;

    /// <summary>True for "true", "1", "yes" or "on" (any case); false otherwise.</summary>
    public bool BooleanValue => StringValue.Trim().ToLowerInvariant() is "true" or "1" or "yes" or "on";

    /// <inheritdoc />
    public override string ToString() => StringValue;
}
