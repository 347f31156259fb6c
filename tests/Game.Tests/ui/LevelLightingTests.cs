/*
 * Checks that LevelLighting picks a drive's lighting from the game mode and selected level, and
 * that its choice lands after the Environment's own start-up state. Mode and level go into
 * GameManager before the first frame, because the choice is made as the scene starts. The order is
 * read from the states announced on the static change event.
 */
using CashRoute.Game.Core;
using CashRoute.Game.Tests.Support;
using CashRoute.Game.UI;
using Z;
using Environment = CashRoute.Game.UI.Environment;
using States = CashRoute.Game.UI.Environment.EnvironmentStates;

namespace CashRoute.Game.Tests.UI;

public sealed class LevelLightingTests
{
    /// <summary>
    /// Night mode gives nightFoggy whatever the level, as 1 and 14 show. Level 12 lies where the
    /// stored-level rule applies nothing, so the start-up sunnyFoggy is expected to stand.
    /// </summary>
    [Theory]
    [InlineData(GameMode.day_mode, 4, States.sunnyFoggy)]
    [InlineData(GameMode.day_mode, 5, States.nightFoggy)]
    [InlineData(GameMode.free_mode, 10, States.nightFoggy)]
    [InlineData(GameMode.day_mode, 12, States.sunnyFoggy)]
    [InlineData(GameMode.night_mode, 1, States.nightFoggy)]
    [InlineData(GameMode.night_mode, 14, States.nightFoggy)]
    public void SceneStart_ByModeAndSelectedLevel_ChoosesTheDrivesLighting_AfterTheEnvironmentsOwnStart(GameMode mode, int level, States expected)
    {
        using var game = new GameWorld();
        var store = GameManager.Instance!;
        store.gameMode = mode;
        store.SelectedLevel = level;
        var announced = new List<States>();
        Environment.EnvoirnmentStateChangeEvent += announced.Add;

        // Added before the Environment, so its place in the scene does not decide the order.
        var obj = game.Object("Environment");
        var chooser = obj.AddComponent<LevelLighting>();
        var environment = obj.AddComponent<Environment>();
        environment.mainLight = game.Object("Sun");
        environment.skydome = game.Object("Sky");
        chooser.environment = environment;
        game.Step(3);

        Assert.Equal(expected, Environment.CurrentEnvironment);
        // The environment's own state comes first and the choice last; for a sunnyFoggy row the
        // two may be the same entry.
        Assert.Equal(States.sunnyFoggy, announced[0]);
        Assert.Equal(expected, announced[^1]);
        Assert.Equal(expected == States.sunnyFoggy, environment.mainLight.IsActiveSelf);
        Assert.Equal(level, game.Settings.GetInt(Environment.LevelKey));
        // The chooser switches itself off once it has chosen, so later frames do not choose again.
        Assert.False(chooser.Enabled);
        Environment.EnvoirnmentStateChangeEvent -= announced.Add;
    }
}
