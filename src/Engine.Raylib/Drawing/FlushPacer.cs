namespace CashRoute.Engine.Raylib.Drawing;

/// <summary>
/// Hands draws to the driver a few at a time instead of all at the end of a pass: a software renderer fills in
/// the first ones while the next are still being sent, rather than waiting idle for the whole pass.
/// </summary>
internal sealed class FlushPacer(int drawsPerFlush)
{
    private int _drawn;

    /// <summary>Counts one draw; every <c>drawsPerFlush</c>-th hands what is queued to the driver.</summary>
    public void Drew()
    {
        if (++_drawn >= drawsPerFlush)
        {
            Flush();
        }
    }

    /// <summary>Hands what is queued to the driver now, and starts counting again.</summary>
    public void Flush()
    {
        _drawn = 0;
        GpuFlush.Now();
    }
}
