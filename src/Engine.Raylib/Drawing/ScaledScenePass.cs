using CashRoute.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CashRoute.Engine.Raylib.Drawing;

/// <summary>
/// Draws the 3D scene at the preset's render scale: below full scale into an off-screen target of that size,
/// then stretched over the window, so the interface drawn after it stays sharp. Each target pixel becomes a
/// block of window pixels: smoothing them would cost a software renderer most of what the smaller target saved.
/// </summary>
internal sealed class ScaledScenePass(IRenderPass scene) : IRenderPass
{
    private readonly OpaqueCopy _copy = new();
    private RenderTexture2D _target;
    private bool _hasTarget;

    /// <summary>The off-screen size for a window and a scale: at least one pixel, the window's own at full scale.</summary>
    public static (int Width, int Height) SizeFor(int width, int height, float scale) =>
        scale >= 1f || !float.IsFinite(scale)
            ? (width, height)
            : (Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));

    public void Draw(World world)
    {
        var screen = world.Screen;
        var (width, height) = SizeFor(screen.Width, screen.Height, GraphicsPreset.Of(world).RenderScale);
        if (width >= screen.Width && height >= screen.Height)
        {
            Release();
            scene.Draw(world);
            return;
        }

        if (!_hasTarget || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            Release();
            _target = RL.LoadRenderTexture(width, height);
            RL.SetTextureFilter(_target.Texture, TextureFilter.Point);
            _hasTarget = true;
        }

        RL.BeginTextureMode(_target);
        scene.Draw(world);
        RL.EndTextureMode();

        // Render targets are stored bottom-up: a negative source height turns the picture the right way up.
        var source = new Rectangle(0f, 0f, width, -height);
        var dest = new Rectangle(0f, 0f, screen.Width, screen.Height);
        _copy.Draw(_target.Texture, source, dest);

        // The stretch is a good share of a software renderer's frame: it starts on it while the interface is sent.
        GpuFlush.Now();
    }

    // Into the target the scene draws in, if any: a software renderer builds its code for each kind of target.
    public void AfterPresent()
    {
        if (!_hasTarget)
        {
            scene.AfterPresent();
            return;
        }

        RL.BeginTextureMode(_target);
        scene.AfterPresent();
        RL.EndTextureMode();
    }

    public void Dispose()
    {
        Release();
        _copy.Dispose();
        scene.Dispose();
    }

    private void Release()
    {
        if (_hasTarget)
        {
            RL.UnloadRenderTexture(_target);
            _hasTarget = false;
        }
    }
}
