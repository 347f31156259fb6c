using CashRoute.Engine;
using CashRoute.Engine.Input;

namespace Z;

/// <summary>The back key opens and closes screens: the listed objects are shown, then the others hidden.</summary>
public class EscapeKeyHandler : Component
{
    public SceneObject[] _ObjectsToEnable = [];
    public SceneObject[] _ObjectsToDisable = [];

    protected override void OnFrame()
    {
        if (!Input.WentDown(InputState.BackKey))
        {
            return;
        }

        foreach (var obj in _ObjectsToEnable)
        {
            obj.Activate();
        }

        foreach (var obj in _ObjectsToDisable)
        {
            obj.Deactivate();
        }
    }
}
