using CashRoute.Engine;

namespace CashRoute.Game.Vehicles;

/// <summary>A drivable vehicle's identity and whether it is the active one; showing, hiding and the engine are others' work.</summary>
public class Vehicle : Component
{
    public bool _isActive;

    public bool IsActive => _isActive;

    public void Activate(bool m_ActiveVehicle)
    {
        if (m_ActiveVehicle)
        {
            ActivateVehicle();
        }
        else
        {
            DeactivateVehicle();
        }
    }

    public virtual void ActivateVehicle() => _isActive = true;

    public virtual void DeactivateVehicle() => _isActive = false;

    // The saved flag goes through the hooks, so an override sees the start state too.
    protected override void OnFirstFrame() => Activate(_isActive);
}
