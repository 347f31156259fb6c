using System.Globalization;
using CashRoute.Engine;
using CashRoute.Engine.UI;

namespace Z;

/// <summary>A coin label that follows every save of the progress store.</summary>
public class UIUpdater : Component
{
    public Text? _CoinText;

    /// <summary>Shows the coins owned.</summary>
    public void UpdateUI()
    {
        if (_CoinText.IsAlive())
        {
            _CoinText.Content = GameManager.Instance!.Coins.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnEnabled()
    {
        GameManager.Instance!._UiNeedsUpdate += UpdateUI;
        UpdateUI();
    }

    // At quit the store goes first; with it gone there is nothing left to leave, and asking
    // Instance here could make a new store in the middle of a teardown.
    protected override void OnDisabled()
    {
        if (GameManager.HasInstance)
        {
            GameManager.Instance!._UiNeedsUpdate -= UpdateUI;
        }
    }
}
