/*
 * Checks which addresses UrlOpener hands to the desktop and how the command is put together. Most
 * tests give it a FakeProcessLauncher, which records the program and arguments or throws, so no
 * browser is started. The rest check DesktopOpener's command for each platform and the real
 * ProcessLauncher, which must keep each argument whole and throw when the program is missing.
 */
using System.ComponentModel;
using System.Runtime.InteropServices;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Platform;

namespace CashRoute.Engine.Tests.Platform;

public sealed class UrlOpenerTests
{
    /// <summary>
    /// xUnit makes a new instance for each case, so the log and the launcher start empty every
    /// time.
    /// </summary>
    private readonly TestLog _log = new();
    private readonly FakeProcessLauncher _launcher = new();

    [Theory]
    [InlineData("https://example.com/shop?item=van&color=red")]
    [InlineData("HTTP://Example.com")]
    [InlineData("hTtPs://example.com/a b")]
    [InlineData("mailto:driver@example.com?subject=Hi")]
    [InlineData("MAILTO:driver@example.com")]
    public void Open_WhenAddressIsWebOrMail_StartsTheOpenerWithTheAddressAsOneArgument(string address)
    {
        var opened = new UrlOpener(_log.Log, _launcher).Open(address);

        Assert.True(opened);
        var (fileName, arguments) = Assert.Single(_launcher.Started);
        var expected = UrlOpener.DesktopOpener(CurrentPlatform(), new Uri(address).AbsoluteUri);
        Assert.Equal(expected.FileName, fileName);
        Assert.Equal(expected.Arguments, arguments);
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// The rows cover other schemes, local paths, addresses without a scheme or host, text that a
    /// program could read as an option, and control characters. The last are refused even inside an
    /// otherwise good https address.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("C:\\Windows\\notepad.exe")]
    [InlineData("javascript:alert(1)")]
    [InlineData("data:text/html,<script>alert(1)</script>")]
    [InlineData("ftp://example.com/file")]
    [InlineData("smb://host/share")]
    [InlineData("relative/page.html")]
    [InlineData("example.com")]
    [InlineData("http://")]
    [InlineData("https:")]
    [InlineData("-a https://example.com")]
    [InlineData("--help")]
    [InlineData(" -n https://example.com")]
    [InlineData("https://example.com/\nrm -rf /")]
    [InlineData("https://exa\tmple.com")]
    [InlineData("https://example.com/\u0000")]
    [InlineData("\u001bhttps://example.com")]
    public void Open_WhenAddressIsNotAnAbsoluteWebOrMailAddress_RefusesWithOneLogLine(string address)
    {
        var opened = new UrlOpener(_log.Log, _launcher).Open(address);

        Assert.False(opened);
        Assert.Empty(_launcher.Started);
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        // The message may mention the refused address, but a newline or escape character in it
        // must not reach the log, where it could break the single line.
        Assert.DoesNotContain(line.Message, char.IsControl);
    }

    [Fact]
    public void Open_WhenTheOpenerCannotBeStarted_LogsOneErrorAndAnswersFalse()
    {
        // Thrown from Start, as for a missing program; Open must turn it into a log line and
        // false, not let it escape.
        var failing = new FakeProcessLauncher(new Win32Exception(2, "No such file or directory"));

        var opened = new UrlOpener(_log.Log, failing).Open("https://example.com");

        Assert.False(opened);
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("https://example.com", line.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Values after the second go into the params array, which is empty for Linux and OSX.
    /// </summary>
    [Theory]
    [InlineData("Linux", "xdg-open")]
    [InlineData("OSX", "open")]
    [InlineData("Windows", "rundll32.exe", "url.dll,FileProtocolHandler")]
    public void DesktopOpener_ForEachPlatform_PassesTheAddressLastAndAlone(string platform, string fileName, params string[] leading)
    {
        const string Address = "https://example.com/?a=1&b=\"2\"";

        // The upper-cased names match those behind the built-in OSPlatform values, such as LINUX.
        var (program, arguments) = UrlOpener.DesktopOpener(OSPlatform.Create(platform.ToUpperInvariant()), Address);

        Assert.Equal(fileName, program);
        Assert.Equal([.. leading, Address], arguments);
    }

    [Fact]
    public void CreateStartInfo_WhenArgumentsHoldShellCharacters_UsesNoShellAndKeepsEachArgumentWhole()
    {
        string[] arguments = ["https://example.com/a b", "\"quoted\"", "; rm -rf / &", "$(whoami)"];

        var info = ProcessLauncher.CreateStartInfo("xdg-open", arguments);

        Assert.False(info.UseShellExecute);
        Assert.Equal("xdg-open", info.FileName);
        // ArgumentList passes each entry as one argument and does its own quoting. Arguments must
        // stay empty, since a process cannot be started with both filled in.
        Assert.Equal(arguments, info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    [Fact]
    public void Start_WhenTheProgramIsMissing_Throws()
    {
        // The opener relies on this to report a desktop without xdg-open.
        Assert.Throws<Win32Exception>(() => new ProcessLauncher().Start("cashroute-no-such-opener-program", ["https://example.com"]));
    }

    /// <summary>
    /// Gives the platform the test runs on, so the expected command matches the one Open picks for
    /// itself.
    /// </summary>
    private static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;
}
