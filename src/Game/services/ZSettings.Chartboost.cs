using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Z;

// The Chartboost pairs are private fields reached through these properties; the asset file holds the fields.
public partial class ZSettings
{
    [JsonIgnore]
    public string Chartboost_Id_Android
    {
        get => _Chartboost_Id_Android;
        set => _Chartboost_Id_Android = value;
    }

    [JsonIgnore]
    public string Chartboost_Signature_Android
    {
        get => _Chartboost_Signature_Android;
        set => _Chartboost_Signature_Android = value;
    }

    [JsonIgnore]
    public string Chartboost_Id_iOS
    {
        get => _Chartboost_Id_iOS;
        set => _Chartboost_Id_iOS = value;
    }

    [JsonIgnore]
    public string Chartboost_Signature_iOS
    {
        get => _Chartboost_Signature_iOS;
        set => _Chartboost_Signature_iOS = value;
    }

    /// <summary>The Android app id: the build's platform.</summary>
    [JsonIgnore]
    public string Chartboost_Id => _Chartboost_Id_Android;

    /// <summary>The Android signature: the build's platform.</summary>
    [JsonIgnore]
    public string Chartboost_Signature => _Chartboost_Signature_Android;

    /// <summary>Adds the four private fields to build-time reading metadata, which cannot see them.</summary>
    internal static void AddChartboostFields(JsonTypeInfo info)
    {
        if (info.Type != typeof(ZSettings))
        {
            return;
        }

        Add(info, nameof(_Chartboost_Id_Android), s => s._Chartboost_Id_Android, (s, v) => s._Chartboost_Id_Android = v);
        Add(info, nameof(_Chartboost_Signature_Android), s => s._Chartboost_Signature_Android, (s, v) => s._Chartboost_Signature_Android = v);
        Add(info, nameof(_Chartboost_Id_iOS), s => s._Chartboost_Id_iOS, (s, v) => s._Chartboost_Id_iOS = v);
        Add(info, nameof(_Chartboost_Signature_iOS), s => s._Chartboost_Signature_iOS, (s, v) => s._Chartboost_Signature_iOS = v);
    }

    private static void Add(JsonTypeInfo info, string name, Func<ZSettings, string> get, Action<ZSettings, string> set)
    {
        var field = info.CreateJsonPropertyInfo(typeof(string), name);
        field.Get = o => get((ZSettings)o);
        field.Set = (o, v) => set((ZSettings)o, (string)v!);
        info.Properties.Add(field);
    }
}
