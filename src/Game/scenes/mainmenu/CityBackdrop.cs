using System.Collections;
using CashRoute.Engine;
using CashRoute.Game.Scenes.Gameplay.City;
using CashRoute.Game.Scenes.Kit;

namespace CashRoute.Game.Scenes.MainMenu;

/// <summary>
/// Builds the menu's city and the van waiting in the depot's yard once the menu itself is on the screen: the
/// buttons answer from the first frame, and the city (a few hundred pieces, and code run for the first time)
/// follows a frame later instead of holding the window blank.
/// </summary>
public sealed class CityBackdrop : Component
{
    protected override void OnFirstFrame() => StartRoutine(BuildAfterFirstFrame());

    private IEnumerator BuildAfterFirstFrame()
    {
        yield return null;
        CityBuilder.Build(World);
        var stand = CityMap.DepotVanStart;
        VehicleCatalogue.ArmouredVan.Build(World, stand.Position, stand.YawDegrees);
    }
}
