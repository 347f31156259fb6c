using CashRoute.Engine;

namespace CashRoute.Game.Vehicles;

/// <summary>The player vehicle's health points; never clamped, so it may go below 0 or above the total.</summary>
public class Health : Component
{
    public float _healthPoint = 1f;
    public float _currentPoint;
    public float _DecreaseHelathPoints = 5f;

    /// <summary>Raised after every change of the current health; readers ask for the values.</summary>
    public event Action? HealthChangeEvent;

    public void DecreaseHealth() => Change(_currentPoint - _DecreaseHelathPoints);

    public void DecreaseHealth(float m_healthToDecrease) => Change(_currentPoint - m_healthToDecrease);

    public void increaseDefaulatHealth() => Change(_currentPoint + _DecreaseHelathPoints);

    public void increaseHealth(float m_healthToDecrease) => Change(_currentPoint + m_healthToDecrease);

    public void ResetHealth() => Change(_healthPoint);

    public float getHealth() => _currentPoint;

    public float getTotalHealth() => _healthPoint;

    protected override void OnFirstFrame() => _currentPoint = _healthPoint;

    private void Change(float value)
    {
        _currentPoint = value;
        HealthChangeEvent?.Invoke();
    }
}
