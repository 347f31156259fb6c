namespace CashRoute.Engine;

/// <summary>
/// Base of everything that lives in a <see cref="World"/> and can be destroyed: objects and components.
/// Use <see cref="EngineObjectExtensions.IsAlive(EngineObject?)"/> as the liveness test: a destroyed one counts as none.
/// </summary>
public abstract class EngineObject
{
    /// <summary>True from the moment the object is destroyed; never set back.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>The display name.</summary>
    public abstract string Name { get; set; }

    /// <inheritdoc />
    public override string ToString() => $"{GetType().Name} '{Name}'";
}
