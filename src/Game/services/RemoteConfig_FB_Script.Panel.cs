/*
 * Draws an on-screen log and three buttons for the remote-configuration client. Each GUI pass
 * applies the skin, then shows either the dependency status or two panes. Button presses and the
 * fetch callbacks both report through DebugLog, which writes to the world's log and to the capped
 * text the log pane draws. The data and key listings need Client set, which happens before the
 * dependency status can become Available.
 */
using CashRoute.Engine;
using CashRoute.Engine.ImmediateGui;
using CashRoute.Packages.RemoteConfig;

namespace CashRoute.Game.Services;

public partial class RemoteConfig_FB_Script
{
    public void DebugLog(string s)
    {
        World.Log.Info(s);
        logText = logText + s + "\n";
        // Drops whole lines from the oldest end until the text fits. With 16380 characters kept, a
        // 5-character message makes 16386 with its newline; removing a first line of 10 characters
        // plus newline leaves 16375.
        while (logText.Length > kMaxLogSize)
        {
            var index = logText.IndexOf('\n');
            if (index < 0)
            {
                logText = ""; // No whole line left to keep; never loop on it.
                break;
            }

            logText = logText[(index + 1)..];
        }

        // Moves the scroll position far down, so the next draw asks for the newest lines.
        scrollViewVector.Y = 2147483648.0f;
    }

    public void DisplayData()
    {
        DebugLog("Current Data:");
        DebugLog("config_test_string: " + Engine.Diagnostics.LogText.Printable(Client!.GetValue("config_test_string").StringValue));
        DebugLog("config_test_int: " + Client.GetValue("config_test_int").LongValue);
        DebugLog("config_test_float: " + Client.GetValue("config_test_float").DoubleValue);
        DebugLog("config_test_bool: " + Client.GetValue("config_test_bool").BooleanValue);
        DebugLog("GameEasy: " + Client.GetValue("GameEasy").BooleanValue);
        DebugLog("ShowGameAds: " + Client.GetValue("ShowGameAds").BooleanValue);
    }

    public void DisplayAllKeys()
    {
        DebugLog("Current Keys:");
        foreach (var key in Client!.GetKeys())
        {
            DebugLog("    " + Engine.Diagnostics.LogText.Printable(key));
        }

        // Of the six registered defaults, only config_test_string has this prefix.
        DebugLog("GetKeysByPrefix(\"config_test_s\"):");
        foreach (var key in Client.GetKeysByPrefix("config_test_s"))
        {
            DebugLog("    " + Engine.Diagnostics.LogText.Printable(key));
        }
    }

    public void DisableUI() => UIEnabled = false;

    public void EnableUI() => UIEnabled = true;

    public void GUIDisplayLog()
    {
        scrollViewVector = Gui.BeginScroll(scrollViewVector);
        Gui.Label(logText);
        Gui.EndScroll();
    }

    public void GUIDisplayControls()
    {
        // Hides only the buttons; the log pane is drawn separately and stays.
        if (!UIEnabled)
        {
            return;
        }

        controlsScrollViewVector = Gui.BeginScroll(controlsScrollViewVector);
        Gui.BeginColumn();
        if (Gui.Button("Display Current Data"))
        {
            DisplayData();
        }

        if (Gui.Button("Display All Keys"))
        {
            DisplayAllKeys();
        }

        if (Gui.Button("Fetch Remote Data"))
        {
            // The returned task is dropped because FetchComplete logs the outcome later.
            FetchDataAsync();
        }

        Gui.EndColumn();
        Gui.EndScroll();
    }

    protected override void OnImmediateGui()
    {
        if (fb_GUISkin is not null)
        {
            // Saved once, since a later pass would otherwise store the skin itself and OnDisabled
            // would restore the wrong theme.
            _themeBefore ??= Gui.Theme;
            Gui.Theme = fb_GUISkin;
        }

        // The status starts as Unavailable, so these labels also appear while the check is still
        // running.
        if (dependencyStatus != DependencyStatus.Available)
        {
            Gui.Label("One or more Firebase dependencies are not present.");
            Gui.Label("Current dependency status: " + dependencyStatus);
            return;
        }

        var (logArea, controlArea) = PanelAreas(World.Screen.Width, World.Screen.Height);
        Gui.BeginArea(logArea);
        GUIDisplayLog();
        Gui.EndArea();
        Gui.BeginArea(controlArea);
        GUIDisplayControls();
        Gui.EndArea();
    }

    /// <summary>Portrait: buttons on the top half, log below; landscape or square: buttons left, log right.</summary>
    internal static (Rect Log, Rect Controls) PanelAreas(float width, float height) =>
        width < height
            ? (new Rect(0f, 0.5f * height, width, 0.5f * height), new Rect(0f, 0f, width, 0.5f * height))
            : (new Rect(0.5f * width, 0f, 0.5f * width, height), new Rect(0f, 0f, 0.5f * width, height));
}
