namespace Mossgrove.UI;

/// <summary>The effects made under one parent; a negative limit means no limit.</summary>
public sealed class UIParticlePoolInfo
{
    public List<TolvaUIParticle> PooledParticles { get; } = new();

    public int PoolLimit { get; init; }
}
