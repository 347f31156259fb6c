namespace CashRoute.Engine.Audio.Synthesis;

/// <summary>A tiny xorshift generator: the same seed gives the same numbers on every runtime.</summary>
internal struct Random32(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state;
    }

    /// <summary>A value in −1..1.</summary>
    public float NextSigned() => (NextUInt() / (float)uint.MaxValue * 2f) - 1f;
}
