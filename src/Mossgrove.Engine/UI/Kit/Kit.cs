namespace Mossgrove.Engine;

/// <summary>
/// Builders for the styled controls every screen is made of. Each returns the typed control, already
/// styled from <see cref="UiStyle"/>; callers only place it.
/// </summary>
public static partial class Kit
{
    /// <summary>A child node with a box, centred in its parent at the given size.</summary>
    public static RectBox Box(SceneNode parent, string name, Point2? size = null)
    {
        var node = new SceneNode(name, parent);
        var box = node.AddComponent<RectBox>();
        if (size is { } s)
            box.SizeDelta = s;
        return box;
    }

    /// <summary>A root overlay canvas over the whole surface.</summary>
    public static Canvas Screen(string name, int order = 0)
    {
        var node = new SceneNode(name);
        var canvas = node.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        return canvas;
    }

    public static Image Image(SceneNode parent, string name, string sprite, Point2? size = null, ImageType type = ImageType.Sliced)
    {
        var box = Box(parent, name, size);
        var image = box.Node.AddComponent<Image>();
        image.Sprite = UiStyle.Sprite(sprite);
        image.Type = type;
        return image;
    }

    /// <summary>Extra-bold text with a round dark outline that shrinks to fit its box.</summary>
    public static Label Label(SceneNode parent, string text, float size, Rgba? outline = null, Rgba? colour = null)
    {
        var box = Box(parent, "Label");
        box.Stretch();
        var label = box.Node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.AutoSize = true;
        label.MinFontSize = UiStyle.MinTextSize;
        label.MaxFontSize = size;
        label.Colour = colour ?? UiStyle.TextLight;
        label.OutlineColour = outline ?? UiStyle.TextOutline;
        label.OutlineWidth = outline is { A: 0 } ? 0 : UiStyle.OutlineWidth;
        return label;
    }

    /// <summary>A main-action button: a sliced coloured plate with its label.</summary>
    public static Button Button(SceneNode parent, string label, ButtonLook? style = null, Point2? size = null) =>
        ButtonOn(Box(parent, label, size ?? UiStyle.ButtonSize).Node, label, style);

    /// <summary>The same button made of a node that exists already, such as a template's root, which then takes the press itself.</summary>
    public static Button ButtonOn(SceneNode node, string label, ButtonLook? style = null)
    {
        style ??= UiStyle.MainButton;
        var plate = node.AddComponent<Image>();
        plate.Sprite = UiStyle.Sprite(style.Sprite);
        plate.Type = ImageType.Sliced;
        var button = node.AddComponent<Button>();
        button.TargetGraphic = plate;
        var text = Label(plate.Node, label, UiStyle.ButtonTextSize, style.LabelOutline);
        text.Box.Stretch(36, 26, 36, 30);
        return button;
    }

    /// <summary>A round teal button showing an icon.</summary>
    public static Button IconButton(SceneNode parent, string name, string icon, Point2? size = null)
    {
        var plate = Image(parent, name, UiStyle.ButtonRoundTeal, size ?? UiStyle.IconButtonSize, ImageType.Simple);
        plate.PreserveAspect = true;
        var button = plate.Node.AddComponent<Button>();
        button.TargetGraphic = plate;
        var glyph = Image(plate.Node, "Icon", icon, type: ImageType.Simple);
        glyph.PreserveAspect = true;
        glyph.RaycastTarget = false;
        glyph.Box.Stretch(22, 22, 22, 22);
        return button;
    }

    /// <summary>A small red count in the corner of its parent; it hides at zero.</summary>
    public static Badge Badge(SceneNode parent, int count = 0)
    {
        var image = Image(parent, "Badge", UiStyle.BadgeRed, UiStyle.BadgeBoxSize, ImageType.Simple);
        image.RaycastTarget = false;
        image.Box.AnchorAt(new Point2(1, 1));
        image.Box.Pivot = new Point2(0.5f, 0.5f);
        image.Box.AnchoredPosition = new Point2(-12, -12);
        var badge = image.Node.AddComponent<Badge>();
        badge.Text = Label(image.Node, "", UiStyle.BadgeSize, UiStyle.BadgeOutline);
        badge.Text.Box.Stretch(8, 8, 8, 8);
        badge.Count = count;
        return badge;
    }
}
