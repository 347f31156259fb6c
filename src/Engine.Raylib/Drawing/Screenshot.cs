using CashRoute.Engine.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace CashRoute.Engine.Raylib.Drawing;

/// <summary>Saves what has been drawn so far this frame as a PNG at any path.</summary>
internal static class Screenshot
{
    public static bool Save(string path, Log log)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            // 2D shapes and text wait in Raylib's vertex batch until the swap: draw them before reading pixels.
            Raylib_cs.Rlgl.DrawRenderBatchActive();
            var image = RL.LoadImageFromScreen();
            var saved = RL.ExportImage(image, full);
            RL.UnloadImage(image);
            if (saved)
            {
                log.Info($"Screenshot saved to {full}.");
                return true;
            }

            log.Error($"Screenshot could not be written to {full}.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Screenshot could not be written to {path}: {ex.Message}");
        }

        return false;
    }
}
