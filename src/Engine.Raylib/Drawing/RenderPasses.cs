using CashRoute.Engine.Raylib.ImmediateGui;
using CashRoute.Engine.Raylib.Scene;
using CashRoute.Engine.Raylib.UI;

namespace CashRoute.Engine.Raylib.Drawing;

/// <summary>The layers a frame is drawn in.</summary>
internal static class RenderPasses
{
    /// <summary>
    /// Drawn before the GUI hooks run: the 3D scene (its start staged or not), which covers the whole window, then
    /// the UI canvases.
    /// </summary>
    public static IReadOnlyList<IRenderPass> Scene(TextureCache textures, FontCache fonts, bool stagedStart = false) =>
        [new ScaledScenePass(new SceneRenderPass(textures, fonts, stagedStart)), new UiRenderPass(textures, fonts)];

    /// <summary>Drawn after the GUI hooks: what they recorded.</summary>
    public static IReadOnlyList<IRenderPass> Overlay(FontCache fonts) => [new GuiRenderPass(fonts)];
}
