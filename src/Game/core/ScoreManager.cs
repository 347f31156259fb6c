using System.Globalization;
using CashRoute.Engine;
using CashRoute.Engine.UI;

namespace CashRoute.Game.Core;

/// <summary>The score of this scene, with the best total ever kept under "maxscore".</summary>
public class ScoreManager : Component
{
    private const string MaxScoreKey = "maxscore";

    public float currentScore;
    public float MaxScore;
    public Text scoreText = null!;

    /// <summary>Reads the stored best total.</summary>
    public void UpdatePersistantScore() => MaxScore = World.Application.Settings.GetFloat(MaxScoreKey, 0f);

    public void AddScore(float score)
    {
        currentScore += score;
        if (MaxScore < currentScore)
        {
            // Kept in the store only; the next save that writes to disk takes it along.
            World.Application.Settings.SetFloat(MaxScoreKey, currentScore);
            MaxScore = currentScore;
        }

        ShowScore();
    }

    protected override void OnFirstFrame()
    {
        UpdatePersistantScore();
        ShowScore();
    }

    private void ShowScore() => scoreText.Content = currentScore.ToString(CultureInfo.InvariantCulture);
}
