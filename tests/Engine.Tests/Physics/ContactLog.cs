/*
 * Keeps the contact hooks of its object as lines of text, in the order they arrive, for tests to
 * compare. The name written is that of the object holding the other collider, so a compound body
 * shows up under its child boxes.
 */
using CashRoute.Engine.Physics;

namespace CashRoute.Engine.Tests.Physics;

/// <summary>Writes "Hook:other object" for every contact hook it gets, and keeps the collisions.</summary>
public class ContactLog : Component
{
    public List<string> Lines { get; } = [];

    public List<Collision> Collisions { get; } = [];

    /// <summary>
    /// The added colon makes the whole hook name match: "Exit" counts "Exit:Zone".
    /// </summary>
    public int Count(string hook) => Lines.Count(l => l.StartsWith(hook + ":", StringComparison.Ordinal));

    protected internal override void OnTriggerEntered(Collider other) => Lines.Add($"Enter:{other.SceneObject.Name}");

    protected internal override void OnTriggerLeft(Collider other) => Lines.Add($"Exit:{other.SceneObject.Name}");

    protected internal override void OnCollisionBegan(Collision collision)
    {
        Lines.Add($"Collision:{collision.SceneObject.Name}");
        Collisions.Add(collision);
    }
}
