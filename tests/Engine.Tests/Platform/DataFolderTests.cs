/*
 * Checks how DataFolder.Resolve picks the folder for a product's data: the command line first,
 * then the product's own variable, then XDG_DATA_HOME on Linux, then the platform's default.
 * Environment, platform and special folders are passed in as fakes for the precedence table, so
 * its rows give the same result on any machine. The other two tests leave out the platform and
 * folder arguments and check only that the result is absolute and correctly named.
 */
using System.Runtime.InteropServices;
using CashRoute.Engine.Platform;
using CashRoute.Engine.Tests.Support;

namespace CashRoute.Engine.Tests.Platform;

public sealed class DataFolderTests
{
    private const string Home = "/home/player";
    private const string LocalAppData = "/fake/AppData/Local";

    /// <summary>
    /// Empty or blank values count as unset, and a relative XDG_DATA_HOME is ignored. An override
    /// is used as it stands, while the XDG folder and the platform defaults get the product's name
    /// appended: /env stays /env, but /xdg becomes /xdg/Testbed.
    /// </summary>
    [Theory]
    // command line, the product's variable (TESTBED_DATA_DIR), XDG_DATA_HOME, platform, expected
    [InlineData("/cli", "/env", "/xdg", "Linux", "/cli")]
    [InlineData("/cli", "/env", null, "Windows", "/cli")]
    [InlineData(null, "/env", "/xdg", "Linux", "/env")]
    [InlineData("", "/env", "/xdg", "Linux", "/env")]
    [InlineData("  ", "/env", "/xdg", "OSX", "/env")]
    [InlineData(null, null, "/xdg", "Linux", "/xdg/Testbed")]
    [InlineData(null, "", "/xdg", "Linux", "/xdg/Testbed")]
    [InlineData(null, null, null, "Linux", Home + "/.local/share/Testbed")]
    [InlineData(null, null, "", "Linux", Home + "/.local/share/Testbed")]
    [InlineData(null, null, "relative/xdg", "Linux", Home + "/.local/share/Testbed")]
    [InlineData(null, null, "/xdg", "Windows", LocalAppData + "/Testbed")]
    [InlineData(null, null, "/xdg", "OSX", Home + "/Library/Application Support/Testbed")]
    public void Resolve_WhenSourcesAreSet_UsesTheFirstInPrecedence(
        string? commandLine, string? variable, string? xdgDataHome, string platform, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            [TestProduct.Product.DataFolderVariable] = variable,
            ["XDG_DATA_HOME"] = xdgDataHome,
            ["HOME"] = Home,
        };

        var resolved = DataFolder.Resolve(TestProduct.Product, commandLine, name => environment.GetValueOrDefault(name), Platform(platform), FakeFolder);

        Assert.Equal(expected, resolved);
    }

    [Theory]
    [InlineData("relative/cli", null)]
    [InlineData(null, "relative/env")]
    [InlineData("../up/./cli", "/env")]
    public void Resolve_WhenOverrideIsRelative_MakesItAbsolute(string? commandLine, string? variable)
    {
        var resolved = DataFolder.Resolve(TestProduct.Product, commandLine, name => name == TestProduct.Product.DataFolderVariable ? variable : null);

        // A relative override is resolved against the current directory, with . and .. removed.
        // Each row sets at least one of the two values, and in the last row the command line wins
        // over /env.
        Assert.Equal(Path.GetFullPath(commandLine ?? variable!), resolved);
        Assert.True(Path.IsPathFullyQualified(resolved));
    }

    [Fact]
    public void Resolve_WhenNothingIsOverridden_AnswersAnAbsoluteFolderNamedAfterTheProduct()
    {
        var resolved = DataFolder.Resolve(TestProduct.Product, null, _ => null);

        Assert.True(Path.IsPathFullyQualified(resolved));
        Assert.Equal("Testbed", Path.GetFileName(resolved));
    }

    private static OSPlatform Platform(string name) => name switch
    {
        "Windows" => OSPlatform.Windows,
        "OSX" => OSPlatform.OSX,
        _ => OSPlatform.Linux,
    };

    /// <summary>
    /// Throws for any other folder, so a lookup the test does not expect fails it instead of
    /// returning a path from the real machine.
    /// </summary>
    private static string FakeFolder(Environment.SpecialFolder folder) => folder switch
    {
        Environment.SpecialFolder.LocalApplicationData => LocalAppData,
        Environment.SpecialFolder.UserProfile => Home,
        _ => throw new ArgumentOutOfRangeException(nameof(folder), folder, "not expected"),
    };
}
