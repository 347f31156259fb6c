using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Z;

/// <summary>
/// Reading metadata for the settings asset, made at build time: the menu reads the asset while it is built at
/// start-up, and looking the type over by reflection then cost more than the rest of the menu's panels.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    PropertyNameCaseInsensitive = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(ZSettings))]
internal sealed partial class ZSettingsJson : JsonSerializerContext
{
    // Made on first use: while this half's statics are set, the generated half's may not be yet.
    private static readonly Lazy<JsonTypeInfo<global::Z.ZSettings>> LazyReading = new(MakeReading);

    /// <summary>The settings' reading metadata, the private Chartboost fields included.</summary>
    public static JsonTypeInfo<global::Z.ZSettings> Reading => LazyReading.Value;

    private static JsonTypeInfo<global::Z.ZSettings> MakeReading()
    {
        var options = new JsonSerializerOptions(Default.Options) { TypeInfoResolver = Default.WithAddedModifier(global::Z.ZSettings.AddChartboostFields) };
        return (JsonTypeInfo<global::Z.ZSettings>)options.GetTypeInfo(typeof(global::Z.ZSettings));
    }
}
