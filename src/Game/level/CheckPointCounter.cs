using System.Globalization;
using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Core;

namespace CashRoute.Game.Levels;

/// <summary>A score label; the shared score starts again at 0 with every new counter.</summary>
public class CheckPointCounter : Component
{
    /// <summary>
    /// The score shared by the labels of the world running on this thread. With no world running a read
    /// gives 0 and a write throws <see cref="InvalidOperationException"/>.
    /// </summary>
    public static int score
    {
        get => GameState.Current?.CheckPointScore ?? 0;
        set => GameState.ForWrite("CheckPointCounter.score").CheckPointScore = value;
    }

    public Text text = null!;

    protected override void OnCreated()
    {
        text = GetComponent<Text>()!;
        GameState.Of(World).CheckPointScore = 0;
    }

    protected override void OnFrame() => text.Content = "Score: " + GameState.Of(World).CheckPointScore.ToString(CultureInfo.InvariantCulture);
}
