/*
 * Checks how the client serves values: defaults converted to other types, the fallback for an
 * unknown key, and the key list once defaults and fetched values are combined. Remote values come
 * from the rig's server and are read after Fetch and then Activate.
 */
using CashRoute.Packages.RemoteConfig;
using CashRoute.Testing;

namespace CashRoute.Packages.Tests.RemoteConfig;

public sealed class RemoteConfigValuesTests
{
    [Fact]
    public void GetValue_ForEachKindOfDefault_ReadsBackAsEveryType()
    {
        using var rig = new ClientRig();
        rig.Client.SetDefaults(new Dictionary<string, object>
        {
            { "s", "text" }, { "i", 7 }, { "d", 1.5 }, { "b", true },
        });

        Assert.Equal(("text", ValueSource.DefaultValue), (rig.Client.GetValue("s").StringValue, rig.Client.GetValue("s").Source));
        Assert.Equal((7L, 7d), (rig.Client.GetValue("i").LongValue, rig.Client.GetValue("i").DoubleValue));
        // The fraction is dropped, not rounded: 1.5 reads as 1, where rounding would give 2.
        Assert.Equal((1L, 1.5d), (rig.Client.GetValue("d").LongValue, rig.Client.GetValue("d").DoubleValue));
        Assert.True(rig.Client.GetValue("b").BooleanValue);
        // An unknown key still yields a value object, told apart from a real empty or zero value
        // by its Source.
        var unknown = rig.Client.GetValue("missing");
        Assert.Equal((ValueSource.StaticValue, "", 0L, 0d, false), (unknown.Source, unknown.StringValue, unknown.LongValue, unknown.DoubleValue, unknown.BooleanValue));
    }

    [Fact]
    public void GetKeysByPrefix_AfterActivation_ListsDefaultAndRemoteKeysThatMatch()
    {
        using var rig = new ClientRig();
        rig.Server.Answer = (r, _) => r.Json("{\"config_test_speed\":2,\"other\":1,\"config_test_string\":\"remote\"}");
        rig.Client.SetDefaults(new Dictionary<string, object> { { "config_test_string", "a" }, { "config_test_int", 1 }, { "GameEasy", false } });
        // Keys come back in ordinal order, not insertion order: the capital G sorts before the
        // lower-case c.
        Assert.Equal(["GameEasy", "config_test_int", "config_test_string"], rig.Client.GetKeys());

        Assert.Null(rig.Fetch());
        rig.Client.Activate();

        // config_test_string is both a default and a remote key, yet it is listed once.
        Assert.Equal(["GameEasy", "config_test_int", "config_test_speed", "config_test_string", "other"], rig.Client.GetKeys());
        Assert.Equal(["config_test_speed", "config_test_string"], rig.Client.GetKeysByPrefix("config_test_s"));
        // Prefixes match by case, so the upper-case form finds nothing.
        Assert.Empty(rig.Client.GetKeysByPrefix("CONFIG"));
    }

    [Fact]
    public void SetDefaults_WithAnUnsupportedType_IsRefused()
    {
        using var rig = new ClientRig();

        Assert.Throws<ArgumentException>(() => rig.Client.SetDefaults(new Dictionary<string, object> { { "when", DateTime.Now } }));
    }
}
