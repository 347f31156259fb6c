namespace CashRoute.Game.Autopilot;

/// <summary>Takes one leg of a route, a frame at a time, setting the guard's or the vehicle's scripted input.</summary>
internal abstract class LegRunner
{
    protected LegRunner(AutopilotContext context) => Context = context;

    protected AutopilotContext Context { get; }

    /// <summary>The leg's kind, for the log.</summary>
    public abstract string Kind { get; }

    /// <summary>True once the leg is done.</summary>
    public bool Done { get; protected set; }

    /// <summary>A number that grows while the leg gets on (metres, mostly); the stuck watch reads it.</summary>
    public abstract float Progress { get; }

    /// <summary>True while the leg waits on purpose (a countdown, the hand-over), when no progress is no fault.</summary>
    public virtual bool Waiting => false;

    /// <summary>True when the guard, not the vehicle, is moved.</summary>
    public virtual bool OnFoot => false;

    /// <summary>What is being tried, for the give-up line.</summary>
    public virtual string Doing => "following its points";

    public abstract void Step();

    /// <summary>Starts over from wherever a back-off left things.</summary>
    public abstract void Replan();
}
