/*
 * Delegates the controls section of the settings box to `ControlsList` during `Build`.
 */
using System.Numerics;
using CashRoute.Engine;

namespace CashRoute.Game.Scenes.Kit.Menus.Panels;

public sealed partial class SettingsPanel
{
    private static void Controls(Component box) => ControlsList.Build(box, new Vector2(380f, 92f));
}
