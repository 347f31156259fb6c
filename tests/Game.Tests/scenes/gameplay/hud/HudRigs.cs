using CashRoute.Engine;
using CashRoute.Game.Scenes.Kit.Rigs;

namespace CashRoute.Game.Tests.Scenes.Gameplay.Hud;

/// <summary>Small rigs for the display's tests.</summary>
internal static class HudRigs
{
    /// <summary>A play rig over one level, which <paramref name="level"/> may fill, with a start marker.</summary>
    public static PlayRig PlayRigFor(SceneObject guard, Action<SceneObject> level) => PlayRig.Build(guard.World, guard, holder =>
    {
        var obj = new SceneObject(guard.World, "Level", holder.Transform);
        new SceneObject(guard.World, "Start", obj.Transform);
        level(obj);
    });
}
