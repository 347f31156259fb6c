/*
 * Hooks three static notifications when built and appends a line as one arrives, so Lines keeps
 * the order in which they were raised. Build it before the action under test and dispose it
 * afterwards, or the static events keep it subscribed and it goes on recording.
 */
using CashRoute.Engine;
using CashRoute.Game.Levels;

namespace CashRoute.Game.Tests.Levels;

/// <summary>The objective and level notifications raised while it is alive, as "kind:object name".</summary>
public sealed class ObjectiveLog : IDisposable
{
    public ObjectiveLog()
    {
        LevelObject.Objective_triggered += Triggered;
        LevelObject.Objective_Complete += Completed;
        Level.levelCompletedEvent += LevelDone;
    }

    public List<string> Lines { get; } = [];

    public void Dispose()
    {
        LevelObject.Objective_triggered -= Triggered;
        LevelObject.Objective_Complete -= Completed;
        Level.levelCompletedEvent -= LevelDone;
    }

    private void Triggered(SceneObject obj) => Lines.Add("triggered:" + obj.Name);

    private void Completed(SceneObject obj) => Lines.Add("complete:" + obj.Name);

    private void LevelDone(SceneObject obj) => Lines.Add("level:" + obj.Name);
}
