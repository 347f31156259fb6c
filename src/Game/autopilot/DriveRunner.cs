namespace CashRoute.Game.Autopilot;

/// <summary>A <see cref="DriveLeg"/>: the vehicle follows the leg's points.</summary>
internal sealed class DriveRunner : LegRunner
{
    private readonly LegDriver _driver;
    private bool _drove;

    public DriveRunner(AutopilotContext context, DriveLeg leg)
        : base(context) =>
        _driver = new LegDriver(context.Session.Vehicle, context.Frame, leg.Points, leg.TopSpeed, leg.StopAtEnd);

    public override string Kind => "Drive";

    public override float Progress => _driver.Along;

    public override bool Waiting => !Context.CanDrive;

    public override void Step()
    {
        if (Context.IsDriving)
        {
            _drove = true;
            Context.Drive(_driver.Step());
            Done = _driver.Finished;
        }
        else if (_drove)
        {
            // The mission took the guard out at its spot: the leg is over, the next walks him on.
            Done = true;
        }
    }

    // The line stays: after backing off, pursuit steers back onto it from where the vehicle stands.
    public override void Replan()
    {
    }
}
