/*
 * Checks that ZSettings accessors are wired to the right fields, looking at the field itself by
 * reflection so that a setter and getter sharing the same wrong field cannot pass. Three tables
 * feed three theories: 32 setter and getter pairs, eight unsuffixed getters that read the object
 * they are called on, and six that read ZSettings.Instance instead. The last two tables together
 * cover the 14 Android fields. The tables hold field names as plain strings, so a field renamed in
 * ZSettings must be renamed here too, and a new accessor is tested only once it has a row.
 */
using System.Reflection;
using CashRoute.Game.Tests.UI;
using Z;

namespace CashRoute.Game.Tests.Services;

public sealed class ZSettingsAccessorTests
{
    // field, setter, getter: each setter must write its own field and each getter read it back.
    public static TheoryData<string, Action<ZSettings, string>, Func<ZSettings, string>> Pairs => new()
    {
        { "BundleId_Android", (s, v) => s.SetBundleId_Android(v), s => s.GetBundleId_Android() },
        { "BundleId_iOS", (s, v) => s.SetBundleId_iOS(v), s => s.GetBundleId_iOS() },
        { "NimboAppId_Android", (s, v) => s.SetNimboAppId_Android(v), s => s.GetNimboAppId_Android() },
        { "NimboAppId_iOS", (s, v) => s.SetNimboAppId_iOS(v), s => s.GetNimboAppId_iOS() },
        { "ApplovinSDKkey_Android", (s, v) => s.SetApplovinSDKkey_Android(v), s => s.GetApplovinSDKkey_Android() },
        { "ApplovinSDKkey_iOS", (s, v) => s.SetApplovinSDKkey_iOS(v), s => s.GetApplovinSDKkey_iOS() },
        { "AdMobBannerId_Android", (s, v) => s.SetAdMobBannerId_Android(v), s => s.GetAdMobBannerId_Android() },
        { "AdMobBannerId_iOS", (s, v) => s.SetAdMobBannerId_iOS(v), s => s.GetAdMobBannerId_iOS() },
        { "AdMobInterstitialId_Android", (s, v) => s.SetAdMobInterstitialId_Android(v), s => s.GetAdMobInterstitialId_Android() },
        { "AdMobInterstitialId_iOS", (s, v) => s.SetAdMobInterstitialId_iOS(v), s => s.GetAdMobInterstitialId_iOS() },
        { "AdMobRewardedVideoId_Android", (s, v) => s.SetAdMobRewardedVideoId_Android(v), s => s.GetAdMobRewardedVideoId_Android() },
        { "AdMobRewardedVideoId_iOS", (s, v) => s.SetAdMobRewardedVideoId_iOS(v), s => s.GetAdMobRewardedVideoId_iOS() },
        { "Admob_Native_Small_Android", (s, v) => s.SetAdmob_Native_Small_Android(v), s => s.GetAdmob_Native_Small_Android() },
        { "Admob_Native_Small_iOS", (s, v) => s.SetAdmob_Native_Small_iOS(v), s => s.GetAdmob_Native_Small_iOS() },
        { "_Chartboost_Id_Android", (s, v) => s.Chartboost_Id_Android = v, s => s.Chartboost_Id_Android },
        { "_Chartboost_Id_iOS", (s, v) => s.Chartboost_Id_iOS = v, s => s.Chartboost_Id_iOS },
        { "_Chartboost_Signature_Android", (s, v) => s.Chartboost_Signature_Android = v, s => s.Chartboost_Signature_Android },
        { "_Chartboost_Signature_iOS", (s, v) => s.Chartboost_Signature_iOS = v, s => s.Chartboost_Signature_iOS },
        { "ADColonyAppId_Android", (s, v) => s.SetAdColonyAPPId_Android(v), s => s.GetADColonyAppId_Android() },
        { "ADColonyAppId_iOS", (s, v) => s.SetADColonyAppId_iOS(v), s => s.GetADColonyAppId_iOS() },
        { "ADColonyZoneId_Android", (s, v) => s.SetAdColonyZONEId_Android(v), s => s.GetADColonyZoneId_Android() },
        { "ADColonyZoneId_iOS", (s, v) => s.SetADColonyZoneId_iOS(v), s => s.GetADColonyZoneId_iOS() },
        { "StartAppId_Android", (s, v) => s.SetStartAppId_Android(v), s => s.GetStartAppId_Android() },
        { "StartAppId_iOS", (s, v) => s.SetStartAppId_iOS(v), s => s.GetStartAppId_iOS() },
        { "RateLink_Android", (s, v) => s.SetRateLink_Android(v), s => s.GetRateLink_Android() },
        { "RateLink_iOS", (s, v) => s.SetRateLink_iOS(v), s => s.GetRateLink_iOS() },
        { "MoreAppLink_Android", (s, v) => s.SetMoreAppLink_Android(v), s => s.GetMoreAppLink_Android() },
        { "MoreAppLink_iOS", (s, v) => s.SetMoreAppLink_iOS(v), s => s.GetMoreAppLink_iOS() },
        { "facebook_link", (s, v) => s.SetFacebookLink(v), s => s.GetFacebookLink() },
        { "twitter_link", (s, v) => s.SetTwitterLink(v), s => s.GetTwitterLink() },
        { "googleplus_link", (s, v) => s.SetGooglePlusLink(v), s => s.GetGooglePlusLink() },
        { "aboutus_link", (s, v) => s.SetAboutUsLink(v), s => s.GetAboutUsLink() },
    };

    // The unsuffixed getters answer the Android value: these from the object they are called on ...
    public static TheoryData<string, Func<ZSettings, string>> OwnGetters => new()
    {
        { "BundleId_Android", s => s.GetBundleId() },
        { "_Chartboost_Id_Android", s => s.Chartboost_Id },
        { "_Chartboost_Signature_Android", s => s.Chartboost_Signature },
        { "ADColonyAppId_Android", s => s.GetADColonyAppID() },
        { "ADColonyZoneId_Android", s => s.GetADColonyZoneID() },
        { "StartAppId_Android", s => s.GetStartAppID() },
        { "RateLink_Android", s => s.GetRateUsLink() },
        { "MoreAppLink_Android", s => s.GetMoreAppsLink() },
    };

    // ... and these from the world's settings, whichever object they are called on.
    public static TheoryData<string, Func<ZSettings, string>> InstanceGetters => new()
    {
        { "NimboAppId_Android", s => s.GetNimboId() },
        { "ApplovinSDKkey_Android", s => s.GetApplovinSDKKey() },
        { "AdMobBannerId_Android", s => s.GetAdMobBannerId() },
        { "AdMobInterstitialId_Android", s => s.GetAdmobInterstitialId() },
        { "AdMobRewardedVideoId_Android", s => s.GetAdmobRewadedAdId() },
        { "Admob_Native_Small_Android", s => s.GetAdmobNativeSmallId() },
    };

    /// <summary>
    /// A row can fail in three ways: the value lands in another field, the getter reads another
    /// field, or the setter touches more than its own. Accessor names do not all match the fields
    /// (SetAdColonyAPPId_Android writes ADColonyAppId_Android), so the name in the row decides what
    /// is right.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pairs))]
    public void Setter_StoresTheStringInItsOwnFieldAndTheGetterAnswersIt(string field, Action<ZSettings, string> set, Func<ZSettings, string> get)
    {
        var settings = new ZSettings();
        // Taken before the setter runs, so that the other 31 values can be compared afterwards.
        var others = Snapshot(settings, except: field);

        set(settings, "our value");

        Assert.Equal("our value", Field(field).GetValue(settings));
        Assert.Equal("our value", get(settings));
        // The lists are compared by position, which works because both come from the same
        // reflection query.
        Assert.Equal(others, Snapshot(settings, except: field));
    }

    /// <summary>
    /// Two objects hold different texts in the same field, so the answer shows which one was read.
    /// For GetRateUsLink the field is RateLink_Android, and the new object's text must come back,
    /// not the world's.
    /// </summary>
    [Theory]
    [MemberData(nameof(OwnGetters))]
    public void UnsuffixedGetter_OnAnyObject_AnswersThatObjectsAndroidValue(string field, Func<ZSettings, string> get)
    {
        // Must exist before ZSettings.Instance is read, because the instance belongs to the
        // current world.
        using var menu = new MenuWorld();
        Field(field).SetValue(ZSettings.Instance, "the world's value");
        var other = new ZSettings();
        Field(field).SetValue(other, "this object's value");

        Assert.Equal("this object's value", get(other));
    }

    /// <summary>
    /// The same set-up with the opposite answer: GetNimboId called on the new object returns
    /// NimboAppId_Android of ZSettings.Instance. If a getter changes from one kind to the other,
    /// its row has to move between the tables.
    /// </summary>
    [Theory]
    [MemberData(nameof(InstanceGetters))]
    public void UnsuffixedGetter_OnAnotherObject_AnswersTheWorldsSettings(string field, Func<ZSettings, string> get)
    {
        using var menu = new MenuWorld();
        Field(field).SetValue(ZSettings.Instance, "the world's value");
        var other = new ZSettings();
        // A decoy: getting this text back would mean that the getter read its own object.
        Field(field).SetValue(other, "this object's value");

        Assert.Equal("the world's value", get(other));
    }

    /// <summary>
    /// Private fields are included because the Chartboost ones are private. The name must match in
    /// case too; an unknown one gives null, and the test then ends in a null reference error.
    /// </summary>
    private static FieldInfo Field(string name) =>
        typeof(ZSettings).GetField(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)!;

    /// <summary>
    /// A field added to ZSettings joins this comparison by itself, without a row in the tables.
    /// </summary>
    private static List<object?> Snapshot(ZSettings settings, string except) =>
        [.. typeof(ZSettings).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Where(f => f.Name != except).Select(f => f.GetValue(settings))];
}
