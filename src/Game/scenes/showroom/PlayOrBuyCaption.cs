using System.Globalization;
using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Vehicles;

namespace CashRoute.Game.Scenes.Showroom;

/// <summary>Names what the showroom's main button does for the vehicle on show: "Play" an owned one, "Buy" and the price of a locked one.</summary>
public sealed class PlayOrBuyCaption : Component
{
    private int _shownPrice = int.MinValue;

    public VehicleSelection Selection { get; set; } = null!;

    public Text Caption { get; set; } = null!;

    /// <summary>The caption for a vehicle of <paramref name="price"/> coins still to pay (0 or less: owned).</summary>
    public static string For(int price) => price <= 0 ? "Play" : "Buy " + price.ToString(CultureInfo.InvariantCulture);

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        var cars = Selection.cars;
        var index = Selection._SelectedVehicleIndex;
        var price = index >= 0 && index < cars.Length ? cars[index].price : 0;
        if (price != _shownPrice)
        {
            _shownPrice = price;
            Caption.Content = For(price);
        }
    }
}
