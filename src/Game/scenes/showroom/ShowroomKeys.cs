using CashRoute.Engine;
using CashRoute.Engine.Input;
using CashRoute.Engine.UI;
using CashRoute.Game.Vehicles;

namespace CashRoute.Game.Scenes.Showroom;

/// <summary>
/// The showroom from the keyboard: the left and right arrows page, Enter plays and Escape goes back; while a
/// dialog is open only Escape works, and it closes the dialog. Nothing while the loading panel shows.
/// </summary>
public sealed class ShowroomKeys : Component
{
    public VehicleSelection Selection { get; set; } = null!;

    /// <summary>The dialogs Escape closes.</summary>
    public SceneObject[] Dialogs { get; set; } = [];

    public SceneObject Loading { get; set; } = null!;

    protected override void OnFrame()
    {
        if (Loading.IsActiveSelf)
        {
            return;
        }

        var back = Input.WentDown(InputState.BackKey);
        if (Array.Find(Dialogs, d => d.IsActiveSelf) is { } open)
        {
            if (back)
            {
                open.Deactivate();
            }

            return;
        }

        var ui = UiInput.For(World);
        if (Input.WentDown(Key.Left))
        {
            Selection.OnPrevious();
            ui.SetFocus(null); // Arrows page here; a button they focused would take the next Enter.
        }
        else if (Input.WentDown(Key.Right))
        {
            Selection.OnNext();
            ui.SetFocus(null);
        }
        else if (Input.WentDown(Key.Enter) && ui.Focused is null)
        {
            // With a button focused, Enter has pressed that button already.
            Selection.OnPlay();
        }
        else if (back)
        {
            Selection.OnBack();
        }
    }
}
