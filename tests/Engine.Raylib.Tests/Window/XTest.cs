using System.Runtime.InteropServices;

namespace CashRoute.Engine.Raylib.Tests.Window;

/// <summary>
/// Moves and clicks the X pointer through the XTest extension, so the window gets the same events a
/// hand on the mouse would give it. Raylib cannot feed itself mouse input.
/// </summary>
internal sealed partial class XTest : IDisposable
{
    private const int LeftButton = 1;

    private readonly nint _display;

    private XTest(nint display) => _display = display;

    /// <summary>Connects to the display in DISPLAY; null when there is none, it lacks XTest or libXtst is missing.</summary>
    public static XTest? Open()
    {
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
            {
                return null;
            }

            if (!XTestQueryExtension(display, out _, out _, out _, out _))
            {
                XCloseDisplay(display);
                return null;
            }

            return new XTest(display);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Puts the pointer at a point of the root window (screen pixels).</summary>
    public void MoveTo(int x, int y)
    {
        XTestFakeMotionEvent(_display, -1, x, y, 0);
        XFlush(_display);
    }

    /// <summary>Presses or releases the left button where the pointer is.</summary>
    public void Left(bool down)
    {
        XTestFakeButtonEvent(_display, LeftButton, down, 0);
        XFlush(_display);
    }

    public void Dispose() => XCloseDisplay(_display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libXtst.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XTestQueryExtension(nint display, out int eventBase, out int errorBase, out int major, out int minor);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(nint display, uint button, [MarshalAs(UnmanagedType.Bool)] bool isPress, ulong delay);
}
