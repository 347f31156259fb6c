namespace CashRoute.Game.Autopilot;

/// <summary>How an autopilot's run of a level stands.</summary>
public enum AutopilotOutcome
{
    /// <summary>Still playing.</summary>
    Running,

    /// <summary>The level was won.</summary>
    Won,

    /// <summary>The level was lost (out of time, wrecked).</summary>
    Lost,

    /// <summary>The autopilot could not get on and gave up.</summary>
    Stuck,
}
