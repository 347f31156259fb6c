using System.Numerics;
using CashRoute.Engine;
using CashRoute.Game.Scenes.Gameplay;

namespace CashRoute.Game.Autopilot;

/// <summary>
/// Plays the level of a drive session from its start to a win by its route, on the real physics and the
/// real missions: walks the guard, drives, parks and pushes by scripted input, presses carry on over
/// briefings, and backs off and retries when stuck, giving up with one log line after a few tries.
/// </summary>
public sealed class Autopilot : Component
{
    private const int Retries = 2;
    private readonly StuckWatch _watch = new();
    private readonly BackOff _backOff = new();
    private readonly BriefingPresser _briefing = new();
    private AutopilotContext? _context;
    private LegRunner? _leg;
    private int _retries;

    /// <summary>The session to play; the world's own when left unset.</summary>
    public DriveSession? Session { get; set; }

    /// <summary>The route to take; the session's plan's when left unset.</summary>
    public Route? Route { get; set; }

    public AutopilotOutcome Outcome { get; private set; }

    /// <summary>The leg being taken, from 0; the leg count once the route is done.</summary>
    public int LegIndex { get; private set; }

    /// <summary>True once every leg is done (the level may still be waiting to call the win).</summary>
    public bool RouteFinished => Route is { } route && LegIndex >= route.Legs.Count;

    /// <summary>What it is at, in words, for logs and traces.</summary>
    public string Status => _leg is { } leg ? $"leg {LegIndex + 1} ({leg.Kind}): {leg.Doing}" : RouteFinished ? "route done" : "not started";

    /// <summary>Why it gave up, when it did.</summary>
    public string? GiveUpReason { get; private set; }

    /// <summary>Raised once, when the outcome is decided.</summary>
    public event Action<AutopilotOutcome>? Finished;

    protected override void OnFrame()
    {
        if (Outcome != AutopilotOutcome.Running || !Start())
        {
            return;
        }

        var context = _context!;
        if (Judge(context.Session) is { } outcome)
        {
            Finish(outcome);
            return;
        }

        if (_briefing.Step(context.Session.Parts.PauseEnablePanel, Clock.RealFrameSeconds) || RouteFinished)
        {
            HoldStill(context);
            return;
        }

        StepLeg(context);
    }

    private bool Start()
    {
        if (_context is not null)
        {
            return true;
        }

        Session ??= DriveSession.Of(World);
        if (Session is null)
        {
            return false;
        }

        Route ??= Session.Plan.Route;
        _context = new AutopilotContext(Session);
        BeginLeg();
        return true;
    }

    private static AutopilotOutcome? Judge(DriveSession session)
    {
        if (session.Play.Success.IsActiveSelf || session.Parts.LevelCompletePanel is { IsActiveSelf: true })
        {
            return AutopilotOutcome.Won;
        }

        return session.Play.Fail.IsActiveSelf ? AutopilotOutcome.Lost : null;
    }

    private void StepLeg(AutopilotContext context)
    {
        var leg = _leg!;
        var dt = Clock.FrameSeconds;
        if (_backOff.Active)
        {
            _backOff.Step(context, dt);
            if (!_backOff.Active)
            {
                leg.Replan();
                _watch.Reset();
            }

            return;
        }

        leg.Step();
        if (leg is ParkRunner { Failure: { } failure })
        {
            GiveUp(leg, failure);
            return;
        }

        if (leg.Done)
        {
            LegIndex++;
            BeginLeg();
            return;
        }

        if (_watch.Stalled(leg.Progress, dt, leg.Waiting))
        {
            if (_retries >= Retries)
            {
                GiveUp(leg, $"no progress {leg.Doing} after {Retries} back-offs");
                return;
            }

            _retries++;
            _watch.Reset();
            _backOff.Start(leg.OnFoot);
        }
    }

    private void BeginLeg()
    {
        _watch.Reset();
        _retries = 0;
        _leg = RouteFinished ? null : Runner(_context!, Route!.Legs[LegIndex]);
    }

    private static LegRunner Runner(AutopilotContext context, RouteLeg leg) => leg switch
    {
        WalkLeg walk => new WalkRunner(context, walk),
        DriveLeg drive => new DriveRunner(context, drive),
        ParkLeg park => new ParkRunner(context, park),
        PushLeg push => new PushRunner(context, push),
        _ => throw new NotSupportedException($"No autopilot for a {leg.GetType().Name}."),
    };

    private static void HoldStill(AutopilotContext context)
    {
        if (context.IsDriving)
        {
            context.Drive(PedalControl.Hold(context.Frame.Speed));
        }
        else
        {
            context.Session.Guard.ScriptedInput = Vector3.Zero;
        }
    }

    private void GiveUp(LegRunner leg, string reason)
    {
        var at = leg.OnFoot ? _context!.Session.Guard.Transform.Position : _context!.Session.Vehicle.Transform.Position;
        GiveUpReason = reason;
        World.Log.Warning($"Autopilot gave up on level {_context.Session.Plan?.Number}, leg {LegIndex + 1} ({leg.Kind}) at ({at.X:0.0}, {at.Z:0.0}): {reason}.");
        HoldStill(_context);
        Finish(AutopilotOutcome.Stuck);
    }

    private void Finish(AutopilotOutcome outcome)
    {
        Outcome = outcome;
        if (_context is { } context)
        {
            context.Session.Guard.ScriptedInput = null;
            context.Session.Vehicle.Drive.ScriptedInput = outcome == AutopilotOutcome.Stuck ? new Packages.VehiclePhysics.DriveInput(0f, 0f, 0f, true) : null;
        }

        Finished?.Invoke(outcome);
    }
}
