using CashRoute.Engine;

namespace Z;

/// <summary>
/// The advert identifiers and the links the game opens, loaded once per world from the data asset "ZSettings".
/// The values in code are placeholders: the real ones live in the asset. Without the asset a fresh object
/// with the placeholders is used.
/// </summary>
[Serializable]
public partial class ZSettings
{
    public const string ZSettingsAssetName = "ZSettings";

    public string BundleId_Android = "Bundle ID (Android) Goes Here";
    public string NimboAppId_Android = "Nimbo Android ID Goes Here";
    public string ApplovinSDKkey_Android = "Applovin SDK key for Android Goes Here";
    public string AdMobBannerId_Android = "AdMob Banner ID Goes Here";
    public string AdMobInterstitialId_Android = "AdMob Interstitial ID Goes Here";
    public string AdMobRewardedVideoId_Android = "AdMob Rewarded Video ID Goes Here";
    public string Admob_Native_Small_Android = "AdMob Native Small Video ID Goes Here";
    // The build-time reader cannot see these private fields; AddChartboostFields hands them to it.
    private string _Chartboost_Id_Android = "Chartboost Id App ID Goes Here";
    private string _Chartboost_Signature_Android = "Chartboost Signature Goes Here";
    public string ADColonyAppId_Android = "Adcolony App ID Goes Here";
    public string ADColonyZoneId_Android = "Adcolony Zone ID Goes Here";
    public string StartAppId_Android = "StartApp ID Goes Here";
    public string RateLink_Android = "Rate Link for Android Goes Here";
    public string MoreAppLink_Android = "MoreApp Link for Android Goes Here";
    public string BundleId_iOS = "Bundle ID (iOS) Goes Here";
    public string NimboAppId_iOS = "Nimbo iOS ID Goes Here";
    public string ApplovinSDKkey_iOS = "Applovin SDK key for iOS Goes Here";
    public string AdMobBannerId_iOS = "AdMob Banner ID Goes Here";
    public string AdMobInterstitialId_iOS = "AdMob Interstitial ID Goes Here";
    public string AdMobRewardedVideoId_iOS = "AdMob Rewarded Video ID Goes Here";
    public string Admob_Native_Small_iOS = "AdMob Native Small Video ID Goes Here";
    private string _Chartboost_Id_iOS = "Chartboost Id App ID Goes Here";
    private string _Chartboost_Signature_iOS = "Chartboost Signature Goes Here";
    public string ADColonyAppId_iOS = "Adcolony App ID Goes Here";
    public string ADColonyZoneId_iOS = "Adcolony Zone ID Goes Here";
    public string StartAppId_iOS = "StartApp ID Goes Here";
    public string RateLink_iOS = "Rate Link for iOS Goes Here";
    public string MoreAppLink_iOS = "MoreApp Link for iOS Goes Here";
    public string facebook_link = "facebook page link Goes Here";
    public string twitter_link = "twitter profile link Goes Here";
    public string googleplus_link = "google-plus page link Goes Here";

    /// <summary>The game's own web page, opened by the about button.</summary>
    public string aboutus_link = "about us page link Goes Here";

    /// <summary>
    /// This world's settings: the asset "ZSettings" when there is one, else a fresh object with the placeholders
    /// (kept for the rest of the world's run, never saved).
    /// </summary>
    /// <exception cref="InvalidOperationException">No world is running on this thread.</exception>
    public static ZSettings Instance
    {
        get => Of(World.Current ?? throw new InvalidOperationException("No world is running on this thread to hold the settings."));
    }

    /// <summary>The settings of <paramref name="world"/>, loaded on first request (what <see cref="Instance"/> answers there).</summary>
    internal static ZSettings Of(World world)
    {
        var slot = world.GetOrAddSystem(_ => new Slot());
        if (slot.instance is not null)
        {
            return slot.instance;
        }

        slot.instance = world.Application.Assets.Load(ZSettingsAssetName, ZSettingsJson.Reading);
        slot.instance ??= new ZSettings();
        return slot.instance;
    }

    /// <summary>Nothing to mark at run time: the asset is only ever edited outside the game.</summary>
    public static void DirtyEditor()
    {
    }

    /// <summary>Puts every field back to its placeholder.</summary>
    public void SetDefaults()
    {
        var fresh = new ZSettings();
        BundleId_Android = fresh.BundleId_Android;
        NimboAppId_Android = fresh.NimboAppId_Android;
        ApplovinSDKkey_Android = fresh.ApplovinSDKkey_Android;
        AdMobBannerId_Android = fresh.AdMobBannerId_Android;
        AdMobInterstitialId_Android = fresh.AdMobInterstitialId_Android;
        AdMobRewardedVideoId_Android = fresh.AdMobRewardedVideoId_Android;
        Admob_Native_Small_Android = fresh.Admob_Native_Small_Android;
        _Chartboost_Id_Android = fresh._Chartboost_Id_Android;
        _Chartboost_Signature_Android = fresh._Chartboost_Signature_Android;
        ADColonyAppId_Android = fresh.ADColonyAppId_Android;
        ADColonyZoneId_Android = fresh.ADColonyZoneId_Android;
        StartAppId_Android = fresh.StartAppId_Android;
        RateLink_Android = fresh.RateLink_Android;
        MoreAppLink_Android = fresh.MoreAppLink_Android;
        BundleId_iOS = fresh.BundleId_iOS;
        NimboAppId_iOS = fresh.NimboAppId_iOS;
        ApplovinSDKkey_iOS = fresh.ApplovinSDKkey_iOS;
        AdMobBannerId_iOS = fresh.AdMobBannerId_iOS;
        AdMobInterstitialId_iOS = fresh.AdMobInterstitialId_iOS;
        AdMobRewardedVideoId_iOS = fresh.AdMobRewardedVideoId_iOS;
        Admob_Native_Small_iOS = fresh.Admob_Native_Small_iOS;
        _Chartboost_Id_iOS = fresh._Chartboost_Id_iOS;
        _Chartboost_Signature_iOS = fresh._Chartboost_Signature_iOS;
        ADColonyAppId_iOS = fresh.ADColonyAppId_iOS;
        ADColonyZoneId_iOS = fresh.ADColonyZoneId_iOS;
        StartAppId_iOS = fresh.StartAppId_iOS;
        RateLink_iOS = fresh.RateLink_iOS;
        MoreAppLink_iOS = fresh.MoreAppLink_iOS;
        facebook_link = fresh.facebook_link;
        twitter_link = fresh.twitter_link;
        googleplus_link = fresh.googleplus_link;
        aboutus_link = fresh.aboutus_link;
    }

    // One world's settings object: the static slot, kept per world so two worlds never share it.
    private sealed class Slot
    {
        public ZSettings? instance;
    }
}
