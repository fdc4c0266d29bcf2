using Mossgrove.Engine;
using static Mossgrove.Core.SpriteAutotiler;

namespace Mossgrove.Core;

/// <summary>
/// The shipped outline table and the quarter renderers it expects. Each quarter's renderer sits at the centre
/// of its quarter of the cell; the pictures are drawn for the upper-left quarter and mirrored into the others,
/// so a region's outline runs just inside its edge: round outer corners, straight edges, small inner corners.
/// </summary>
public static class OutlineAutotile
{
    public const string TableName = "OutlineAutotile";
    public const string OuterSprite = "outline/outer";
    public const string InnerSprite = "outline/inner";
    public const string EdgeAlongTopSprite = "outline/edge_top";
    public const string EdgeAlongSideSprite = "outline/edge_left";

    /// <summary>Per quarter: its horizontal, vertical and diagonal neighbour flags and the mirroring from the upper left.</summary>
    private static readonly (TileQuadSector Sector, DirectionalValues H, DirectionalValues V, DirectionalValues D, bool FlipX, bool FlipY)[] Quarters =
    {
        (TileQuadSector.UP_LEFT, DirectionalValues.LEFT, DirectionalValues.UP, DirectionalValues.UP_LEFT, false, false),
        (TileQuadSector.UP_RIGHT, DirectionalValues.RIGHT, DirectionalValues.UP, DirectionalValues.UP_RIGHT, true, false),
        (TileQuadSector.BOT_LEFT, DirectionalValues.LEFT, DirectionalValues.BOT, DirectionalValues.BOT_LEFT, false, true),
        (TileQuadSector.BOT_RIGHT, DirectionalValues.RIGHT, DirectionalValues.BOT, DirectionalValues.BOT_RIGHT, true, true),
    };

    static OutlineAutotile() => Resources.RegisterBlueprint(TableName, CreateTable);

    /// <summary>The world's one copy of the table, shared by every cell.</summary>
    public static AutoTileMetaDataBlueprint Table => Resources.Load<AutoTileMetaDataBlueprint>(TableName)!;

    /// <summary>
    /// Four quarters of eight masks each. A quarter with both edge neighbours and the diagonal one lies inside the
    /// region and is listed by no segment, so it stays blank.
    /// </summary>
    public static AutoTileMetaDataBlueprint CreateTable()
    {
        var table = new AutoTileMetaDataBlueprint { Name = TableName };
        foreach (var q in Quarters)
        {
            int h = (int)q.H, v = (int)q.V, d = (int)q.D;
            // The masks are copied one by one: a list made from the array reads it through the array's collection
            // interface, which is compiled at run time.
            AutoTileMetaData Segment(SegmentType type, string sprite, params int[] masks)
            {
                var values = new List<int>(masks.Length);
                foreach (var mask in masks)
                    values.Add(mask);
                return new()
                {
                    DirectionalValues = values,
                    SegmentType = type,
                    SpriteSegment = Art.Get(sprite),
                    FlipX = q.FlipX,
                    FlipY = q.FlipY,
                };
            }
            table.TileMetaData.Add(new AutoTileQuadData
            {
                QuadSector = q.Sector,
                SectorMetaData =
                {
                    Segment(SegmentType.OUTER, OuterSprite, 0, d),
                    Segment(SegmentType.STRAIGHT, EdgeAlongTopSprite, h, h + d),
                    Segment(SegmentType.STRAIGHT, EdgeAlongSideSprite, v, v + d),
                    Segment(SegmentType.INNER, InnerSprite, h + v),
                },
            });
        }
        return table;
    }

    /// <summary>
    /// Adds an autotiler with its four quarter renderers to a cell's overlay node; made <paramref name="onFirstUse"/>,
    /// each quarter waits until the outline first reaches it, for an outline that most cells never show.
    /// </summary>
    public static SpriteAutotiler AddTo(SceneNode node, AutoTileMetaDataBlueprint table, string sortingLayer, int sortingOrder, bool onFirstUse = false)
    {
        var autotiler = node.AddComponent<SpriteAutotiler>();
        autotiler.AutotileMetaData = table;
        SpriteRenderer Quarter(int i)
        {
            var quarter = new SceneNode(QuarterNames[i], node) { LocalPosition = QuarterPlaces[i] };
            var renderer = quarter.AddComponent<SpriteRenderer>();
            renderer.SortingLayerName = sortingLayer;
            renderer.SortingOrder = sortingOrder;
            return renderer;
        }
        if (onFirstUse)
        {
            autotiler.MakeRenderer = Quarter;
            return autotiler;
        }
        for (var i = 0; i < 4; i++)
            autotiler.Renderers[i] = Quarter(i);
        return autotiler;
    }

    private static readonly Point3[] QuarterPlaces = { new(-0.25f, 0.25f, 0), new(0.25f, 0.25f, 0), new(-0.25f, -0.25f, 0), new(0.25f, -0.25f, 0) };
    private static readonly string[] QuarterNames = { "UpperLeft", "UpperRight", "BottomLeft", "BottomRight" };
}
