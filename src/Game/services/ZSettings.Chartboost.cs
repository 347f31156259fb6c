using System.Text.Json.Serialization;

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
}
