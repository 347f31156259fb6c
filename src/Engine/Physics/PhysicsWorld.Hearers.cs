using System.Runtime.InteropServices;

namespace CashRoute.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // How many colliders of each hearing object (a collider's own object, or its body's) overlap or touch
    // each other collider. A van built of several boxes hears a volume once: when its first box goes in and
    // when its last box comes out; likewise it hears one collision with a wall that two boxes hit.
    private readonly Dictionary<(SceneObject Hearer, Collider Other), int> _overlapHearers = [];
    private readonly Dictionary<(SceneObject Hearer, Collider Other), int> _touchHearers = [];

    /// <summary>An enter or collision for <paramref name="self"/>'s side, addressed to the objects hearing it for the first time.</summary>
    private static ContactEvent Began(Dictionary<(SceneObject, Collider), int> hearers, HookCall hook, Collider self, SceneObject? body, Collider other, Collision? collision)
    {
        var (own, viaBody) = Hearers(hearers, self, body, other, entering: true);
        return new ContactEvent(hook, self, self.Generation, own, viaBody, other, collision);
    }

    /// <summary>An exit for <paramref name="self"/>'s side, addressed to the objects none of whose colliders still overlap the other.</summary>
    private static ContactEvent Ended(Dictionary<(SceneObject, Collider), int> hearers, Collider self, SceneObject? body, Collider other)
    {
        var (own, viaBody) = Hearers(hearers, self, body, other, entering: false);
        return new ContactEvent(HookCall.OnTriggerLeft, self, self.Generation, own, viaBody, other, null);
    }

    private static (SceneObject? Own, SceneObject? ViaBody) Hearers(Dictionary<(SceneObject, Collider), int> hearers, Collider self, SceneObject? body, Collider other, bool entering)
    {
        var own = Count(hearers, self.SceneObject, other, entering) ? self.SceneObject : null;
        var viaBody = body is not null && body != self.SceneObject && Count(hearers, body, other, entering) ? body : null;
        return (own, viaBody);
    }

    /// <summary>Counts one collider of <paramref name="hearer"/> in or out; true for the first in and the last out.</summary>
    private static bool Count(Dictionary<(SceneObject, Collider), int> hearers, SceneObject hearer, Collider other, bool entering)
    {
        ref var count = ref CollectionsMarshal.GetValueRefOrAddDefault(hearers, (hearer, other), out _);
        if (entering)
        {
            return ++count == 1;
        }

        if (count > 1)
        {
            count--;
            return false;
        }

        hearers.Remove((hearer, other));
        return true;
    }
}
