/*
 * Checks ZSettings, the object that holds the ad identifiers and links: its fields and placeholder
 * values, the reset, loading through Instance, and the asset shipped with the game. Fields() lists
 * the fields by reflection, private ones included, and the tests compare them by position with the
 * Defaults table. Tests of Instance open a MenuWorld over a temporary folder, and those that need
 * an asset call Write before opening it. The shipped asset is read straight from the output
 * directory instead, with no world at all.
 */
using System.Reflection;
using CashRoute.Engine.Assets;
using CashRoute.Engine.Diagnostics;
using CashRoute.Game.Tests.UI;
using Z;

namespace CashRoute.Game.Tests.Services;

public sealed class ZSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new object of this class for each test, so each test starts with its own empty
    /// folder and an asset written by one can't reach another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("zsettings-").FullName;

    /// <summary>
    /// The delete has to be recursive because Write leaves a data folder with a file in it, and
    /// deleting a directory that isn't empty throws.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The fields in declaration order with the value each has when the object is made; the last is the game's own.
    public static readonly (string Field, string Default)[] Defaults =
    [
        ("BundleId_Android", "Bundle ID (Android) Goes Here"),
        ("NimboAppId_Android", "Nimbo Android ID Goes Here"),
        ("ApplovinSDKkey_Android", "Applovin SDK key for Android Goes Here"),
        ("AdMobBannerId_Android", "AdMob Banner ID Goes Here"),
        ("AdMobInterstitialId_Android", "AdMob Interstitial ID Goes Here"),
        ("AdMobRewardedVideoId_Android", "AdMob Rewarded Video ID Goes Here"),
        ("Admob_Native_Small_Android", "AdMob Native Small Video ID Goes Here"),
        ("_Chartboost_Id_Android", "Chartboost Id App ID Goes Here"),
        ("_Chartboost_Signature_Android", "Chartboost Signature Goes Here"),
        ("ADColonyAppId_Android", "Adcolony App ID Goes Here"),
        ("ADColonyZoneId_Android", "Adcolony Zone ID Goes Here"),
        ("StartAppId_Android", "StartApp ID Goes Here"),
        ("RateLink_Android", "Rate Link for Android Goes Here"),
        ("MoreAppLink_Android", "MoreApp Link for Android Goes Here"),
        ("BundleId_iOS", "Bundle ID (iOS) Goes Here"),
        ("NimboAppId_iOS", "Nimbo iOS ID Goes Here"),
        ("ApplovinSDKkey_iOS", "Applovin SDK key for iOS Goes Here"),
        ("AdMobBannerId_iOS", "AdMob Banner ID Goes Here"),
        ("AdMobInterstitialId_iOS", "AdMob Interstitial ID Goes Here"),
        ("AdMobRewardedVideoId_iOS", "AdMob Rewarded Video ID Goes Here"),
        ("Admob_Native_Small_iOS", "AdMob Native Small Video ID Goes Here"),
        ("_Chartboost_Id_iOS", "Chartboost Id App ID Goes Here"),
        ("_Chartboost_Signature_iOS", "Chartboost Signature Goes Here"),
        ("ADColonyAppId_iOS", "Adcolony App ID Goes Here"),
        ("ADColonyZoneId_iOS", "Adcolony Zone ID Goes Here"),
        ("StartAppId_iOS", "StartApp ID Goes Here"),
        ("RateLink_iOS", "Rate Link for iOS Goes Here"),
        ("MoreAppLink_iOS", "MoreApp Link for iOS Goes Here"),
        ("facebook_link", "facebook page link Goes Here"),
        ("twitter_link", "twitter profile link Goes Here"),
        ("googleplus_link", "google-plus page link Goes Here"),
        ("aboutus_link", "about us page link Goes Here"),
    ];

    [Fact]
    public void NewObject_HasTheFieldsInOrderWithTheirPlaceholders_OnlyTheChartboostPairsPrivate()
    {
        var fields = Fields();

        // Both sequences are compared in order, so adding, removing, renaming or moving a field in
        // ZSettings fails here until Defaults is changed in the same way.
        Assert.Equal(Defaults.Select(d => d.Field), fields.Select(f => f.Name));
        Assert.Equal(Defaults.Select(d => d.Default), fields.Select(f => (string?)f.GetValue(new ZSettings())));
        // The expected private names are the four table entries that begin with _Chartboost, an id
        // and a signature for each platform. IsPrivate is false for internal and protected fields,
        // so widening one of the four fails the test.
        Assert.Equal(
            Defaults.Select(d => d.Field).Where(n => n.StartsWith("_Chartboost", StringComparison.Ordinal)),
            fields.Where(f => f.IsPrivate).Select(f => f.Name));
    }

    [Fact]
    public void SetDefaults_AfterEveryFieldChanged_PutsEachPlaceholderBack()
    {
        var settings = new ZSettings();
        foreach (var field in Fields())
        {
            // The field's own name is part of the new text, so a field that SetDefaults forgot
            // would show up by name in the failed comparison. SetValue reaches the private fields
            // too.
            field.SetValue(settings, "changed " + field.Name);
        }

        settings.SetDefaults();

        Assert.Equal(Defaults.Select(d => d.Default), Fields().Select(f => (string?)f.GetValue(settings)));
    }

    [Fact]
    public void Instance_WithNoAsset_IsOneFreshObjectWithThePlaceholdersForTheWholeRun()
    {
        using var menu = new MenuWorld(assetsFolder: _folder);

        var first = ZSettings.Instance;

        // Both reads must give the same object, so a change made through one read of Instance is
        // seen by the next.
        Assert.Same(first, ZSettings.Instance);
        Assert.Equal(Defaults.Select(d => d.Default), Fields().Select(f => (string?)f.GetValue(first)));
        // A missing asset counts as an ordinary case. Lines below the error level are still
        // allowed.
        Assert.DoesNotContain(menu.LogLines.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Instance_WhenTheAssetIsOfAnotherType_IsAFreshObject()
    {
        // The file has the name that ZSettings looks for, and its value holds a real field of
        // ZSettings. Only the type differs, so finding the placeholder below shows that the value
        // was not taken.
        Write("""{ "type": "MediationSettings", "value": { "RateLink_Android": "https://cashroute.example/rate" } }""");
        using var menu = new MenuWorld(assetsFolder: _folder);

        Assert.Equal("Rate Link for Android Goes Here", ZSettings.Instance.RateLink_Android);
    }

    [Fact]
    public void Instance_WithAnAsset_LoadsItsFieldsTheChartboostPairsIncludedAndKeepsPlaceholdersForTheRest()
    {
        // Names just three fields, two of them private, so that the test covers both loaded values
        // and untouched placeholders.
        Write("""
            { "type": "ZSettings", "value": {
                "RateLink_Android": "https://cashroute.example/rate",
                "_Chartboost_Id_Android": "cb id",
                "_Chartboost_Signature_iOS": "cb sig"
            } }
            """);
        using var menu = new MenuWorld(assetsFolder: _folder);

        var settings = ZSettings.Instance;

        Assert.Equal("https://cashroute.example/rate", settings.RateLink_Android);
        // The names without a platform suffix read the Android fields in this run: Chartboost_Id
        // gives the same "cb id" as Chartboost_Id_Android.
        Assert.Equal(("cb id", "cb id", "cb sig"), (settings.Chartboost_Id_Android, settings.Chartboost_Id, settings.Chartboost_Signature_iOS));
        // The asset sets the iOS signature to "cb sig" and leaves the Android one out, so a
        // placeholder here can only come from the Android field.
        Assert.Equal("Chartboost Signature Goes Here", settings.Chartboost_Signature);
        Assert.Equal("MoreApp Link for Android Goes Here", settings.MoreAppLink_Android);
    }

    [Fact]
    public void Instance_InTwoWorlds_IsTwoObjects()
    {
        using var first = new MenuWorld(assetsFolder: _folder);
        var one = ZSettings.Instance;
        // Marks the first world's object, so that the placeholder read after the second world
        // opens proves the change did not carry over. The first world is still open at that point.
        one.RateLink_Android = "first world";
        using var second = new MenuWorld(assetsFolder: _folder);

        Assert.NotSame(one, ZSettings.Instance);
        Assert.Equal("Rate Link for Android Goes Here", ZSettings.Instance.RateLink_Android);
    }

    [Fact]
    public void ShippedAsset_LoadsAsTheSettingsWithEveryFieldSetAndOnlyOurOwnWebAddressesOrNone()
    {
        var log = new Log();
        var lines = new MemoryLogSink();
        // The sink is attached before the load so that it catches whatever the load reports.
        log.Attach(lines);

        var shipped = new DataAssets(Path.Combine(AppContext.BaseDirectory, "assets"), log).Load(ZSettings.ZSettingsAssetName, ZSettingsJson.Reading);

        Assert.NotNull(shipped);
        // A line of any level fails here, so the shipped asset must load without even a warning.
        Assert.Empty(lines.Lines);
        var values = Fields().Select(f => (Name: f.Name, Value: (string?)f.GetValue(shipped))).ToList();
        // Every placeholder contains "Goes Here", so finding those words means that the asset left
        // a field unset. A null value is treated as empty and passes.
        Assert.All(values, v => Assert.DoesNotContain("Goes Here", v.Value ?? string.Empty, StringComparison.Ordinal));
        string[] links = ["RateLink_Android", "MoreAppLink_Android", "RateLink_iOS", "MoreAppLink_iOS", "facebook_link", "twitter_link", "googleplus_link", "aboutus_link"];
        Assert.All(values.Where(v => links.Contains(v.Name)), v => Assert.True(v.Value == string.Empty || v.Value!.StartsWith("https://", StringComparison.Ordinal), v.Name));
    }

    private void Write(string json)
    {
        // Assets are looked up in the data folder under the assets folder, by asset name plus
        // .json. CreateDirectory does nothing when the folder is already there.
        Directory.CreateDirectory(Path.Combine(_folder, "data"));
        File.WriteAllText(Path.Combine(_folder, "data", ZSettings.ZSettingsAssetName + ".json"), json);
    }

    /// <summary>
    /// GetFields promises no order, so the fields are sorted by metadata token, which follows
    /// declaration order within a type. Static fields are left out because BindingFlags.Static is
    /// not given.
    /// </summary>
    private static List<FieldInfo> Fields() =>
        [.. typeof(ZSettings).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).OrderBy(f => f.MetadataToken)];
}
