using System.Globalization;
using CashRoute.Engine.UI;

namespace CashRoute.Game.Levels;

/// <summary>A countdown that shows each remaining second on the label of its own object.</summary>
public class CountDownWithText : CountDown
{
    private Text _CountDownText = null!;

    public override void CountDownTimer()
    {
        _Second -= 1;
        _CountDownText.Content = _Second.ToString(CultureInfo.InvariantCulture);
    }

    public override void TimierFinished()
    {
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _CountDownText = GetComponent<Text>()!;
    }
}
