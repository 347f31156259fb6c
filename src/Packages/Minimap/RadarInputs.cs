using System.Runtime.InteropServices;

namespace CashRoute.Packages.Minimap;

/// <summary>
/// Everything a radar picture is drawn from, written down value by value each frame: when this frame's values
/// equal the last drawn ones exactly, the picture would come out the same and need not be drawn again.
/// </summary>
internal sealed class RadarInputs
{
    private readonly List<float> _current = [];
    private readonly List<float> _drawn = [];
    private object? _map;
    private object? _drawnMap;

    /// <summary>Starts this frame's values; <paramref name="map"/> is compared by reference.</summary>
    public void Begin(object? map)
    {
        _current.Clear();
        _map = map;
    }

    public void Add(float value) => _current.Add(value);

    public void Add(bool value) => _current.Add(value ? 1f : 0f);

    public void Add(Engine.Color color)
    {
        _current.Add(color.R);
        _current.Add(color.G);
        _current.Add(color.B);
        _current.Add(color.A);
    }

    /// <summary>Whether this frame's values differ from those last kept by <see cref="Keep"/> (always true before the first).</summary>
    public bool Changed =>
        _drawn.Count == 0 || !ReferenceEquals(_map, _drawnMap) || !CollectionsMarshal.AsSpan(_current).SequenceEqual(CollectionsMarshal.AsSpan(_drawn));

    /// <summary>Remembers this frame's values as the ones the picture now shows.</summary>
    public void Keep()
    {
        _drawn.Clear();
        _drawn.AddRange(_current);
        _drawnMap = _map;
    }

    /// <summary>Forgets the kept values, so the next frame draws whatever it holds.</summary>
    public void Forget() => _drawn.Clear();
}
