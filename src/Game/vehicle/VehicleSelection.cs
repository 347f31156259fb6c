using System.Collections;
using System.Globalization;
using CashRoute.Engine;
using CashRoute.Engine.Audio;
using CashRoute.Engine.Routines;
using CashRoute.Engine.UI;
using Z;

namespace CashRoute.Game.Vehicles;

/// <summary>
/// The showroom: pages through the vehicle models under <see cref="Models"/>, shows the price badge over a
/// locked one, sells it for coins through the confirmation dialog, and starts play with an unlocked one.
/// </summary>
public class VehicleSelection : Component
{
    /// <summary>
    /// Build indices handed to LoadScene, so they must follow the build's scene order.
    /// </summary>
    private const int MainMenuScene = 0;
    private const int LevelSelectionScene = 2;

    public Item[] cars = [];
    public int ModelCount;
    public int _SelectedVehicleIndex;
    public SoundClip? _ButtonClip;
    public Transform Models = null!;
    public SceneObject Loading = null!;
    public SceneObject lockdlg = null!;
    public SceneObject lockImage = null!;
    public Text lockPriceText = null!;
    public Text lockDLGPriceText = null!;
    public Text TotalCoins = null!;
    public SceneObject noEnoughCoins = null!;

    private Item Current => cars[_SelectedVehicleIndex];

    /// <summary>
    /// Hides the badge first and shows it again only for a price above 0. Each refresh also closes
    /// the purchase dialog, so paging away cancels it.
    /// </summary>
    public void UpdateUI()
    {
        lockdlg.Deactivate();
        TotalCoins.Content = Decimal(GameManager.Instance!.Coins);
        lockImage.Deactivate();
        lockPriceText.SceneObject.Deactivate();
        var price = Current.price;
        if (price <= 0)
        {
            return;
        }

        lockPriceText.Content = Decimal(price);
        lockPriceText.SceneObject.Activate();
        lockImage.Activate();
    }

    public void OnNext()
    {
        if (_SelectedVehicleIndex < ModelCount)
        {
            Leave(_SelectedVehicleIndex);
            _SelectedVehicleIndex++;
            Models.ChildAt(_SelectedVehicleIndex).SceneObject.Activate();
        }
        else
        {
            Leave(_SelectedVehicleIndex);
            Models.ChildAt(0).SceneObject.Activate();
            _SelectedVehicleIndex = 0;
        }

        ButtonSound();
        UpdateUI();
    }

    public void OnPrevious()
    {
        if (_SelectedVehicleIndex != 0)
        {
            Leave(_SelectedVehicleIndex);
            _SelectedVehicleIndex--;
            Models.ChildAt(_SelectedVehicleIndex).SceneObject.Activate();
        }
        else
        {
            _SelectedVehicleIndex = ModelCount;
            Leave(0);
            Models.ChildAt(ModelCount).SceneObject.Activate();
        }

        ButtonSound();
        UpdateUI();
    }

    /// <summary>Raised with the vehicle's index when Play takes an owned vehicle out to the level screen.</summary>
    public event Action<int>? TakenOut;

    public void OnPlay()
    {
        var price = Current.price;
        var store = GameManager.Instance!;
        if (price <= 0)
        {
            ButtonSound();
            store.SelectedVehicle = _SelectedVehicleIndex;
            TakenOut?.Invoke(_SelectedVehicleIndex);
            Loading.Activate();
            World.Scenes.Open(LevelSelectionScene);
        }
        else if (store.Coins < price)
        {
            noEnoughCoins.Activate();
        }
        else
        {
            lockDLGPriceText.Content = Decimal(price);
            lockdlg.Activate();
        }
    }

    public void OnBack()
    {
        ButtonSound();
        Loading.Activate();
        World.Scenes.Open(MainMenuScene);
    }

    public void ButtonSound() => ZAudioManager.Instance!.PlaySound(_ButtonClip!);

    public void UnlockCar()
    {
        var price = Current.price;
        var store = GameManager.Instance!;

        // The price goes into the store unsaved; the coins' setter then saves both in one transaction, so a
        // crash leaves the coins and the vehicle together, spent and bought or neither.
        Current.MarkBought();
        store.Coins -= price;
        UpdateUI();
    }

    protected override void OnEnabled() => UpdateUI();

    protected override void OnFirstFrame()
    {
        ModelCount = Models.ChildCount - 1;
        World.Log.Info(ModelCount.ToString(CultureInfo.InvariantCulture) + "DFDF");
        UpdateUI();
        StartRoutine(RefreshAtFrameEnd());
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    // A model that leaves the stage goes back to its home spot, so it shows there next time.
    private void Leave(int index)
    {
        var model = Models.ChildAt(index);
        model.SceneObject.Deactivate();
        model.LocalPosition = System.Numerics.Vector3.Zero;
    }

    private IEnumerator RefreshAtFrameEnd()
    {
        yield return Wait.FrameEnd;
        UpdateUI();
    }
}
