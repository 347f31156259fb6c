using System.Runtime.InteropServices;
using Raylib_cs;

namespace CashRoute.Engine.Raylib.Drawing;

/// <summary>
/// Copies an off-screen target onto the window, stretched, straight through the system's OpenGL library:
/// a software renderer copies it for a fraction of what drawing it as a textured quad costs. Where the
/// library or its functions cannot be found, <see cref="Available"/> is false and callers draw the quad.
/// </summary>
internal static unsafe class FramebufferBlit
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Framebuffer = 0x8D40;
    private const uint ColorBufferBit = 0x4000;
    private const uint Nearest = 0x2600;

    private static readonly delegate* unmanaged<uint, uint, void> GlBindFramebuffer;
    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> GlBlitFramebuffer;

    static FramebufferBlit()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out var gl) &&
                NativeLibrary.TryGetExport(gl, "glBindFramebuffer", out var bind) &&
                NativeLibrary.TryGetExport(gl, "glBlitFramebuffer", out var blit))
            {
                GlBindFramebuffer = (delegate* unmanaged<uint, uint, void>)bind;
                GlBlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)blit;
                Available = true;
                return;
            }
        }
    }

    /// <summary>Whether the copy calls were found.</summary>
    public static bool Available { get; }

    /// <summary>Stretches the colour of framebuffer <paramref name="source"/> (width × height) over the window's.</summary>
    public static void ToWindow(uint source, int width, int height, int windowWidth, int windowHeight)
    {
        // What Raylib has queued must reach the window before the copy lands on it.
        Rlgl.DrawRenderBatchActive();
        GlBindFramebuffer(ReadFramebuffer, source);
        GlBindFramebuffer(DrawFramebuffer, 0);
        GlBlitFramebuffer(0, 0, width, height, 0, 0, windowWidth, windowHeight, ColorBufferBit, Nearest);
        GlBindFramebuffer(Framebuffer, 0);
    }
}
