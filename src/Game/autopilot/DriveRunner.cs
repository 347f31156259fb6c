namespace CashRoute.Game.Autopilot;

/// <summary>A <see cref="DriveLeg"/>: the vehicle follows the leg's points.</summary>
internal sealed class DriveRunner : LegRunner
{
    private readonly PathDriver _driver;

    public DriveRunner(AutopilotContext context, DriveLeg leg)
        : base(context) =>
        _driver = new PathDriver(context.Session.Vehicle, context.Frame, new PathLine(CornerRounding.Round(leg.Points, CornerRounding.Radius)), leg.TopSpeed, leg.StopAtEnd);

    public override string Kind => "Drive";

    public override float Progress => _driver.Along;

    public override bool Waiting => !Context.IsDriving;

    public override void Step()
    {
        if (Context.IsDriving)
        {
            Context.Drive(_driver.Step());
            Done = _driver.Finished;
        }
    }

    // The line stays: after backing off, pursuit steers back onto it from where the vehicle stands.
    public override void Replan()
    {
    }
}
