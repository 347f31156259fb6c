using System.Globalization;
using CashRoute.Engine;
using CashRoute.Engine.UI;

namespace CashRoute.Game.Levels;

/// <summary>A score label; the shared score starts again at 0 with every new counter.</summary>
public class CheckPointCounter : Component
{
    public static int score;

    public Text text = null!;

    protected override void OnCreated()
    {
        text = GetComponent<Text>()!;
        score = 0;
    }

    protected override void OnFrame() => text.Content = "Score: " + score.ToString(CultureInfo.InvariantCulture);
}
