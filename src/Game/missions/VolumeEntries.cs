using CashRoute.Engine;
using CashRoute.Engine.Physics;

namespace CashRoute.Game.Missions;

/// <summary>
/// One entry and one exit for a vehicle passing through a volume. Each of the van's solid boxes reports the
/// volumes it meets to the components on the van, so without this a briefing volume would stop the van once
/// for its cabin and again for its cargo box. Kept per world, for each receiving component and volume.
/// </summary>
public sealed class VolumeEntries
{
    private readonly Dictionary<(Component Receiver, Collider Volume), int> _inside = [];

    /// <summary>Counts a contact in; true when it is the first of the receiver's colliders inside <paramref name="volume"/>.</summary>
    public static bool Entered(Component receiver, Collider volume)
    {
        var inside = Of(receiver)._inside;
        var count = inside.GetValueOrDefault((receiver, volume)) + 1;
        inside[(receiver, volume)] = count;
        return count == 1;
    }

    /// <summary>Counts a contact out; true when it was the last of the receiver's colliders inside <paramref name="volume"/>.</summary>
    public static bool Left(Component receiver, Collider volume)
    {
        var inside = Of(receiver)._inside;
        if (!inside.TryGetValue((receiver, volume), out var count))
        {
            return false;
        }

        if (count > 1)
        {
            inside[(receiver, volume)] = count - 1;
            return false;
        }

        inside.Remove((receiver, volume));
        return true;
    }

    private static VolumeEntries Of(Component receiver) => receiver.World.GetOrAddSystem(_ => new VolumeEntries());
}
