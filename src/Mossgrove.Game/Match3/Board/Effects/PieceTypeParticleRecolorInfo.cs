using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Particle effects that take the colour listed for a piece type.</summary>
public sealed class PieceTypeParticleRecolorInfo
{
    public List<PieceTypeColorPair> EffectsLibrary = new();
    public List<ParticleEmitter> ParticlesToRecolor = new();
}
