using System.Globalization;
using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Core;
using CashRoute.Game.Scenes;
using CashRoute.Game.Vehicles;

namespace Z;

/// <summary>
/// The mode screen: day always, night once the longest distance reaches the night item's price (in metres).
/// Either mode is recorded in the progress store and opens the showroom; a locked night shows its dialog.
/// </summary>
public class ModeSelection : Component
{
    private const string NightDistanceText = "1000 Meter";

    public Item _nightMode = new();
    public Picture _LockImage = null!;
    public SceneObject _LockDlg = null!;
    public Text _LockDLgText = null!;
    public Text _MaximumDistanceText = null!;

    private float _distanceCovered;

    public void UpdateUI()
    {
        _MaximumDistanceText.Content = _distanceCovered.ToString(CultureInfo.InvariantCulture);
        _LockDLgText.Content = NightDistanceText;
    }

    public void DayMode()
    {
        GameManager.Instance!.gameMode = GameMode.day_mode;
        World.Scenes.Open(SceneIndex.Showroom);
    }

    public void NightMOde()
    {
        if (NightIsOpen)
        {
            GameManager.Instance!.gameMode = GameMode.night_mode;
            World.Scenes.Open(SceneIndex.Showroom);
        }
        else
        {
            _LockDlg.Activate();
        }
    }

    protected override void OnEnabled()
    {
        _distanceCovered = GameManager.Instance!.MaximumDistance;
        if (NightIsOpen)
        {
            _LockImage.SceneObject.Deactivate();
        }

        UpdateUI();
    }

    // The price is read fresh from the store each time, so a stored threshold wins over the scene's.
    private bool NightIsOpen => _distanceCovered >= _nightMode.price;
}
