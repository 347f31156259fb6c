using CashRoute.Engine;
using CashRoute.Engine.UI;

namespace CashRoute.Game.Vehicles;

/// <summary>
/// Shows the name and the handling bars (top speed, grip, health, each 0 to 1) of the model the showroom has
/// on show; the bars glide to a new vehicle's figures rather than jump.
/// </summary>
public class VehicleSpecsDisplay : Component
{
    private const float BarSpeed = 3f;

    public VehicleSelection selection = null!;
    public string[] names = [];
    public float[] topSpeeds = [];
    public float[] grips = [];
    public float[] healths = [];
    public Text nameText = null!;
    public Picture topSpeedBar = null!;
    public Picture gripBar = null!;
    public Picture healthBar = null!;

    private int _shown = -1;

    protected override void OnFrame()
    {
        var index = selection._SelectedVehicleIndex;
        if (index < 0 || index >= names.Length)
        {
            return;
        }

        var snap = _shown < 0;
        if (index != _shown)
        {
            _shown = index;
            nameText.Content = names[index];
        }

        var step = snap ? 1f : BarSpeed * Clock.RealFrameSeconds;
        Ease(topSpeedBar, topSpeeds[index], step);
        Ease(gripBar, grips[index], step);
        Ease(healthBar, healths[index], step);
    }

    private static void Ease(Picture bar, float target, float step)
    {
        var now = bar.FillFraction;
        bar.FillFraction = MathF.Abs(target - now) <= step ? target : now + (MathF.Sign(target - now) * step);
    }
}
