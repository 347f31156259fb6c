using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Diagnostics;
using CashRoute.Game.Scenes.Gameplay.City;
using Look = CashRoute.Game.Scenes.Gameplay.City.CityMesher.Look;

namespace CashRoute.Game.Tests.Scenes.Gameplay.City;

public sealed class CityMesherTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Green = new(0f, 1f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    // Near enough front to back from above: the depth test then throws hidden ground away early. Ties keep the
    // order the pieces were met in, so a run draws the same way every time.
    [Fact]
    public void Emit_DrawsTallPiecesFirst_ThenFlatOnesFromTheHighestDown_ThenPoolsOfLight()
    {
        using var world = new World(new WorldOptions { Log = new Log() });
        var parent = new SceneObject(world, "City").Transform;
        var mesher = new CityMesher();
        mesher.Pane(new Vector3(0f, 0.1f, 0f), 1f, 1f, 0f, Blue, Look.NightOnly);
        mesher.Flat(0f, 0f, 0f, 1f, 1f, Red);
        mesher.Flat(0f, 2f, 0f, 1f, 1f, Green);
        mesher.Box(Vector3.Zero, Vector3.One, Blue, Look.Tall);
        mesher.Flat(0f, 0f, 0f, 1f, 1f, Blue);
        mesher.Flat(0f, 0f, 0f, 1f, 1f, Red); // same part as the first: merged, not drawn twice

        var drawn = mesher.Emit(world, parent).Select(d => (d.Look, d.Renderer.Material.Color)).ToList();

        Assert.Equal([(Look.Tall, Blue), (Look.Flat, Green), (Look.Flat, Red), (Look.Flat, Blue), (Look.NightOnly, Blue)], drawn);
    }
}
