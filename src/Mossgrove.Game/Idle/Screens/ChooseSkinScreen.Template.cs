/*
 * Builds the skin tray: a framed panel near the bottom of the page with the slot's name on a
 * ribbon, the skin's name, an empty row for tiles, and the back and equip buttons. The row is
 * filled later by Show from the tile template stored here. The root stays inactive until the end
 * because the screen's Awake uses the parent and both buttons at once.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

public sealed partial class ChooseSkinScreen
{
    /// <summary>A cream tray along the bottom of the page: the slot's name on a ribbon, a row of tiles, and two buttons.</summary>
    public static ChooseSkinScreen Build(SceneNode page)
    {
        var root = Kit.Box(page, "ChooseSkinScreen");
        root.Stretch();
        root.Node.SetActive(false);
        var screen = root.Node.AddComponent<ChooseSkinScreen>();
        screen._parent = root.Node;
        var tray = Kit.Image(root.Node, "Tray", UiStyle.PanelCream, new Point2(1000, 600));
        IdleUi.FromBottom(tray.Box, 520);
        // The frame covers the whole tray, so it must not catch the taps meant for what lies
        // beneath.
        Kit.Image(tray.Node, "Frame", UiStyle.FrameGold, new Point2(1000, 600)).RaycastTarget = false;
        var ribbon = Kit.Image(tray.Node, "Ribbon", UiStyle.RibbonTeal, new Point2(700, 140));
        ribbon.RaycastTarget = false;
        ribbon.Box.AnchoredPosition = new Point2(0, 300);
        screen._decorationNameText = Kit.Label(Kit.Box(ribbon.Node, "Slot", new Point2(560, 100)).Node, "", TextSize.Subtitle, UiStyle.RibbonOutline);
        screen._skinNameText = Kit.Label(Kit.Box(tray.Node, "Skin", new Point2(800, 70)).Place(0, 190).Node, "", UiStyle.BodySize, Rgba.Clear, UiStyle.TextDark);
        // Five tiles fit across: 5 x 170 plus 4 gaps of 16 make 914 of the 940.
        var row = Kit.Box(tray.Node, "Options", new Point2(940, 230));
        row.AnchoredPosition = new Point2(0, 20);
        var layout = row.Node.AddComponent<HorizontalLayout>();
        layout.Spacing = 16;
        layout.ChildAlignment = UiAlignment.Centre;
        // Without forced expansion the tiles keep their own size and sit together in the centre,
        // however few there are.
        layout.ForceExpandChildWidth = false;
        layout.ForceExpandChildHeight = false;
        screen._optionsParent = row.Node;
        screen._optionTemplate = ChooseSkinOption.Template;
        // The buttons get empty actions here; Awake adds the real handlers.
        screen._cancelButton = IdleUi.Button(tray.Node, "choose_back", ButtonStyle.Teal, () => { }, new Point2(340, 140));
        screen._cancelButton.Box().AnchoredPosition = new Point2(-200, -200);
        screen._cancelButton.Node.Name = "ChooseSkinCancelButton";
        screen._equipButton = IdleUi.Button(tray.Node, "choose_equip", ButtonStyle.Green, () => { }, new Point2(340, 140));
        screen._equipButton.Box().AnchoredPosition = new Point2(200, -200);
        screen._equipButton.Node.Name = "ChooseSkinEquipButton";
        root.Node.SetActive(true);
        return screen;
    }
}
