using CashRoute.Engine.Input;
using CashRoute.Engine.Timing;

namespace CashRoute.Engine;

public abstract partial class Component
{
    /// <summary>The world's frame timing.</summary>
    protected WorldClock Clock => World.Clock;

    /// <summary>The world's keyboard this frame.</summary>
    protected InputState Input => World.Input;

    /// <summary>Destroys an object or component now, or after a delay in game seconds.</summary>
    protected void Destroy(EngineObject? target, float delaySeconds = 0f) => World.Destroy(target, delaySeconds);

    /// <summary>Marks an object (its root) to survive scene loads.</summary>
    protected void KeepAcrossScenes(SceneObject obj) => World.KeepAcrossScenes(obj);

    /// <summary>The first live component of type T on a loaded, active object, or null.</summary>
    protected T? FindFirst<T>()
        where T : class => World.FindFirst<T>();

    /// <summary>Every live component of type T on loaded, active objects.</summary>
    protected List<T> FindAll<T>()
        where T : class => World.FindAll<T>();
}
