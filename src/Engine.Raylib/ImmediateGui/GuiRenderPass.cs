/*
 * Replays the commands held by the world's GuiContext in list order, so later ones paint over
 * earlier ones. Draw tracks the current clip in a local, touches the scissor only when the clip
 * changes, then fills a rectangle or draws text through the FontCache. Without a GuiContext it
 * draws nothing.
 */
using System.Numerics;
using CashRoute.Engine.ImmediateGui;
using CashRoute.Engine.Raylib.Drawing;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CashRoute.Engine.Raylib.ImmediateGui;

/// <summary>Draws the immediate-mode GUI recorded by this frame's GUI hooks, clipping each command with the scissor.</summary>
internal sealed class GuiRenderPass(FontCache fonts) : IRenderPass
{
    public void Draw(World world)
    {
        var commands = world.GetSystem<GuiContext>()?.Commands;
        if (commands is null)
        {
            return;
        }

        Rect? scissor = null;
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            // A null clip means unclipped, so it only ends the open scissor; neighbours with equal
            // clips share one.
            if (command.Clip != scissor)
            {
                if (scissor is not null)
                {
                    RL.EndScissorMode();
                }

                scissor = command.Clip;
                if (scissor is { } clip)
                {
                    // Rounds outwards so partly covered edge pixels stay visible: X 10.4 to XMax
                    // 20.2 gives x 10 and width 21 - 10 = 11.
                    var x = (int)MathF.Floor(clip.X);
                    var y = (int)MathF.Floor(clip.Y);
                    RL.BeginScissorMode(x, y, (int)MathF.Ceiling(clip.XMax) - x, (int)MathF.Ceiling(clip.YMax) - y);
                }
            }

            var r = command.Rect;
            switch (command.Kind)
            {
                case GuiCommandKind.FillRect:
                    RL.DrawRectangleRec(new Rectangle(r.X, r.Y, r.Width, r.Height), command.Color.ToRaylib());
                    break;
                case GuiCommandKind.Text when !string.IsNullOrEmpty(command.Text):
                    fonts.Draw(command.Text, new Vector2(r.X, r.Y), command.FontSize, command.Color);
                    break;
            }
        }

        // A scissor left open by the last command would clip whatever is drawn next.
        if (scissor is not null)
        {
            RL.EndScissorMode();
        }
    }

    public void Dispose()
    {
        // The font cache belongs to the host, which disposes it.
    }
}
