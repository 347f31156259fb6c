/*
 * Builds a small play scene in code and exposes its pieces for tests to drive and inspect. The
 * constructor creates the objects, wires the controller, timer and dialogs to one another by hand,
 * lets the caller adjust the timer, and then steps the game once. The properties are filled by the
 * scene callback, so they hold real objects by the time the constructor returns.
 */
using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Levels;
using CashRoute.Game.Tests.Support;

namespace CashRoute.Game.Tests.Levels;

/// <summary>A gameplay scene cut down to the play controller, the level timer, the two dialogs and a tracked van.</summary>
public sealed class PlayScene
{
    /// <summary>
    /// With trackDistance false the van gets no tracker, Tracker stays null and the controller's
    /// distance field is left unassigned, which lets a test cover play without one.
    /// </summary>
    public PlayScene(GameWorld game, Action<GameTime>? timer = null, bool trackDistance = true)
    {
        game.OpenScene("play", s =>
        {
            Success = new SceneObject(s.World, "Success", active: false);
            Fail = new SceneObject(s.World, "Fail", active: false);
            Van = new SceneObject(s.World, "Van");
            var clock = new SceneObject(s.World, "Clock");
            Label = clock.AddComponent<Text>();
            Timer = clock.AddComponent<GameTime>();
            Bar = new SceneObject(s.World, "Bar").AddComponent<Picture>();
            Timer.timeBar = Bar;
            Play = new SceneObject(s.World, "Play").AddComponent<GamePlayManager>();
            Play._GameTime = Timer;
            Play._SuccessDialouge = Success;
            Play._FailDialouge = Fail;
            Timer._gamePlayManager = Play;
            if (trackDistance)
            {
                Tracker = Van.AddComponent<DistanceTraved>();
                Tracker.carController = Van.Transform;
                Play._DistanceTraveled = Tracker;
            }

            // Runs after the wiring and before the first step, so a caller's settings are in place
            // when the components first run.
            timer?.Invoke(Timer);
        });
        game.Step();
    }

    public GamePlayManager Play { get; private set; } = null!;

    public GameTime Timer { get; private set; } = null!;

    public Text Label { get; private set; } = null!;

    public Picture Bar { get; private set; } = null!;

    public SceneObject Success { get; private set; } = null!;

    public SceneObject Fail { get; private set; } = null!;

    public SceneObject Van { get; private set; } = null!;

    public DistanceTraved? Tracker { get; private set; }
}
