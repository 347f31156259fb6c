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
        if (SystemGl.TryFind(["glBindFramebuffer", "glBlitFramebuffer"], out var gl))
        {
            GlBindFramebuffer = (delegate* unmanaged<uint, uint, void>)gl[0];
            GlBlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)gl[1];
            Available = true;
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
