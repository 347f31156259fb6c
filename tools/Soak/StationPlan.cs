namespace CashRoute.Soak;

/// <summary>
/// Keeps the frames fair: counts the frames each station really ran (wherever the random input took the
/// game) and sends the game next to the station that has had the fewest.
/// </summary>
internal sealed class StationPlan(IReadOnlyList<Station> stations, Random random)
{
    private readonly Dictionary<Station, long> _frames = stations.ToDictionary(s => s, _ => 0L);

    public IReadOnlyList<Station> Stations => stations;

    /// <summary>Frames run per station, in the plan's order; stations outside the plan as they came.</summary>
    public IReadOnlyDictionary<Station, long> Frames => _frames;

    /// <summary>Counts one frame run at <paramref name="station"/>.</summary>
    public void Count(Station station) => _frames[station] = _frames.GetValueOrDefault(station) + 1;

    /// <summary>The planned station with the fewest frames so far; ties are broken at random.</summary>
    public Station Next()
    {
        var fewest = stations.Min(s => _frames[s]);
        var tied = stations.Where(s => _frames[s] == fewest).ToList();
        return tied[random.Next(tied.Count)];
    }
}
