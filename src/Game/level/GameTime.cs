using System.Globalization;
using System.Text;
using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Core;

namespace CashRoute.Game.Levels;

/// <summary>
/// The level countdown: picks its limit from the level number when it first runs, counts down in game
/// time while enabled, shows what is left as text and as a bar, and fails the drive at time-out.
/// </summary>
public class GameTime : Component
{
    private const string TimeKey = "Time";

    public float[] secondsPerLevel = [120f, 130f, 140f, 150f, 160f, 170f, 180f, 190f, 200f, 210f, 220f];
    public float levelTime;
    public float levelTimeRemaining;
    public float minutes;
    public float seconds;
    public float hours;
    public Text? timeText;
    public Picture? timeBar;
    public GamePlayManager _gamePlayManager = null!;
    public bool timeEnabled = true;

    private readonly StringBuilder _textBuilder = new();

    /// <summary>Sets the limit from the stored level number and fills the countdown.</summary>
    public void setLevelTime()
    {
        var settings = World.Application.Settings;
        var level = settings.GetInt(GameConstants.keyForLevel, 0);
        // Level numbers start at 1; one below that has no entry, like one past the table.
        if (level >= 1 && level <= secondsPerLevel.Length)
        {
            levelTime = secondsPerLevel[level - 1];
        }

        levelTimeRemaining = levelTime;
        settings.SetInt(TimeKey, (int)levelTime);
    }

    public void AddTime(int Seconds) => levelTimeRemaining += Seconds;

    /// <summary>The digits after the point of n at two decimals; the whole number when n is whole at two decimals.</summary>
    public int FractionalPart(double n)
    {
        var text = n.ToString("#.##", CultureInfo.InvariantCulture);
        var point = text.IndexOf('.', StringComparison.Ordinal);
        var digits = point < 0 ? text : text[(point + 1)..];
        // A value that rounds to zero formats as nothing at all: that shows as 0.
        return int.TryParse(digits, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }

    public void calculateTimeValeus()
    {
        var r = levelTimeRemaining;
        minutes = r / 60f;
        hours = r / 60f / 60f;
        seconds = r % 60f;
    }

    /// <summary>Fills the bar by the share of time left.</summary>
    public void ScaleBar()
    {
        if (timeBar.IsAlive())
        {
            // No limit means no share to show: an empty bar rather than a bar of NaN.
            timeBar.FillFraction = levelTime > 0f ? levelTimeRemaining / levelTime : 0f;
        }
    }

    protected override void OnFirstFrame()
    {
        var settings = World.Application.Settings;
        if (settings.GetInt(GameConstants.keyForLevel, 0) == 0)
        {
            settings.SetInt(GameConstants.keyForLevel, 1);
            settings.Save();
        }

        if (!timeText.IsAlive())
        {
            timeText = GetComponent<Text>();
        }

        setLevelTime();
    }

    protected override void OnEnabled() => timeEnabled = true;

    protected override void OnDisabled() => timeEnabled = false;

    protected override void OnFrame()
    {
        if (timeEnabled)
        {
            levelTimeRemaining -= Clock.FrameSeconds;
        }

        if (levelTimeRemaining <= 0f)
        {
            timeEnabled = false;
            _gamePlayManager.GameOver(GameOverState.Fail);
        }

        calculateTimeValeus();
        timeText!.Content = FormatRemaining();
        ScaleBar();
    }

    private string FormatRemaining()
    {
        var text = _textBuilder.Clear();
        if (hours > 1f)
        {
            text.Append(CultureInfo.InvariantCulture, $"{(int)hours}:");
        }

        // Total minutes, not minutes of the hour.
        if (minutes > 1f)
        {
            text.Append(CultureInfo.InvariantCulture, $"{(int)minutes}:");
        }

        text.Append(CultureInfo.InvariantCulture, $"{(int)seconds}:");
        text.Append(CultureInfo.InvariantCulture, $"{FractionalPart(levelTimeRemaining)}");
        return text.ToString();
    }
}
