using System.Runtime.InteropServices;

namespace CashRoute.Engine.Raylib.Window;

/// <summary>
/// Whether a window can be opened at all. On Linux, Raylib's window library goes on into drawing set-up after
/// failing to reach the X server and crashes the process, so the server is asked first. The probe's connection
/// stays open until the window's own is made: a server that ends with its last client must not end in between.
/// </summary>
internal sealed unsafe class DisplayProbe : IDisposable
{
    private readonly delegate* unmanaged<IntPtr, int> _close;
    private IntPtr _display;

    private DisplayProbe(bool reachable, delegate* unmanaged<IntPtr, int> close, IntPtr display)
    {
        Reachable = reachable;
        _close = close;
        _display = display;
    }

    /// <summary>False only when this is Linux and no X server answers on the display the environment names.</summary>
    public bool Reachable { get; }

    /// <summary>Connects to the display the environment names, where that is how windows are opened.</summary>
    public static DisplayProbe Connect()
    {
        if (!OperatingSystem.IsLinux())
        {
            return new DisplayProbe(true, null, IntPtr.Zero);
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
        {
            return new DisplayProbe(false, null, IntPtr.Zero);
        }

        var display = ((delegate* unmanaged<IntPtr, IntPtr>)open)(IntPtr.Zero);
        return new DisplayProbe(display != IntPtr.Zero, (delegate* unmanaged<IntPtr, int>)close, display);
    }

    public void Dispose()
    {
        if (_display != IntPtr.Zero)
        {
            _ = _close(_display);
            _display = IntPtr.Zero;
        }
    }
}
