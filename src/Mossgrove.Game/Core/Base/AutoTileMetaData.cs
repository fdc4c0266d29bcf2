using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>One segment of an outline quarter and the neighbour masks it is used for.</summary>
public sealed class AutoTileMetaData
{
    public List<int> DirectionalValues = new();
    public SpriteAutotiler.SegmentType SegmentType;
    public Sprite? SpriteSegment;
    public Point3 Rotation;
    public bool EnableMask;
    public bool FlipX;
    public bool FlipY;
}
