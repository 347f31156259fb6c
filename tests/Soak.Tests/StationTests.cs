/*
 * Registers the game's real scenes in a world and checks the stations Station.AllIn derives from
 * them, so adding a scene or level means updating these expectations.
 */
using CashRoute.Engine;
using CashRoute.Engine.Diagnostics;
using CashRoute.Game.Scenes;

namespace CashRoute.Soak.Tests;

public sealed class StationTests
{
    [Fact]
    public void AllIn_TheGamesScenes_IsEverySceneOnceAndEachLevelByDayAndByNight()
    {
        using var world = new World(new WorldOptions { Log = new Log() });
        GameScenes.Register(world.Scenes);

        var all = Station.AllIn(world.Scenes);

        // Sequences are compared in order, so the order of the scenes counts too.
        Assert.Equal(["mainmenu", "showroom", "levels", "sandbox", "demo", "diagnostics"], all.Where(s => !s.IsDrive).Select(s => s.Scene));
        var drives = all.Where(s => s.IsDrive).ToList();
        // Ten levels, each by day and by night.
        Assert.Equal(20, drives.Count);
        Assert.Equal(Enumerable.Range(1, 10), drives.Where(d => d.Night).Select(d => d.Level));
        Assert.Equal(Enumerable.Range(1, 10), drives.Where(d => !d.Night).Select(d => d.Level));
        Assert.Equal("gameplay 7 night", new Station("gameplay", 7, true).ToString());
    }
}
