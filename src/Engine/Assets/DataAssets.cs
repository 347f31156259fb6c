using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Platform;

namespace CashRoute.Engine.Assets;

/// <summary>
/// Loads data assets by name from <c>data/&lt;name&gt;.json</c> under the assets folder. Each file holds
/// <c>{ "type": "&lt;C# type name&gt;", "value": { ... } }</c>. A loaded asset is cached per name and type.
/// Anything that goes wrong answers null with a log line; nothing is thrown. Only regular files up to
/// <see cref="MaxAssetBytes"/> are read: a pipe, a device or a directory in an asset's place is refused unopened.
/// </summary>
public sealed class DataAssets
{
    /// <summary>The most an asset file may hold. Assets are a few kilobytes of hand-written JSON.</summary>
    public const int MaxAssetBytes = 1024 * 1024;

    private static readonly JsonSerializerOptions ValueOptions = new()
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        // Data files are written by hand.
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    // Byte-order marks still pick UTF-16 or UTF-32, as editors on other systems save.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly string _dataFolder;
    private readonly Log _log;
    private readonly Dictionary<(string Name, Type Type), object> _cache = [];
    private readonly Lock _gate = new();

    /// <summary>Assets are read from the <c>data</c> folder inside <paramref name="assetsFolder"/>.</summary>
    public DataAssets(string assetsFolder, Log log)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(assetsFolder);
        ArgumentNullException.ThrowIfNull(log);
        _dataFolder = Path.GetFullPath(Path.Combine(assetsFolder, "data"));
        _log = log;
    }

    /// <summary>The asset of that name as a <typeparamref name="T"/>, the same instance each time; null when it cannot be loaded.</summary>
    public T? Load<T>(string name)
        where T : class => Load(name, (JsonTypeInfo<T>)ValueOptions.GetTypeInfo(typeof(T)));

    /// <summary>
    /// As <see cref="Load{T}(string)"/>, read through <paramref name="typeInfo"/>: metadata made ahead by a
    /// source-generated context spares the first load the serializer's look over the type. Give that context
    /// the same leniency: fields included, names in any case, comments and trailing commas allowed.
    /// </summary>
    public T? Load<T>(string name, JsonTypeInfo<T> typeInfo)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(typeInfo);
        if (!IsSafeName(name))
        {
            _log.Warning($"DataAssets: refused asset name \"{LogText.Printable(name)}\": it must be a plain file name inside {_dataFolder}.");
            return null;
        }

        lock (_gate)
        {
            if (_cache.TryGetValue((name, typeof(T)), out var cached))
            {
                return (T)cached;
            }

            var loaded = Read(name, typeInfo);
            if (loaded is not null)
            {
                _cache[(name, typeof(T))] = loaded;
            }

            return loaded;
        }
    }

    private T? Read<T>(string name, JsonTypeInfo<T> typeInfo)
        where T : class
    {
        var path = Path.Combine(_dataFolder, name + ".json");
        var file = BoundedFile.Read(path, MaxAssetBytes);
        if (file.Failure == BoundedFileFailure.Missing)
        {
            _log.Info($"DataAssets: no asset \"{name}\" ({path}).");
            return null;
        }

        if (!file.IsRead)
        {
            _log.Error($"DataAssets: cannot read asset \"{name}\" ({path}): {LogText.Printable(file.Reason)}. Reinstalling the game puts the file back.");
            return null;
        }

        string text;
        try
        {
            using var reader = new StreamReader(new MemoryStream(file.Bytes!), StrictUtf8, detectEncodingFromByteOrderMarks: true);
            text = reader.ReadToEnd();
        }
        catch (DecoderFallbackException)
        {
            // Decoded leniently, a file saved in another encoding would hand the game mangled links without a word.
            return Invalid<T>(name, path, "it is not UTF-8 text");
        }

        try
        {
            using var document = JsonDocument.Parse(text, DocumentOptions);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return Invalid<T>(name, path, "the file is not a JSON object");
            }

            var expected = typeof(T).Name;
            if (!TryGetProperty(root, "type", out var type) || type.ValueKind != JsonValueKind.String)
            {
                return Invalid<T>(name, path, $"it has no \"type\" (expected \"{expected}\")");
            }

            if (!string.Equals(type.GetString(), expected, StringComparison.Ordinal))
            {
                return Invalid<T>(name, path, $"it is a \"{type.GetString()}\", not a \"{expected}\"");
            }

            if (!TryGetProperty(root, "value", out var value) || value.ValueKind == JsonValueKind.Null)
            {
                return Invalid<T>(name, path, "it has no \"value\"");
            }

            return value.Deserialize(typeInfo) ?? Invalid<T>(name, path, "its value is empty");
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            return Invalid<T>(name, path, exception.Message);
        }
    }

    private T? Invalid<T>(string name, string path, string reason)
        where T : class
    {
        // The parser's reason may quote the file's own text, line breaks included.
        _log.Warning($"DataAssets: asset \"{name}\" ({path}) not loaded: {LogText.Printable(reason)}.");
        return null;
    }

    private static bool TryGetProperty(JsonElement element, string name, out JsonElement value)
    {
        foreach (var property in element.EnumerateObject())
        {
            if (string.Equals(property.Name, name, StringComparison.OrdinalIgnoreCase))
            {
                value = property.Value;
                return true;
            }
        }

        value = default;
        return false;
    }

    // A name is one file name: no separators, no "..", not rooted, nothing a file system treats specially.
    private static bool IsSafeName(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && name.Trim() == name
        && !name.Contains("..", StringComparison.Ordinal)
        && name.IndexOfAny(['/', '\\', ':']) < 0
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && !name.Any(char.IsControl)
        && !Path.IsPathRooted(name);
}
