using CashRoute.Engine;
using CashRoute.Game.Levels;

namespace CashRoute.Game.Scenes.Gameplay.Hud;

/// <summary>Records a level won at the finish through the play controller, once whichever button asks first.</summary>
public sealed class WinRecord : Component
{
    public bool Recorded { get; private set; }

    /// <summary>Opens the next level the first time; later calls do nothing.</summary>
    public void Record()
    {
        if (Recorded)
        {
            return;
        }

        Recorded = true;
        World.FindFirst<GamePlayManager>()?.CheckButton();
    }
}
