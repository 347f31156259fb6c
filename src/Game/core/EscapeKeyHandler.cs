using CashRoute.Engine;
using CashRoute.Engine.Input;

namespace Z;

/// <summary>The back key opens and closes screens: the listed objects are shown, then the others hidden.</summary>
public class EscapeKeyHandler : Component
{
    public GameObject[] _ObjectsToEnable = [];
    public GameObject[] _ObjectsToDisable = [];

    protected override void Update()
    {
        if (!Input.GetKeyDown(InputState.BackKey))
        {
            return;
        }

        foreach (var obj in _ObjectsToEnable)
        {
            obj.SetActive(true);
        }

        foreach (var obj in _ObjectsToDisable)
        {
            obj.SetActive(false);
        }
    }
}
