using Mossgrove.Core;

namespace Mossgrove.Match3;

/// <summary>The glow objects of one quarter of a tile.</summary>
public sealed class HintBorderQuadGlowInfo
{
    public SpriteAutotiler.TileQuadSector QuadSector;
    public List<HintBorderSegmentGlowInfo> SegmentInfos = new();
}
