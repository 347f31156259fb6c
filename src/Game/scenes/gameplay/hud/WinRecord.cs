using CashRoute.Engine;
using CashRoute.Game.Levels;

namespace CashRoute.Game.Scenes.Gameplay.Hud;

/// <summary>
/// Records a level won at the finish through the play controller, once whichever button asks first: the
/// distance driven (so the longest drive counts these levels too) and the next level opened.
/// </summary>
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
        if (World.FindFirst<GamePlayManager>() is not { } play)
        {
            return;
        }

        if (play._DistanceTraveled.IsAlive())
        {
            Z.GameManager.Instance!.Distance = play._DistanceTraveled.distanceCovered;
        }

        play.CheckButton();
    }
}
