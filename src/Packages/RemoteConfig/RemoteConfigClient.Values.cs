namespace CashRoute.Packages.RemoteConfig;

public sealed partial class RemoteConfigClient
{
    /// <summary>The current value of <paramref name="key"/>: the activated one, else the default, else an empty static value.</summary>
    public ConfigValue GetValue(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_active.TryGetValue(key, out var remote))
            {
                return new ConfigValue(remote, ValueSource.RemoteValue);
            }

            return _defaults.TryGetValue(key, out var fallback)
                ? new ConfigValue(fallback, ValueSource.DefaultValue)
                : new ConfigValue(string.Empty, ValueSource.StaticValue);
        }
    }

    /// <summary>Every key with a default or an activated value, in ordinal order.</summary>
    public IReadOnlyList<string> GetKeys() => GetKeysByPrefix(string.Empty);

    /// <summary>The keys of <see cref="GetKeys"/> that begin with <paramref name="prefix"/> (case-sensitive).</summary>
    public IReadOnlyList<string> GetKeysByPrefix(string prefix)
    {
        ArgumentNullException.ThrowIfNull(prefix);
        lock (_gate)
        {
            return _defaults.Keys.Union(_active.Keys, StringComparer.Ordinal)
                .Where(k => k.StartsWith(prefix, StringComparison.Ordinal))
                .Order(StringComparer.Ordinal)
                .ToList();
        }
    }
}
