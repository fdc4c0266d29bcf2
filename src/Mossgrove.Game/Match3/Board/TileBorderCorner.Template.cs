using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class TileBorderCorner
{
    /// <summary>A corner under its border, hidden until the border shows it, with one draw point on its edge.</summary>
    internal static TileBorderCorner Create(TileBorder border, TileBorder.CornerType type, string sprite, TileBorder.DrawDirection direction)
    {
        var renderer = border.Node.Sprite(sprite, "Board", 3, type.ToString());
        var node = renderer.Node;
        node.Layer = Tile.BorderCornerLayer;
        var corner = node.AddComponent<TileBorderCorner>();
        corner._borderManager = border;
        corner._cornerType = type;
        corner._myRenderer = renderer;
        corner._actualPixelSize = BASE_PIXEL_SIZE;
        var backing = node.Sprite(sprite.Replace("outer", "inner"), "Board", 1, "Backing").Node;
        backing.SetActive(false);
        corner._cornerBacking = backing;
        corner._pixelsPerUnit = 128;
        var half = BASE_PIXEL_SIZE / 128 / 2;
        var point = new SceneNode("Draw" + direction, node);
        point.LocalPosition = direction switch
        {
            TileBorder.DrawDirection.UP => new Point3(0, half),
            TileBorder.DrawDirection.DOWN => new Point3(0, -half),
            TileBorder.DrawDirection.LEFT => new Point3(-half, 0),
            _ => new Point3(half, 0),
        };
        corner._drawPoints.Add(new DrawPoint { DrawDirection = direction, Point = point });
        node.SetActive(false);
        return corner;
    }
}
