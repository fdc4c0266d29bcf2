using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>
/// Draws a cell's share of a region's outline: each quarter of the cell shows the segment that its three
/// neighbours on that corner call for, and remembers the kind of segment it chose.
/// </summary>
public sealed class SpriteAutotiler : SceneActor
{
    [Flags]
    public enum DirectionalValues { BOT_LEFT = 1, BOT = 2, BOT_RIGHT = 4, LEFT = 8, RIGHT = 16, UP_LEFT = 32, UP = 64, UP_RIGHT = 128 }

    public enum TileQuadSector { NONE = 0, UP_LEFT = 1, UP_RIGHT = 2, BOT_LEFT = 3, BOT_RIGHT = 4 }

    public enum SegmentType { NONE = 0, INNER = 1, OUTER = 2, STRAIGHT = 3 }

    private readonly Dictionary<TileQuadSector, SegmentType> _segmentTypeData = new();

    public AutoTileMetaDataBlueprint? AutotileMetaData { get; set; }

    /// <summary>Quarter renderers and masks, upper left, upper right, bottom left, bottom right.</summary>
    public SpriteRenderer?[] Renderers { get; } = new SpriteRenderer?[4];

    public SceneNode?[] Masks { get; } = new SceneNode?[4];

    /// <summary>
    /// Makes a quarter's renderer (by its index above) the first time a segment is shown there, for outlines that
    /// most cells never show; without it the quarters are made up front.
    /// </summary>
    public Func<int, SpriteRenderer>? MakeRenderer { get; set; }

    /// <summary>Builds the four quarters from a 3 x 3 grid indexed [x, y], x left to right, y bottom to top.</summary>
    public void BuildTileQuad8Directions(bool[,] m)
    {
        int F(bool on, DirectionalValues flag) => on ? (int)flag : 0;
        BuildSector(F(m[0, 1], DirectionalValues.LEFT) + F(m[0, 2], DirectionalValues.UP_LEFT) + F(m[1, 2], DirectionalValues.UP), TileQuadSector.UP_LEFT);
        BuildSector(F(m[1, 2], DirectionalValues.UP) + F(m[2, 1], DirectionalValues.RIGHT) + F(m[2, 2], DirectionalValues.UP_RIGHT), TileQuadSector.UP_RIGHT);
        BuildSector(F(m[0, 0], DirectionalValues.BOT_LEFT) + F(m[1, 0], DirectionalValues.BOT) + F(m[0, 1], DirectionalValues.LEFT), TileQuadSector.BOT_LEFT);
        BuildSector(F(m[1, 0], DirectionalValues.BOT) + F(m[2, 0], DirectionalValues.BOT_RIGHT) + F(m[2, 1], DirectionalValues.RIGHT), TileQuadSector.BOT_RIGHT);
    }

    public void HideAllSectors()
    {
        _segmentTypeData.Clear();
        for (var i = 0; i < 4; i++)
        {
            if (Renderers[i] != null)
                Renderers[i]!.Sprite = null;
            Masks[i]?.SetActive(false);
        }
    }

    public SegmentType GetQuadSegmentType(TileQuadSector quadSector) => _segmentTypeData.GetValueOrDefault(quadSector);

    public AutoTileQuadData? GetQuadData(TileQuadSector quadSector) =>
        AutotileMetaData?.TileMetaData.Find(q => q.QuadSector == quadSector);

    public void BuildSector(int value, TileQuadSector quadSector)
    {
        var index = quadSector switch
        {
            TileQuadSector.UP_LEFT => 0,
            TileQuadSector.UP_RIGHT => 1,
            TileQuadSector.BOT_LEFT => 2,
            _ => 3,
        };
        var renderer = Renderers[index];
        var mask = Masks[index];
        foreach (var segment in GetQuadData(quadSector)?.SectorMetaData ?? new List<AutoTileMetaData>())
        {
            if (!segment.DirectionalValues.Contains(value))
                continue;
            if (renderer == null && MakeRenderer is { } make)
                renderer = Renderers[index] = make(index);
            if (renderer != null)
            {
                renderer.Sprite = segment.SpriteSegment;
                renderer.Node.LocalEuler = segment.Rotation;
                renderer.FlipX = segment.FlipX;
                renderer.FlipY = segment.FlipY;
            }
            mask?.SetActive(segment.EnableMask);
            _segmentTypeData[quadSector] = segment.SegmentType;
            return;
        }
        if (renderer != null)
            renderer.Sprite = null;
        mask?.SetActive(false);
    }
}
