/*
 * Checks how the mode screen gates night mode behind a driven distance, using a headless menu
 * world. Each test calls Build first, which stores the distance, wires a mode panel and switches
 * it on; it then presses a mode button and steps one frame so that a requested scene load is
 * carried out, or re-enables the panel. Outcomes are read from the lock badge, the dialog, the
 * game manager's mode and the scene index.
 */
using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Core;
using CashRoute.Game.Vehicles;
using Z;

namespace CashRoute.Game.Tests.UI;

public sealed class ModeSelectionTests : IDisposable
{
    private const string DistanceKey = "key_maximumdistance";
    private const int NightId = 100;

    /// <summary>
    /// Set by Build, so a test must call it before anything else; Dispose relies on it as well.
    /// </summary>
    private MenuWorld _menu = null!;
    private ModeSelection _mode = null!;

    public void Dispose() => _menu.Dispose();

    [Theory]
    [InlineData(0f, "0")]
    [InlineData(999.5f, "999.5")]
    public void NightMOde_BelowThePrice_ShowsTheDialogAndKeepsModeAndScene(float distance, string shown)
    {
        Build(distance);

        _mode.NightMOde();
        _menu.Step();

        Assert.True(_mode._LockDlg.IsActiveSelf);
        Assert.True(_mode._LockImage.SceneObject.IsActiveSelf);
        Assert.Equal(GameMode.free_mode, GameManager.Instance!.gameMode);
        // No load was carried out: the index stays at −1 until a first scene is loaded.
        Assert.Equal(-1, _menu.SceneIndex);
        Assert.Equal(shown, _mode._MaximumDistanceText.Content);
        Assert.Equal("1000 Meter", _mode._LockDLgText.Content);
    }

    [Theory]
    [InlineData(1000f)]
    [InlineData(1234.5f)]
    public void NightMOde_AtOrAboveThePrice_HidesTheBadgeRecordsNightAndOpensTheShowroom(float distance)
    {
        Build(distance);
        Assert.False(_mode._LockImage.SceneObject.IsActiveSelf);

        _mode.NightMOde();
        _menu.Step();

        Assert.False(_mode._LockDlg.IsActiveSelf);
        Assert.Equal(GameMode.night_mode, GameManager.Instance!.gameMode);
        Assert.Equal(1, _menu.SceneIndex);
    }

    /// <summary>
    /// 600 lies below the scene's price of 1000 but above the stored 500, so night mode opens only
    /// if the stored price wins.
    /// </summary>
    [Fact]
    public void NightMOde_WithAStoredPrice_UsesItOverTheScenesPrice()
    {
        Build(600f, s => s.SetInt("key_item_" + NightId, 500));

        _mode.NightMOde();
        _menu.Step();

        Assert.Equal(GameMode.night_mode, GameManager.Instance!.gameMode);
        Assert.Equal(1, _menu.SceneIndex);
    }

    [Fact]
    public void DayMode_WhateverTheDistance_RecordsDayAndOpensTheShowroom()
    {
        Build(0f);

        _mode.DayMode();
        _menu.Step();

        Assert.Equal(GameMode.day_mode, GameManager.Instance!.gameMode);
        Assert.Equal(1, _menu.SceneIndex);
    }

    [Fact]
    public void Enabled_AgainAfterALongerDrive_TakesTheNewDistance()
    {
        Build(999.5f);
        _mode.SceneObject.Deactivate();
        GameManager.Instance!.Distance = 1000f;

        // The distance is read as the panel is enabled, so the change shows without a frame being
        // stepped.
        _mode.SceneObject.Activate();

        Assert.Equal("1000", _mode._MaximumDistanceText.Content);
        Assert.False(_mode._LockImage.SceneObject.IsActiveSelf);
    }

    private void Build(float distance, Action<Engine.Settings.SettingsStore>? more = null)
    {
        _menu = new MenuWorld(s =>
        {
            s.SetFloat(DistanceKey, distance);
            more?.Invoke(s);
        });
        // The panel stays inactive until its fields are set, because enabling it already reads the
        // distance and sets the badge.
        var panel = _menu.Object("Mode panel", active: false);
        _mode = panel.AddComponent<ModeSelection>();
        _mode._nightMode = new Item { id = NightId, _price = 1000 };
        _mode._LockImage = _menu.Object("Lock badge", panel).AddComponent<Picture>();
        _mode._LockDlg = _menu.Object("Lock dialog", active: false);
        _mode._LockDLgText = _menu.Object("Lock text", _mode._LockDlg).AddComponent<Text>();
        _mode._MaximumDistanceText = _menu.Object("Distance", panel).AddComponent<Text>();
        panel.Activate();
        _menu.Step();
    }
}
