/*
 * Checks the menu helper's links, scene loads, object switches and quit request in a headless
 * world. Links are pressed through a shared table of actions, and the recording launcher shows
 * whether an address was handed on. Scene loads are requested with the clock stopped and carried
 * out by the next step, when the world notes the speed the scene was loaded at.
 */
using CashRoute.Engine.Diagnostics;
using CashRoute.Game.UI;
using Z;

namespace CashRoute.Game.Tests.UI;

public sealed class UIHelperNavigationTests : IDisposable
{
    private const string Page = "https://cashroute.example/about";

    /// <summary>
    /// xUnit builds a new instance of the class for each case, so every case starts with an empty
    /// launch record.
    /// </summary>
    private readonly MenuWorld _menu = new();
    private readonly UIHelper _helper;

    public UIHelperNavigationTests()
    {
        _helper = _menu.Object("Helper").AddComponent<UIHelper>();
        _menu.Step();
    }

    public void Dispose() => _menu.Dispose();

    /// <summary>
    /// The setting is assigned while the first argument is evaluated, before press runs, so the
    /// link reads the new address.
    /// </summary>
    private static void Press(string _, Action press) => press();

    // Each row puts an address into the link's setting (or hands it over) and presses the link.
    public static TheoryData<string, Action<UIHelper, string>> Links => new()
    {
        { "rate", (h, v) => Press(ZSettings.Instance.RateLink_Android = v, h.RateUs) },
        { "more apps", (h, v) => Press(ZSettings.Instance.MoreAppLink_Android = v, h.MoreApps) },
        { "about", (h, v) => Press(ZSettings.Instance.aboutus_link = v, h.AboutUs) },
        { "google plus", (h, v) => Press(ZSettings.Instance.googleplus_link = v, h.GooglePlus) },
        { "facebook", (h, v) => Press(ZSettings.Instance.facebook_link = v, h.FaceBook) },
        { "twitter", (h, v) => Press(ZSettings.Instance.twitter_link = v, h.Twitter) },
        { "any address", (h, v) => h.OpenUrl(v) },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void Link_WhenItIsAWebAddress_HandsItToTheDesktopOpener(string name, Action<UIHelper, string> open)
    {
        open(_helper, Page);

        var started = Assert.Single(_menu.Launcher.Started);
        // The address is looked for among the arguments, since the launcher receives a program to
        // start and the page is passed to it.
        Assert.True(started.Arguments.Contains(Page), name);
    }

    [Theory]
    [MemberData(nameof(Links))]
    public void Link_WhenItIsNotAWebAddress_IsRefusedWithOneLogLine(string name, Action<UIHelper, string> open)
    {
        foreach (var address in new[] { "", "Rate Link for Android Goes Here", "file:///etc/passwd", "javascript:alert(1)" })
        {
            // The log may already hold lines, so only those added by this press are counted: one
            // warning for each address.
            var before = _menu.LogLines.Lines.Count;

            open(_helper, address);

            var line = Assert.Single(_menu.LogLines.Lines.Skip(before));
            Assert.Equal(LogLevel.Warning, line.Level);
            Assert.True(line.Message.Contains("refused", StringComparison.Ordinal), name);
        }

        Assert.Empty(_menu.Launcher.Started);
    }

    [Fact]
    public void Links_WithTheShippedSettings_OpenNothing()
    {
        _helper.RateUs();
        _helper.MoreApps();
        _helper.AboutUs();
        _helper.GooglePlus();
        _helper.FaceBook();
        _helper.Twitter();

        Assert.Empty(_menu.Launcher.Started);
    }

    [Fact]
    public void LoadLevel_ByIndexFromAPausedGame_ResumesTimeBeforeTheLoad()
    {
        _menu.World.Clock.Speed = 0f;

        _helper.loadLevel(2);

        // Checked before the step, so time must resume within the call itself; the load follows in
        // the next frame.
        Assert.Equal(1f, _menu.World.Clock.Speed);
        _menu.Step();
        Assert.Equal(2, _menu.SceneIndex);
        Assert.Equal(1f, _menu.LoadedAtTimeScale);
    }

    [Fact]
    public void LoadLevel_ByNameFromAPausedGame_ResumesTimeAndLoadsThatScene()
    {
        _menu.World.Clock.Speed = 0f;

        _helper.loadLevel(MenuWorld.DiagnosticsName);
        _menu.Step();

        Assert.Equal(MenuWorld.DiagnosticsName, _menu.World.Scenes.Current.Name);
        Assert.Equal(1f, _menu.LoadedAtTimeScale);
    }

    [Fact]
    public void SetObjectActiveAndFalse_ShowAndHideTheGivenObject()
    {
        var panel = _menu.Object("Panel", active: false);

        _helper.setObjectActive(panel);
        // Kept before the hide call, which changes the same object.
        var shown = panel.IsActiveSelf;
        _helper.setActiveObjectFalse(panel);

        Assert.True(shown);
        Assert.False(panel.IsActiveSelf);
    }

    [Fact]
    public void ExitGame_AsksTheApplicationToQuit()
    {
        _helper.ExitGame();

        // Quitting shows up as a request flag, so the test can read it afterwards.
        Assert.True(_menu.World.Application.QuitRequested);
    }
}
