using CashRoute.Engine.Scenes;
using CashRoute.Game.Scenes.Gameplay;
using CashRoute.Game.Scenes.Gameplay.Levels;

namespace CashRoute.Soak;

/// <summary>Somewhere the soak spends frames: a scene, and for a drive its level and shift.</summary>
internal readonly record struct Station(string Scene, int Level = 0, bool Night = false)
{
    public bool IsDrive => Scene == GameplayScene.Name;

    public override string ToString() => IsDrive ? $"{Scene} {Level} {(Night ? "night" : "day")}" : Scene;

    /// <summary>Every registered scene, a drive once for each level by day and by night.</summary>
    public static List<Station> AllIn(SceneLoader scenes)
    {
        var all = new List<Station>();
        for (var i = 0; i < scenes.Count; i++)
        {
            var name = scenes.NameOf(i);
            if (name != GameplayScene.Name)
            {
                all.Add(new Station(name));
                continue;
            }

            for (var level = 1; level <= GameLevels.Count; level++)
            {
                all.Add(new Station(name, level, Night: false));
                all.Add(new Station(name, level, Night: true));
            }
        }

        return all;
    }
}
