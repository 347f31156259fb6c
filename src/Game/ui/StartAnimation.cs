using CashRoute.Engine;
using CashRoute.Game.Levels;

namespace CashRoute.Game.UI;

/// <summary>
/// Holds the game paused while an intro animation plays (from each enable, when asked to, until the
/// animation's end calls <see cref="AnimationComplete"/>), and switches two sets of objects when disabled.
/// </summary>
public class StartAnimation : Component
{
    public GamePlayManager _GPM = null!;
    public SceneObject[] _OnDiableActivateObjects = [];
    public SceneObject[] _OnDiableDeActivateObjects = [];
    public bool _RunOnEnable;

    public void RunAnimation() => _GPM.PauseGamePlay = true;

    public void AnimationComplete() => _GPM.PauseGamePlay = false;

    protected override void OnEnabled()
    {
        if (_RunOnEnable)
        {
            RunAnimation();
        }
    }

    protected override void OnDisabled()
    {
        foreach (var obj in _OnDiableActivateObjects)
        {
            obj.Activate();
        }

        foreach (var obj in _OnDiableDeActivateObjects)
        {
            obj.Deactivate();
        }
    }
}
