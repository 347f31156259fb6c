namespace CashRoute.Engine.Raylib.Drawing;

/// <summary>Hands what has been drawn so far to the driver to carry out, without waiting for it.</summary>
internal static unsafe class GpuFlush
{
    private static readonly delegate* unmanaged<void> GlFlush;

    static GpuFlush()
    {
        if (SystemGl.TryFind(["glFlush"], out var gl))
        {
            GlFlush = (delegate* unmanaged<void>)gl[0];
        }
    }

    /// <summary>Sends Raylib's queued batch, then lets the driver start on everything sent.</summary>
    public static void Now()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (GlFlush != null)
        {
            GlFlush();
        }
    }
}
