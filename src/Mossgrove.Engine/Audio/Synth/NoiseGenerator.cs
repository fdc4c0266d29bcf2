namespace Mossgrove.Engine;

/// <summary>Seeded white noise; the same seed gives the same sound on every machine.</summary>
internal struct NoiseGenerator
{
    private uint _state;

    public NoiseGenerator(int seed) => _state = (uint)seed * 2654435761u ^ 0x9E3779B9u | 1u;

    /// <summary>-1..1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>0..1.</summary>
    public float Next01() => (Next() + 1f) * 0.5f;
}
