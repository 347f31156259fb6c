using CashRoute.Engine.Raylib.Drawing;
using RL = Raylib_cs.Raylib;

namespace CashRoute.Engine.Raylib.Scene;

/// <summary>
/// The stencil test, which Raylib does not reach, called straight from the system's OpenGL library: it lets
/// each pixel be darkened at most once however many shadow triangles cover it. Where the library or its
/// functions cannot be found, <see cref="Available"/> is false and shadows are drawn without it.
/// </summary>
internal static unsafe class StencilOnce
{
    private const uint StencilBufferBit = 0x00000400;
    private const uint StencilTest = 0x0B90;
    private const uint NotEqual = 0x0205;
    private const uint Keep = 0x1E00;
    private const uint Replace = 0x1E01;

    private static readonly delegate* unmanaged<uint, void> GlEnable;
    private static readonly delegate* unmanaged<uint, void> GlDisable;
    private static readonly delegate* unmanaged<uint, void> GlClear;
    private static readonly delegate* unmanaged<uint, int, uint, void> GlStencilFunc;
    private static readonly delegate* unmanaged<uint, uint, uint, void> GlStencilOp;
    private static readonly delegate* unmanaged<uint, void> GlStencilMask;

    static StencilOnce()
    {
        if (!SystemGl.TryFind(["glEnable", "glDisable", "glClear", "glStencilFunc", "glStencilOp", "glStencilMask"], out var gl))
        {
            return;
        }

        GlEnable = (delegate* unmanaged<uint, void>)gl[0];
        GlDisable = (delegate* unmanaged<uint, void>)gl[1];
        GlClear = (delegate* unmanaged<uint, void>)gl[2];
        GlStencilFunc = (delegate* unmanaged<uint, int, uint, void>)gl[3];
        GlStencilOp = (delegate* unmanaged<uint, uint, uint, void>)gl[4];
        GlStencilMask = (delegate* unmanaged<uint, void>)gl[5];
        Available = true;
    }

    // Each pass marks the pixels it darkens with its own number, so the stencil needs no clearing between
    // passes (a whole-screen clear costs the software renderer more than the shadows); it is cleared only when
    // the numbers come round again, so no pixel keeps a mark from the last time a number was used, and when
    // the window's size changes, which leaves the new buffer's contents unknown.
    private static int _pass;
    private static (int Width, int Height) _size;

    /// <summary>Whether the stencil calls were found.</summary>
    public static bool Available { get; }

    /// <summary>Lets each pixel pass once until <see cref="End"/>. Flush Raylib's batch first.</summary>
    public static void Begin()
    {
        if (!Available)
        {
            return;
        }

        GlStencilMask(0xFF);
        _pass = (_pass % 255) + 1;
        var size = (RL.GetRenderWidth(), RL.GetRenderHeight());
        if (_pass == 1 || size != _size)
        {
            _size = size;
            GlClear(StencilBufferBit);
        }

        GlEnable(StencilTest);
        GlStencilFunc(NotEqual, _pass, 0xFF);
        GlStencilOp(Keep, Keep, Replace);
    }

    /// <summary>
    /// Clears the stencil ahead of the first pass: a software renderer builds the code for its first stencil
    /// clear then, a few milliseconds, so a frame with little else to do can carry it instead of the first
    /// frame with shadows.
    /// </summary>
    public static void ClearAhead()
    {
        if (!Available)
        {
            return;
        }

        GlStencilMask(0xFF);
        GlClear(StencilBufferBit);
        _size = (RL.GetRenderWidth(), RL.GetRenderHeight());
        _pass = Math.Max(_pass, 1);
    }

    /// <summary>Turns the stencil test off again. Flush Raylib's batch first.</summary>
    public static void End()
    {
        if (Available)
        {
            GlDisable(StencilTest);
        }
    }
}
