using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Pieces of the level screen, on its canvas in surface pixels: pictures at their drawn size, teal ribbons, and
/// extra-bold outlined text that shrinks to fit, all styled from the kit.
/// </summary>
public static class HudKit
{
    /// <summary>A picture centred in its parent and moved by <paramref name="at"/>.</summary>
    public static Image Picture(SceneNode parent, string sprite, Point2 size, Point2 at, string? name = null, ImageType type = ImageType.Sliced)
    {
        var image = Kit.Image(parent, name ?? sprite, sprite, size, type);
        image.Box.AnchoredPosition = at;
        image.PreserveAspect = type == ImageType.Simple;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A text box of the given size, centred in its parent and moved by <paramref name="at"/>.</summary>
    public static Label Text(SceneNode parent, string name, Point2 size, Point2 at, float fontSize, Rgba? outline = null, Rgba? colour = null)
    {
        var box = Kit.Box(parent, name, size);
        box.AnchoredPosition = at;
        return Kit.Label(box.Node, "", fontSize, outline, colour);
    }

    /// <summary>The teal ribbon across the top edge of a panel, with its title.</summary>
    public static Label Ribbon(RectBox panel, string title)
    {
        var ribbon = Kit.Image(panel.Node, "Ribbon", "hud/ribbon", RibbonSize);
        ribbon.RaycastTarget = false;
        ribbon.Box.AnchorAt(new Point2(0.5f, 1));
        ribbon.Box.Pivot = new Point2(0.5f, 0.5f);
        ribbon.Box.AnchoredPosition = new Point2(0, -2);
        var label = Kit.Label(ribbon.Node, title, RibbonTextSize, UiStyle.RibbonOutline);
        label.Box.Stretch(28, 10, 28, 14);
        return label;
    }

    /// <summary>A panel frame as the root box of a template node.</summary>
    public static RectBox Panel(SceneNode node, string sprite, Point2 size)
    {
        var box = node.AddComponent<RectBox>();
        box.SizeDelta = size;
        var image = node.AddComponent<Image>();
        image.Sprite = UiStyle.Sprite(sprite);
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        return box;
    }

    public static readonly Point2 RibbonSize = new(236, 72);
    public const float RibbonTextSize = 44;
    public const float CountSize = 52;
    public const float MovesSize = 124;
}
