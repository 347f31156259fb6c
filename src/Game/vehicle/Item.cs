using CashRoute.Engine;

namespace CashRoute.Game.Vehicles;

/// <summary>
/// A priced thing (a showroom vehicle, the night mode) whose remaining price is kept in the settings store
/// under "key_item_" and its id; 0 or less means unlocked. The scene's price counts only until one is stored.
/// </summary>
[Serializable]
public class Item
{
    private const string KeyPrefix = "key_item_";

    public int id;
    public int _price = 2000;

    /// <summary>The remaining price, read fresh from the store each time; setting it stores it and writes the store to disk.</summary>
    public int price
    {
        get
        {
            LoadState();
            return _price;
        }

        set
        {
            _price = value;
            SaveState();
        }
    }

    /// <summary>Takes the stored price when there is one.</summary>
    public void LoadState() => _price = Settings.GetInt(Key, _price);

    /// <summary>Stores the price and writes the store to disk.</summary>
    public void SaveState()
    {
        var settings = Settings;
        settings.SetInt(Key, _price);
        settings.Save();
    }

    /// <summary>Stores a price of 0 without writing the store: the next save writes it with whatever else is pending.</summary>
    public void MarkBought()
    {
        _price = 0;
        Settings.SetInt(Key, _price);
    }

    private string Key => KeyPrefix + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static Engine.Settings.SettingsStore Settings =>
        (World.Current ?? throw new InvalidOperationException("No world is running on this thread to hold the item's price.")).Application.Settings;
}
