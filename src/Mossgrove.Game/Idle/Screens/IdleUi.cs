using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

/// <summary>
/// The idle map's screens are made from the game's one kit; this holds what they add to it: their string table, the
/// speech bubble, the short pop and shrink motions, and the pictures of businesses, skins and currencies by name.
/// </summary>
public static class IdleUi
{
    public const string TABLE = "idle_ui";
    public const string Lock = "icons/lock";
    public const string DecorateIcon = "idle_ui/brush";
    public const string StoreIcon = "idle_ui/store";
    public const string BusinessesIcon = "idle_ui/ledger";
    public const string VideoIcon = "idle_ui/film";
    public const string ArrowIcon = "idle_ui/arrow";

    public static string Text(string key) => Strings.Get(TABLE, key);

    public static string Format(string key, object arg) => string.Format(System.Globalization.CultureInfo.InvariantCulture, Text(key), arg);

    /// <summary>A cream bubble in a gold frame with one line of dark text, and an icon before it when given.</summary>
    public static SceneNode Bubble(SceneNode parent, Point2 size, string text, string? icon)
    {
        var panel = Kit.Image(parent, "Bubble", UiStyle.PanelCream, size);
        panel.RaycastTarget = false;
        var frame = Kit.Image(panel.Node, "Frame", UiStyle.FrameGold, size);
        frame.RaycastTarget = false;
        var textBox = Kit.Box(panel.Node, "Text", new Point2(size.X - (icon is null ? 60 : 190), size.Y - 40));
        if (icon is not null)
        {
            textBox.AnchoredPosition = new Point2(60, 0);
            PopupKit.Picture(panel.Node, "Icon", icon, new Point2(size.Y - 70, size.Y - 70)).Box.AnchoredPosition = new Point2(-size.X / 2 + size.Y / 2 + 10, 0);
        }
        var label = Kit.Label(textBox.Node, text, TextSize.Detail, Rgba.Clear, UiStyle.TextDark);
        label.Wrap = true;
        return panel.Node;
    }

    /// <summary>Grows from nothing past its size and settles, the way dialogs arrive.</summary>
    public static AnimationClip PopIn(SceneNode node, float seconds = 0.3f) =>
        new("PopIn", seconds, false, Tracks.Scale(node, Curve.Smooth((0, 0), (seconds * 0.65f, 1.1f), (seconds, 1))));

    public static AnimationClip ShrinkAway(SceneNode node, float seconds = 0.22f) =>
        new("ShrinkAway", seconds, false, Tracks.Scale(node, Curve.Smooth((0, 1), (seconds * 0.3f, 1.06f), (seconds, 0))));

    public static AnimationClip Hold(SceneNode node, float seconds) => new("Hold", seconds, false, Tracks.Scale(node, Curve.Constant(1)));

    /// <summary>Slides in from above the view and out again, for toasts.</summary>
    public static AnimationClip SlideY(SceneNode node, float from, float to, float seconds = 0.35f) =>
        new("Slide", seconds, false, Tracks.OffsetY(node, Curve.Smooth((0, from), (seconds * 0.75f, to + (to - from) * 0.06f), (seconds, to))));

    public static Button Button(SceneNode parent, string labelKey, ButtonLook style, Action onClick, Point2? size = null)
    {
        var button = Kit.Button(parent, Text(labelKey), style, size);
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// Places a box by the distance of its top edge from the screen's top, measured from the middle so that what it
    /// holds stays centred on it (a box anchored at an edge carries its children off to that edge).
    /// </summary>
    public static void FromTop(RectBox box, float top, float x = 0) =>
        box.AnchoredPosition = new Point2(x, Screen.SurfaceHeight / 2f - top - box.Height / 2);

    public static void FromBottom(RectBox box, float bottom, float x = 0) =>
        box.AnchoredPosition = new Point2(x, -Screen.SurfaceHeight / 2f + bottom + box.Height / 2);

    public static string CurrencyIcon(Currency currency) => IdleGame.Configuration.GetCurrencyIcon(currency) ?? "";

    /// <summary>Sets a picture by art name; an unknown name leaves it as it was.</summary>
    public static void SetPicture(Image image, string? art)
    {
        if (art is { Length: > 0 } && Art.TryGet(art, out var sprite))
            image.Sprite = sprite;
    }

    public static void SetPicture(Image image, Sprite? sprite)
    {
        if (sprite is not null)
            image.Sprite = sprite;
    }

    public static string BusinessIcon(Business business) => business.BusinessView?.Icon ?? "";
}
