using System.Globalization;
using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Levels;
using CashRoute.Game.Vehicles;

namespace CashRoute.Game.Scenes.Gameplay.Hud;

/// <summary>
/// Ends the drive's score when its end dialog shows (a win adds the bonuses for the time and the health left)
/// and, on a won level's dialog, writes the total and its parts, again if the points that ended the drive
/// arrive after it shows.
/// </summary>
public sealed class ScoreCard : Component
{
    private RunScore? _score;
    private int _shown = -1;

    public bool Won { get; set; }

    /// <summary>Where the total is written; optional.</summary>
    public Text? Total { get; set; }

    /// <summary>Where the parts are written; optional.</summary>
    public Text? Parts { get; set; }

    /// <summary>The parts of <paramref name="score"/> as one line, those worth nothing left out.</summary>
    public static string PartsOf(RunScore score)
    {
        var parts = new List<string>(5);
        Add(parts, "Targets", score.Targets);
        Add(parts, "Parking", score.Parking);
        Add(parts, "Pickups", score.Collected);
        Add(parts, "Time left", score.TimeBonus);
        Add(parts, "Health left", score.HealthBonus);
        return string.Join("  +  ", parts);
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        _score = World.FindFirst<RunScore>();
        if (_score is null)
        {
            return;
        }

        var clock = World.FindFirst<GameTime>();
        var health = _score.Vehicle.IsAlive() ? _score.Vehicle.SceneObject.GetComponent<Health>() : null;
        var left = health is not null && health.getTotalHealth() > 0f ? health.getHealth() / health.getTotalHealth() : 0f;
        _score.End(Won, clock?.levelTimeRemaining ?? 0f, left);
        Show();
    }

    /// <inheritdoc />
    protected override void OnLateFrame() => Show();

    private void Show()
    {
        if (_score is null || _score.Total == _shown)
        {
            return;
        }

        _shown = _score.Total;
        if (Total.IsAlive())
        {
            Total.Content = "Score " + _shown.ToString(CultureInfo.InvariantCulture);
        }

        if (Parts.IsAlive())
        {
            Parts.Content = PartsOf(_score);
        }
    }

    private static void Add(List<string> parts, string name, int points)
    {
        if (points > 0)
        {
            parts.Add(name + " " + points.ToString(CultureInfo.InvariantCulture));
        }
    }
}
