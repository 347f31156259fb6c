using CashRoute.Engine;
using CashRoute.Game.Scenes.Gameplay.City;
using CashRoute.Game.Scenes.Kit.Vehicles;

namespace CashRoute.Game.Scenes.MainMenu;

/// <summary>
/// Builds the menu's city and the van waiting in the depot's yard with the menu, so the first frame shows the
/// whole scene and no frame after it stalls on the city's few hundred pieces. At start-up the menu is built on
/// a worker while the window opens, so most of this is off the first frame's path.
/// </summary>
public sealed class CityBackdrop : Component
{
    protected override void OnCreated()
    {
        CityBuilder.Build(World);
        var stand = CityMap.DepotVanStart;
        VehicleCatalogue.ArmouredVan.Build(World, stand.Position, stand.YawDegrees);
    }
}
