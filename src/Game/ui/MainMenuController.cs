using System.Globalization;
using CashRoute.Engine;
using CashRoute.Engine.UI;
using Z;

namespace CashRoute.Game.UI;

/// <summary>The main menu's records: high score, coins and the longest distance, shown each time the menu is enabled.</summary>
public class MainMenuController : Component
{
    public Text? _scoreText;
    public Text? _CointText;
    public Text? _DistanceText;

    protected override void OnEnabled()
    {
        var store = GameManager.Instance!;
        if (_scoreText.IsAlive())
        {
            _scoreText.Content = store.HighScore.ToString(CultureInfo.InvariantCulture);
        }

        if (_CointText.IsAlive())
        {
            _CointText.Content = store.Coins.ToString(CultureInfo.InvariantCulture);
        }

        if (_DistanceText.IsAlive())
        {
            // The float's own shortest form: 1234.5 shows as it is, a whole distance without decimals.
            _DistanceText.Content = store.MaximumDistance.ToString(CultureInfo.InvariantCulture);
        }
    }
}
