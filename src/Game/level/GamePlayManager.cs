using CashRoute.Engine;
using Z;

namespace CashRoute.Game.Levels;

/// <summary>
/// Runs a drive: pause and resume switch the clock speed and the level timer together, and a game over
/// records the distance, stops the timer, shows the matching dialog and on success opens the level after the one won.
/// </summary>
public class GamePlayManager : Component
{
    public GameTime _GameTime = null!;
    public SceneObject _SuccessDialouge = null!;
    public SceneObject _FailDialouge = null!;
    public DistanceTraved? _DistanceTraveled;

    private bool _gameIsPaued;
    private bool _winRecorded;

    /// <summary>The last pause state written; true pauses, false resumes.</summary>
    public bool PauseGamePlay
    {
        get => _gameIsPaued;
        set
        {
            _gameIsPaued = value;
            if (value)
            {
                PauseGame();
            }
            else
            {
                ResumeGame();
            }
        }
    }

    public void PauseGame()
    {
        Clock.Speed = 0f;
        _GameTime.timeEnabled = false;
    }

    public void ResumeGame()
    {
        Clock.Speed = 1f;
        _GameTime.timeEnabled = true;
    }

    /// <summary>Ends the drive. Each call repeats every step but the win's record, which is kept once a play.</summary>
    public void GameOver(GameOverState m_GameOverState)
    {
        var store = GameManager.Instance!;
        if (_DistanceTraveled.IsAlive())
        {
            store.Distance = _DistanceTraveled.distanceCovered;
        }

        _GameTime.timeEnabled = false;
        if (m_GameOverState == GameOverState.Fail)
        {
            _FailDialouge.Activate();
        }
        else if (m_GameOverState == GameOverState.Success)
        {
            RecordWin();
            _SuccessDialouge.Activate();
        }

        Clock.Speed = 0f;
    }

    public void Crashed() => GameOver(GameOverState.Fail);

    /// <summary>Opens the next level and selects the one after this.</summary>
    public void CheckButton() => RecordWin();

    // A win opens the level after the one played, never more: replaying an early level must not open a later
    // one, and a second report of the same win in one play opens nothing.
    private void RecordWin()
    {
        if (_winRecorded)
        {
            return;
        }

        _winRecorded = true;
        var store = GameManager.Instance!;
        var next = store.SelectedLevel + 1;
        store.UnlockedLevel = Math.Max(store.UnlockedLevel, next);
        store.SelectedLevel = next;
    }

    protected override void OnFirstFrame() => Clock.Speed = 1f;
}
