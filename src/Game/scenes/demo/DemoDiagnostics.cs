using CashRoute.Engine;
using CashRoute.Engine.ImmediateGui;
using CashRoute.Engine.Rendering;

namespace CashRoute.Game.Scenes.Demo;

/// <summary>An immediate-mode panel at the top right: frame figures and a button that cycles the graphics presets.</summary>
public sealed class DemoDiagnostics : Component
{
    protected override void OnImmediateGui()
    {
        var quality = GraphicsPreset.Of(World);
        Gui.BeginArea(new Rect(World.Screen.Width - 300f, 20f, 280f, 160f));
        Gui.BeginColumn(Gui.Theme.Box);
        Gui.Label($"Frame {Clock.FrameCount}");
        Gui.Label($"Game time {Clock.Elapsed:0.0} s");
        if (Gui.Button($"Quality: {GraphicsPreset.Names[quality.Current]}"))
        {
            quality.Choose((quality.Current + 1) % GraphicsPreset.Names.Count);
        }

        Gui.EndColumn();
        Gui.EndArea();
    }
}
