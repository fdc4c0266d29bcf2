using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Pieces of the level screen. HUD units are 100 surface pixels, so the art (100 pixels per unit) draws at the
/// size it was drawn for; text is extra-bold with a round dark outline and shrinks to fit its box.
/// </summary>
public static class HudKit
{
    public const string Layer = "UI";

    public static SpriteRenderer Picture(SceneNode parent, string sprite, float x, float y, int order = 0, string? name = null)
    {
        var renderer = parent.Sprite(sprite, Layer, order, name);
        renderer.Node.LocalPosition = new Point3(x, y, 0);
        return renderer;
    }

    public static TextRenderer Text(SceneNode parent, string name, float x, float y, float width, float height, float size,
        Rgba colour, int order = 5)
    {
        var node = new SceneNode(name, parent) { LocalPosition = new Point3(x, y, 0) };
        var text = node.AddComponent<TextRenderer>();
        text.Size = new Point2(width, height);
        text.Style = new TextStyle
        {
            Size = size, Colour = colour, AutoSize = true, MinSize = size * 0.5f, OutlineEm = 0.12f, Wrap = false,
            Shadow = true,
        };
        text.SortingLayerName = Layer;
        text.SortingOrder = order;
        return text;
    }

    public static readonly Rgba Cream = Rgba.Hex("#FFF8E6");
    public static readonly Rgba Brown = Rgba.Hex("#5A3A1E");
}
