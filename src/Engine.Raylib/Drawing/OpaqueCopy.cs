using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CashRoute.Engine.Raylib.Drawing;

/// <summary>
/// Draws a texture over a rectangle of the window as it is: no tint and no blending, each pixel written
/// without reading the one under it. On a software renderer that is the cheapest way to cover the window
/// with a picture, cheaper than the driver's own framebuffer blit.
/// </summary>
internal sealed class OpaqueCopy : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord);
        }
        """;

    private Shader _shader;
    private bool _loaded;

    /// <summary>Draws <paramref name="source"/> (a part of <paramref name="texture"/>; a negative height flips it) over <paramref name="dest"/>.</summary>
    public void Draw(Texture2D texture, Rectangle source, Rectangle dest)
    {
        if (!_loaded)
        {
            _shader = RL.LoadShaderFromMemory(null, Fragment);
            _loaded = true;
        }

        // What is queued was meant to be blended; it goes out before blending is turned off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        RL.BeginShaderMode(_shader);
        RL.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, Raylib_cs.Color.White);
        RL.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (_loaded)
        {
            RL.UnloadShader(_shader);
            _loaded = false;
        }
    }
}
