using CashRoute.Game.Core;

namespace Z;

/// <summary>
/// The player's progress for the whole run. Coins, high score, longest distance and the highest open
/// level are kept in the settings store: read once when the store is made, and all four written back
/// on every change that saves. The choices for the next drive live in memory only.
/// </summary>
public class GameManager : Singleton<GameManager>
{
    private const string CoinsKey = "key_coins";
    private const string HighScoreKey = "key_highscore";
    private const string MaximumDistanceKey = "key_maximumdistance";
    private const string UnlockedLevelsKey = "Key_unlockedLevels";

    public GameMode gameMode = GameMode.free_mode;
    public int SelectedItem = 1;
    public int SelectedVehicle = 1;
    public int SelectedCharacter = 1;

    private int _SelectedLevel = 1;
    private int _UnlockedLevel = 1;
    private int _score;
    private int _highScore;
    private int _coins;
    private float _distance;
    private float _maximumDistance;

    /// <summary>Raised after every save and every load.</summary>
    public event UINeedsUpdate? _UiNeedsUpdate;

    /// <summary>The 1-based level to play next; not saved.</summary>
    public int SelectedLevel
    {
        get => _SelectedLevel;
        set => _SelectedLevel = value;
    }

    /// <summary>Levels 1 to this number are open.</summary>
    public int UnlockedLevel
    {
        get => _UnlockedLevel;
        set
        {
            _UnlockedLevel = value;
            SaveState();
        }
    }

    /// <summary>The last score; a better one also becomes the high score.</summary>
    public int Score
    {
        get => _score;
        set
        {
            _score = value;
            if (value > _highScore)
            {
                _highScore = value;
            }

            SaveState();
        }
    }

    public int HighScore => _highScore;

    public int Coins
    {
        get => _coins;
        set
        {
            _coins = value;
            SaveState();
        }
    }

    /// <summary>The distance of the last finished drive; a longer one also becomes the longest.</summary>
    public float Distance
    {
        get => _distance;
        set
        {
            _distance = value;
            if (value > _maximumDistance)
            {
                _maximumDistance = value;
            }

            SaveState();
        }
    }

    public float MaximumDistance => _maximumDistance;

    public override void Init()
    {
        base.Init();
        LoadState();
    }

    /// <summary>Writes the four stored values to disk, then tells the displays.</summary>
    public void SaveState()
    {
        var settings = World.Application.Settings;
        settings.SetInt(CoinsKey, _coins);
        settings.SetFloat(MaximumDistanceKey, _maximumDistance);
        settings.SetInt(HighScoreKey, _highScore);
        settings.SetInt(UnlockedLevelsKey, _UnlockedLevel);
        settings.Save();
        _UiNeedsUpdate?.Invoke();
    }

    /// <summary>Reads the four stored values; a missing one keeps what memory holds.</summary>
    public void LoadState()
    {
        var settings = World.Application.Settings;
        _coins = settings.GetInt(CoinsKey, _coins);
        _highScore = settings.GetInt(HighScoreKey, _highScore);
        _maximumDistance = settings.GetFloat(MaximumDistanceKey, _maximumDistance);
        _UnlockedLevel = settings.GetInt(UnlockedLevelsKey, _UnlockedLevel);
        _UiNeedsUpdate?.Invoke();
    }
}
