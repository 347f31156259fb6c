using System.Globalization;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.UI;

namespace CashRoute.Game.Vehicles;

/// <summary>A health bar, and optionally its percentage, following the health's changes.</summary>
public class ScaleBarByHealth : Component
{
    public Picture _bar = null!;
    public Health _health = null!;
    public WorldLabel? _text;

    public void ScaleBar()
    {
        _bar.FillFraction = _health.getHealth() / _health.getTotalHealth();
        ShowPercent();
    }

    protected override void OnEnabled() => _health.HealthChangeEvent += ScaleBar;

    protected override void OnDisabled() => _health.HealthChangeEvent -= ScaleBar;

    protected override void OnFirstFrame() => ShowPercent();

    // From the bar as stored, so already clamped to 0–100.
    private void ShowPercent()
    {
        if (_text.IsAlive())
        {
            _text.Text = (_bar.FillFraction * 100f).ToString("G7", CultureInfo.CurrentCulture) + " %";
        }
    }
}
