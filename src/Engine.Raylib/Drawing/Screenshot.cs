using CashRoute.Engine.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace CashRoute.Engine.Raylib.Drawing;

/// <summary>Saves what has been drawn so far this frame as a PNG at any path.</summary>
internal static class Screenshot
{
    /// <summary>Writes the PNG; true only when the whole file is on the disk, with one log line either way.</summary>
    public static bool Save(string path, Log log)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            log.Error($"Screenshot could not be written to {path} ({ex.Message.TrimEnd('.')}).");
            return false;
        }

        // The window library's own export reports a failed or short write as done, so the PNG is made in memory
        // and written here.
        var png = Encode();
        if (png is null)
        {
            log.Error($"Screenshot could not be written to {full} (the frame could not be encoded as a PNG).");
            return false;
        }

        if (ScreenshotFile.Write(full, png) is { } reason)
        {
            log.Error($"Screenshot could not be written to {full} ({reason}).");
            return false;
        }

        log.Info($"Screenshot saved to {full}.");
        return true;
    }

    private static unsafe byte[]? Encode()
    {
        // 2D shapes and text wait in Raylib's vertex batch until the swap: draw them before reading pixels.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            var size = 0;
            var type = ".png"u8;
            byte* data;
            fixed (byte* name = type)
            {
                data = (byte*)RL.ExportImageToMemory(image, (sbyte*)name, &size);
            }

            if (data is null)
            {
                return null;
            }

            try
            {
                return size > 0 ? new ReadOnlySpan<byte>(data, size).ToArray() : null;
            }
            finally
            {
                RL.MemFree(data);
            }
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
