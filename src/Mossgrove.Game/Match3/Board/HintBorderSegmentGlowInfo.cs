using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The glow object shown when a quarter's outline segment is of this kind.</summary>
public sealed class HintBorderSegmentGlowInfo
{
    public SpriteAutotiler.SegmentType SegmentType;
    public SceneNode? GlowObject;
}
