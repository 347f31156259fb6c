using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CashRoute.Engine.Raylib.Drawing;

/// <summary>
/// The interface's first draws, made through an empty scissor before the world is ready. A software renderer
/// builds the default shader's code on its first draw (~7 ms) and again for each texture state it meets; made
/// while the world is still being built, that time is off the first frame's path, and no pixel changes.
/// </summary>
internal static class FirstDrawWarmUp
{
    public static void Run()
    {
        // Plain rectangles use the default one-texel texture, pictures and text smoothly sampled RGBA ones.
        var texel = RL.GenImageColor(1, 1, Raylib_cs.Color.White);
        var smooth = RL.LoadTextureFromImage(texel);
        RL.UnloadImage(texel);
        RL.SetTextureFilter(smooth, TextureFilter.Bilinear);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, 0, 0);
        RL.DrawRectangle(0, 0, 1, 1, Raylib_cs.Color.White);
        RL.DrawTexturePro(smooth, new Rectangle(0f, 0f, 1f, 1f), new Rectangle(0f, 0f, 2f, 2f), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        RL.UnloadTexture(smooth);
    }
}
