using System.Runtime.InteropServices;

namespace CashRoute.Engine.Raylib.Drawing;

/// <summary>The system's OpenGL library, for the few calls Raylib does not reach.</summary>
internal static class SystemGl
{
    private static readonly string[] Libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so"];

    /// <summary>The addresses of <paramref name="functions"/>, in order, from the first library that has them all; false when none has.</summary>
    public static bool TryFind(string[] functions, out IntPtr[] addresses)
    {
        addresses = new IntPtr[functions.Length];
        foreach (var name in Libraries)
        {
            if (!NativeLibrary.TryLoad(name, out var gl))
            {
                continue;
            }

            var found = true;
            for (var i = 0; i < functions.Length && found; i++)
            {
                found = NativeLibrary.TryGetExport(gl, functions[i], out addresses[i]);
            }

            if (found)
            {
                return true;
            }
        }

        return false;
    }
}
