using System.Runtime.InteropServices;

namespace CashRoute.Engine.Raylib.Window;

/// <summary>
/// Whether a window can be opened at all. On Linux, Raylib's window library goes on into drawing set-up after
/// failing to reach the X server and crashes the process, so the server is asked first.
/// </summary>
internal static unsafe class DisplayProbe
{
    /// <summary>False only when this is Linux and no X server answers on the display the environment names.</summary>
    public static bool CanOpenWindow()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
        {
            return false;
        }

        var display = ((delegate* unmanaged<IntPtr, IntPtr>)open)(IntPtr.Zero);
        if (display == IntPtr.Zero)
        {
            return false;
        }

        _ = ((delegate* unmanaged<IntPtr, int>)close)(display);
        return true;
    }
}
