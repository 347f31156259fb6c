/*
 * Reads and writes the advert identifiers and links held in the public fields of a settings
 * object, with one field per platform for most of them. Setters change only the object they are
 * called on, in memory; nothing here saves to the asset, and SetDefaults overwrites the values
 * with the placeholders. Suffixed getters return that same object's field, so they see a setter's
 * value at once. Getters that go through Instance need a world running on the calling thread and
 * may trigger the first load of the asset.
 */
namespace Z;

// The setters and getters per setting. The build's platform is Android, so each unsuffixed getter answers the
// Android value: some from this object, some from the world's settings through Instance.
public partial class ZSettings
{
    /// <summary>
    /// Stores the text unchecked, as the other setters do: an empty string replaces the earlier
    /// value and is returned as it is.
    /// </summary>
    public void SetBundleId_Android(string id) => BundleId_Android = id;

    public void SetBundleId_iOS(string id) => BundleId_iOS = id;

    public string GetBundleId_Android() => BundleId_Android;

    public string GetBundleId_iOS() => BundleId_iOS;

    /// <summary>
    /// Reads this object's own field, so it works with no world running and follows
    /// SetBundleId_Android on the same object.
    /// </summary>
    public string GetBundleId() => BundleId_Android;

    public void SetNimboAppId_Android(string id) => NimboAppId_Android = id;

    public void SetNimboAppId_iOS(string id) => NimboAppId_iOS = id;

    public string GetNimboAppId_Android() => NimboAppId_Android;

    public string GetNimboAppId_iOS() => NimboAppId_iOS;

    /// <summary>
    /// Ignores the object it is called on. After SetNimboAppId_Android("a") on a separate new
    /// ZSettings, GetNimboAppId_Android there gives "a", while this still gives the world's value.
    /// </summary>
    public string GetNimboId() => Instance.NimboAppId_Android;

    public void SetApplovinSDKkey_Android(string key) => ApplovinSDKkey_Android = key;

    public void SetApplovinSDKkey_iOS(string key) => ApplovinSDKkey_iOS = key;

    public string GetApplovinSDKkey_Android() => ApplovinSDKkey_Android;

    public string GetApplovinSDKkey_iOS() => ApplovinSDKkey_iOS;

    /// <summary>
    /// Throws InvalidOperationException through Instance when no world runs on this thread.
    /// </summary>
    public string GetApplovinSDKKey() => Instance.ApplovinSDKkey_Android;

    public void SetAdMobBannerId_Android(string id) => AdMobBannerId_Android = id;

    public void SetAdMobBannerId_iOS(string id) => AdMobBannerId_iOS = id;

    public string GetAdMobBannerId_Android() => AdMobBannerId_Android;

    public string GetAdMobBannerId_iOS() => AdMobBannerId_iOS;

    public string GetAdMobBannerId() => Instance.AdMobBannerId_Android;

    public void SetAdMobInterstitialId_Android(string id) => AdMobInterstitialId_Android = id;

    public void SetAdMobInterstitialId_iOS(string id) => AdMobInterstitialId_iOS = id;

    public string GetAdMobInterstitialId_Android() => AdMobInterstitialId_Android;

    public string GetAdMobInterstitialId_iOS() => AdMobInterstitialId_iOS;

    public string GetAdmobInterstitialId() => Instance.AdMobInterstitialId_Android;

    public void SetAdMobRewardedVideoId_Android(string id) => AdMobRewardedVideoId_Android = id;

    public void SetAdMobRewardedVideoId_iOS(string id) => AdMobRewardedVideoId_iOS = id;

    public string GetAdMobRewardedVideoId_Android() => AdMobRewardedVideoId_Android;

    public string GetAdMobRewardedVideoId_iOS() => AdMobRewardedVideoId_iOS;

    public string GetAdmobRewadedAdId() => Instance.AdMobRewardedVideoId_Android;

    public void SetAdmob_Native_Small_Android(string id) => Admob_Native_Small_Android = id;

    public void SetAdmob_Native_Small_iOS(string id) => Admob_Native_Small_iOS = id;

    public string GetAdmob_Native_Small_Android() => Admob_Native_Small_Android;

    public string GetAdmob_Native_Small_iOS() => Admob_Native_Small_iOS;

    public string GetAdmobNativeSmallId() => Instance.Admob_Native_Small_Android;

    /// <summary>
    /// Writes ADColonyAppId_Android, the field that both GetADColonyAppId_Android and
    /// GetADColonyAppID read back.
    /// </summary>
    public void SetAdColonyAPPId_Android(string id) => ADColonyAppId_Android = id;

    public void SetADColonyAppId_iOS(string id) => ADColonyAppId_iOS = id;

    public string GetADColonyAppId_Android() => ADColonyAppId_Android;

    public string GetADColonyAppId_iOS() => ADColonyAppId_iOS;

    /// <summary>
    /// Answers from this object, unlike the AdMob getters without a suffix, so a value set on a
    /// separate object is visible here.
    /// </summary>
    public string GetADColonyAppID() => ADColonyAppId_Android;

    public void SetAdColonyZONEId_Android(string id) => ADColonyZoneId_Android = id;

    public void SetADColonyZoneId_iOS(string id) => ADColonyZoneId_iOS = id;

    public string GetADColonyZoneId_Android() => ADColonyZoneId_Android;

    public string GetADColonyZoneId_iOS() => ADColonyZoneId_iOS;

    public string GetADColonyZoneID() => ADColonyZoneId_Android;

    public void SetStartAppId_Android(string id) => StartAppId_Android = id;

    public void SetStartAppId_iOS(string id) => StartAppId_iOS = id;

    public string GetStartAppId_Android() => StartAppId_Android;

    public string GetStartAppId_iOS() => StartAppId_iOS;

    public string GetStartAppID() => StartAppId_Android;

    public void SetRateLink_Android(string link) => RateLink_Android = link;

    public void SetRateLink_iOS(string link) => RateLink_iOS = link;

    public string GetRateLink_Android() => RateLink_Android;

    public string GetRateLink_iOS() => RateLink_iOS;

    /// <summary>
    /// Gives the stored text as it stands: until the asset or a setter supplies a link, that is the
    /// placeholder sentence, not an address.
    /// </summary>
    public string GetRateUsLink() => RateLink_Android;

    public void SetMoreAppLink_Android(string link) => MoreAppLink_Android = link;

    public void SetMoreAppLink_iOS(string link) => MoreAppLink_iOS = link;

    public string GetMoreAppLink_Android() => MoreAppLink_Android;

    public string GetMoreAppLink_iOS() => MoreAppLink_iOS;

    public string GetMoreAppsLink() => MoreAppLink_Android;

    /// <summary>
    /// From here on a link has one field shared by both platforms, so a change reaches Android and
    /// iOS alike.
    /// </summary>
    public void SetFacebookLink(string link) => facebook_link = link;

    public string GetFacebookLink() => facebook_link;

    public void SetTwitterLink(string link) => twitter_link = link;

    public string GetTwitterLink() => twitter_link;

    public void SetGooglePlusLink(string link) => googleplus_link = link;

    public string GetGooglePlusLink() => googleplus_link;

    public void SetAboutUsLink(string link) => aboutus_link = link;

    public string GetAboutUsLink() => aboutus_link;
}
