using CashRoute.Engine;
using CashRoute.Game.Scenes.Gameplay;
using CashRoute.Game.Scenes.Gameplay.Levels;
using Z;

namespace CashRoute.Game.Autopilot;

/// <summary>
/// One unattended play of a level: selects it, loads the gameplay scene, puts the autopilot on the drive
/// session, and quits with the outcome, or when a frame cap from the level's time limit runs out. What the drive
/// wins goes to the world's settings store as any drive's does; the executable gives an unattended play a copy of
/// the player's in memory, so none of it reaches their saved progress.
/// </summary>
public sealed class AutoplayRun : Component
{
    /// <summary>Exit code for a level won.</summary>
    public const int WonExitCode = 0;

    /// <summary>Exit code for a level lost, given up on or run out of frames.</summary>
    public const int NotWonExitCode = 1;

    private const float FramesPerSecond = 60f;

    /// <summary>Frames the end of the run stays on the screen before the game quits.</summary>
    public const int LingerFrames = 90;

    private long _frames;
    private int _lingerLeft = -1;

    /// <summary>The level played, 1 to <see cref="GameLevels.Count"/>.</summary>
    public int Level { get; private set; }

    /// <summary>Frames after the scene loads before the run is called off.</summary>
    public long FrameCap { get; private set; }

    public Autopilot? Pilot { get; private set; }

    public AutopilotOutcome Outcome { get; private set; }

    /// <summary>What the process should exit with once the world quits.</summary>
    public int ExitCode => Outcome == AutopilotOutcome.Won ? WonExitCode : NotWonExitCode;

    /// <summary>The frames a level may take: half again its time limit, and a minute for briefings and the hand-over.</summary>
    public static long FramesFor(float timeLimitSeconds) => (long)MathF.Ceiling(((timeLimitSeconds * 1.5f) + 60f) * FramesPerSecond);

    /// <summary>Selects <paramref name="level"/>, loads the gameplay scene and answers the run watching it.</summary>
    public static AutoplayRun Start(World world, int level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, GameLevels.Count);
        var progress = GameManager.Instance ?? throw new InvalidOperationException("No game manager to select the level on.");
        var holder = new SceneObject(world, "Autoplay");
        world.KeepAcrossScenes(holder);
        var run = holder.AddComponent<AutoplayRun>();
        run.Level = level;
        // Selecting is enough to play it: the level is chosen in memory, not opened in the stored progress.
        progress.SelectedLevel = level;
        world.OpenSceneNow(world.Scenes.IndexOf(GameplayScene.Name));
        return run;
    }

    protected override void OnFrame()
    {
        if (Outcome != AutopilotOutcome.Running)
        {
            // The end dialog stays up a moment for whoever watches in the window.
            if (--_lingerLeft == 0)
            {
                World.Application.Quit();
            }

            return;
        }

        if (Pilot is null)
        {
            if (DriveSession.Of(World) is not { } session)
            {
                return;
            }

            FrameCap = FramesFor(session.Plan.TimeLimit);
            Pilot = session.SceneObject.AddComponent<Autopilot>();
            Pilot.Session = session;
            Pilot.Finished += Finish;
            World.Log.Info($"Autoplay: level {Level} ({session.Plan.Texts.Title}), {session.Plan.Route.Legs.Count} legs, at most {FrameCap} frames.");
        }

        if (++_frames > FrameCap)
        {
            World.Log.Warning($"Autoplay: level {Level} ran out of frames ({FrameCap}) at {Pilot.Status}.");
            Finish(AutopilotOutcome.Stuck);
        }
    }

    private void Finish(AutopilotOutcome outcome)
    {
        if (Outcome != AutopilotOutcome.Running)
        {
            return;
        }

        Outcome = outcome;
        var left = DriveSession.Of(World)?.Play.Timer.levelTimeRemaining ?? 0f;
        World.Log.Info($"Autoplay: level {Level} {outcome} with {left:0} s left after {_frames} frames.");
        _lingerLeft = LingerFrames;
    }
}
