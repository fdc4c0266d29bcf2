/*
 * Builds the ad card's nodes in code and hands the parts that change at run time, the canvas, the
 * two text lines and the close button, to the card's private fields. Woke, Show and Count use
 * those fields without a null check, so the builder has to fill them before the card wakes. Hiding
 * the canvas and wiring the close button are left to Woke.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Shop;

public sealed partial class TestAdCard
{
    public static Template<TestAdCard> Template { get; } = new("TestAdCard", (node, card) =>
    {
        var root = node.AddComponent<RectBox>();
        root.Stretch();
        card._canvas = node.AddComponent<Canvas>();
        card._canvas.OverrideSorting = true;
        // Above the 980 that SheetLayout.Frame gives the other local sheets, so an ad is drawn
        // over them too.
        card._canvas.SortingOrder = 990;
        node.AddComponent<CanvasRaycaster>();

        // The whole screen is the ad: a dark ground that hides the game (a dialog under it would show its close button
        // beside the card's) and takes every tap, and a card in its middle.
        var shade = Kit.Box(node, "Shade").Node.AddComponent<Image>();
        shade.Colour = Palette.Shade;
        shade.Box.Stretch();
        // No listener is added: a tap on the ground is swallowed, and the card goes only by its
        // close button or its countdown.
        var blocker = shade.Node.AddComponent<Button>();
        blocker.Squash = false;
        blocker.TargetGraphic = null;

        var window = Kit.Image(node, "Card", UiStyle.FrameGold, new Point2(900, 1300));
        var panel = Kit.Image(window.Node, "Panel", UiStyle.PanelCream);
        panel.Box.Stretch(UiStyle.FrameInset, UiStyle.FrameInset, UiStyle.FrameInset, UiStyle.FrameInset);

        var ribbon = Kit.Image(window.Node, "Ribbon", UiStyle.RibbonTeal, UiStyle.RibbonSize);
        ribbon.RaycastTarget = false;
        ribbon.Box.AnchorAt(new Point2(0.5f, 1));
        ribbon.Box.AnchoredPosition = new Point2(0, -12);
        Kit.Label(ribbon.Node, "TEST AD", UiStyle.TitleSize, UiStyle.RibbonOutline).Box.Stretch(70, 28, 70, 34);

        var glow = Kit.Image(panel.Node, "Glow", "ui/glow", new Point2(620, 620), ImageType.Simple);
        glow.RaycastTarget = false;
        glow.Box.AnchorAt(new Point2(0.5f, 1));
        glow.Box.AnchoredPosition = new Point2(0, -130);
        var mascot = Kit.Image(panel.Node, "Mascot", "mascot/portrait", new Point2(440, 440), ImageType.Simple);
        mascot.PreserveAspect = true;
        mascot.RaycastTarget = false;
        mascot.Box.AnchorAt(new Point2(0.5f, 1));
        // Shares the glow's centre: 220 plus half of 440 and 130 plus half of 620 both give 440
        // below the panel's top. Resizing one means moving it as well.
        mascot.Box.AnchoredPosition = new Point2(0, -220);

        var notice = Kit.Label(panel.Node, "This is a test ad.\nNo real advert is shown.", UiStyle.BodySize, Rgba.Clear, UiStyle.TextDark);
        Band(notice.Box, -760, 130);
        // Left blank because Show writes it for each ad, by whether the unit is rewarded.
        card._kind = Kit.Label(panel.Node, "", UiStyle.SmallSize, Rgba.Clear, UiStyle.TextDark);
        Band(card._kind.Box, -860, 60);

        var pill = Kit.Image(panel.Node, "Countdown", UiStyle.Pill, new Point2(560, 110));
        pill.RaycastTarget = false;
        pill.Box.AnchorAt(new Point2(0.5f, 0));
        pill.Box.AnchoredPosition = new Point2(0, 150);
        card._countdown = Kit.Label(pill.Node, "", UiStyle.CounterSize, Rgba.Clear, UiStyle.TextDark);
        card._countdown.Box.Stretch(30, 12, 30, 14);

        card._close = Kit.IconButton(window.Node, "Close", UiStyle.Close, new Point2(120, 120));
        var close = card._close.Node.GetComponent<RectBox>()!;
        close.AnchorAt(new Point2(1, 1));
        close.AnchoredPosition = new Point2(-24, -24);
        card._close.Node.Find("Icon")!.GetComponent<RectBox>()!.Stretch(30, 30, 30, 30);
    });

    /// <summary>
    /// Anchored to both top corners, so the width follows the parent less 80, and y is negative
    /// going down. The notice at -760, 130 high, ends at 825, just above the next line's top at
    /// 830.
    /// </summary>
    private static void Band(RectBox box, float y, float height)
    {
        box.AnchorMin = new Point2(0, 1);
        box.AnchorMax = new Point2(1, 1);
        box.SizeDelta = new Point2(-80, height);
        box.AnchoredPosition = new Point2(0, y);
    }
}
