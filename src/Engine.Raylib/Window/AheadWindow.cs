using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CashRoute.Engine.Raylib.Window;

/// <summary>
/// The window opened hidden before the run that will use it is known, so its opening (the longest wait of a
/// start) overlaps the reading of the command line and the making of the world. A window run takes it and shows
/// it (<see cref="DesktopHost.Run(Diagnostics.Log, Func{World}, DesktopOptions, Action{World}, AheadWindow?)"/>);
/// any other end closes it unshown, so a run that stops at its command line never flashes a window up. Opened,
/// taken and closed on one thread: the window's drawing context belongs to it.
/// </summary>
public sealed class AheadWindow : IDisposable
{
    private readonly DesktopOptions _opened;
    private readonly bool _ready;
    private bool _done;

    private AheadWindow(DesktopOptions opened, bool ready)
    {
        _opened = opened;
        _ready = ready;
    }

    /// <summary>Opens the window hidden, at the size and with the title of <paramref name="options"/>, when the display can be reached.</summary>
    public static AheadWindow Open(DesktopOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        return new AheadWindow(options, DesktopHost.OpenWindow(options, hidden: true));
    }

    /// <summary>
    /// Hands the window to a run with <paramref name="options"/>, at its size and title, and shows it: true when the
    /// run is to use this attempt, opened or not (a failed one is not made again); false once it was closed.
    /// </summary>
    internal bool TakeFor(DesktopOptions options)
    {
        if (_done)
        {
            return false;
        }

        _done = true;
        if (!_ready)
        {
            return true;
        }

        // Resized rather than opened again: closing the display's last window lets a display server reset, and
        // a window opened while it does finds none.
        if (options.Width != _opened.Width || options.Height != _opened.Height || options.MinimumWidth != _opened.MinimumWidth || options.MinimumHeight != _opened.MinimumHeight)
        {
            RL.SetWindowSize(options.Width, options.Height);
            DesktopHost.FitToMonitor(options);
        }

        if (options.Title != _opened.Title)
        {
            RL.SetWindowTitle(options.Title);
        }

        RL.ClearWindowState(ConfigFlags.HiddenWindow);
        return true;
    }

    /// <summary>Closes the window unless a run has taken it.</summary>
    public void Dispose()
    {
        if (_done)
        {
            return;
        }

        _done = true;
        if (_ready)
        {
            RL.CloseWindow();
        }
    }
}
