using CashRoute.Engine;
using CashRoute.Engine.UI;

namespace CashRoute.Game.Autopilot;

/// <summary>Presses carry on over a briefing that holds play, once it has been up a moment of real time.</summary>
internal sealed class BriefingPresser
{
    private const float ReadingTime = 0.6f;
    private float _shown;

    /// <summary>True while a briefing holds play (this frame included).</summary>
    public bool Step(SceneObject? panel, float realDt)
    {
        if (panel is null || !panel.IsAlive() || !panel.IsActiveInScene)
        {
            _shown = 0f;
            return false;
        }

        _shown += realDt;
        if (_shown >= ReadingTime && panel.FindComponentBelow<Button>() is { } button)
        {
            _shown = 0f;
            button.Clicked.Raise();
        }

        return true;
    }
}
