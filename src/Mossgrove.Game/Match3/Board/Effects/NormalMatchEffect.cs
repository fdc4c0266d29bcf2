using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The burst of a broken piece: shards of its colour fly out under a halo.</summary>
public sealed partial class NormalMatchEffect : MatchEffect
{
    private ParticleEmitter? _brokenPiecesSystem;
    private SpriteRenderer? _haloRenderer;
    public bool ignoreColorMatchParticles;

    public ParticleEmitter? Shards => _brokenPiecesSystem;

    public SpriteRenderer? Halo => _haloRenderer;

    /// <summary>A type without an entry keeps the template's shards and halo.</summary>
    public void Init(PieceType pieceType, bool doColorMatchParticles)
    {
        if (pieceType == PieceType.NONE)
            return;
        foreach (var (type, shard, colour) in Colours)
        {
            if (type != pieceType)
                continue;
            if (_brokenPiecesSystem != null)
                _brokenPiecesSystem.Sprite = BoardArt.Get(shard);
            if (!ignoreColorMatchParticles && doColorMatchParticles && _haloRenderer != null)
                _haloRenderer.Colour = colour;
            return;
        }
    }
}
