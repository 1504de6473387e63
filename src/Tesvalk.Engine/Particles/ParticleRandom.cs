namespace Tesvalk.Engine.UI;

/// <summary>A small, fast generator (xorshift32) whose sequence depends on its seed alone, so that a seeded effect replays exactly.</summary>
internal struct ParticleRandom
{
    private uint _state;

    public ParticleRandom(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        return _state = x;
    }

    /// <summary>0 (inclusive) to 1 (exclusive).</summary>
    public float Next01() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>Between the two ends of <paramref name="range"/> (x and y, in either order).</summary>
    public float Range(Vector2 range) => range.x + (range.y - range.x) * Next01();
}
