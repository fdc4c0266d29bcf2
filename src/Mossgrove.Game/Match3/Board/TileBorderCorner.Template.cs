using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class TileBorderCorner
{
    /// <summary>A corner under its border, hidden until the border shows it, with a draw point on the edge of each side it joins.</summary>
    internal static TileBorderCorner Create(TileBorder border, TileBorder.CornerType type, string sprite, TileBorder.DrawDirection[] directions)
    {
        var node = new SceneNode(type.ToString(), border.Node) { Layer = Tile.BorderCornerLayer };
        // Made while the level runs, the corner must not wake before its parts and type are set.
        node.SetActive(false);
        var renderer = node.Sprite(sprite, "Board", 3, "Picture");
        // The corner pictures are pivoted on the tile's corner; the node itself stands at the middle of the band.
        if (renderer.Sprite is { } picture)
            renderer.Node.LocalPosition = new Point3((picture.Pivot.X - 0.5f) * picture.Size.X, (picture.Pivot.Y - 0.5f) * picture.Size.Y);
        var corner = node.Attach(new TileBorderCorner());
        corner._borderManager = border;
        corner._cornerType = type;
        corner._myRenderer = renderer;
        corner._innerBend = BoardArt.Get(sprite.Replace("outer", "concave"));
        // The outline's rays look for this box; it is sized when the corner wakes.
        corner._myCollider = node.Attach(new BoxCollider2D());
        corner._myCollider.Size = new Point2(BASE_PIXEL_SIZE / 128, BASE_PIXEL_SIZE / 128);
        corner._actualPixelSize = BASE_PIXEL_SIZE;
        var backingRenderer = node.Sprite(sprite.Replace("outer", "inner"), "Board", 1, "Backing");
        var backing = backingRenderer.Node;
        if (backingRenderer.Sprite is { } under)
            backing.LocalPosition = new Point3((under.Pivot.X - 0.5f) * under.Size.X, (under.Pivot.Y - 0.5f) * under.Size.Y);
        backing.SetActive(false);
        corner._cornerBacking = backing;
        corner._pixelsPerUnit = 128;
        var half = BASE_PIXEL_SIZE / 128 / 2;
        foreach (var direction in directions)
        {
            var point = new SceneNode("Draw" + direction, node);
            point.LocalPosition = direction switch
            {
                TileBorder.DrawDirection.UP => new Point3(0, half),
                TileBorder.DrawDirection.DOWN => new Point3(0, -half),
                TileBorder.DrawDirection.LEFT => new Point3(-half, 0),
                _ => new Point3(half, 0),
            };
            corner._drawPoints.Add(new DrawPoint { DrawDirection = direction, Point = point });
        }
        return corner;
    }
}
