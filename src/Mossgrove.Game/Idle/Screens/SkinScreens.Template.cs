using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

/// <summary>Builds the three screens of a won skin, which share one look: the skin over rays and its points on a card.</summary>
public static class SkinScreens
{
    public static GRVDecorationUnlockedIdleScreen BuildIconScreen(SceneNode layer)
    {
        var root = IdleWidgets.Celebration(layer, "DecorationUnlockedIconScreen", "new_decoration", out var title, out var picture, out var name);
        root.SetActive(false);
        var screen = root.AddComponent<GRVDecorationUnlockedIdleScreen>();
        // Between the note and the button, clear of the picture and the business's icon above.
        screen._seasonCollectionBanner = Events2.SeasonScreens.Banner(root, Point2.Zero);
        var banner = screen._seasonCollectionBanner.Node.GetComponent<RectBox>()!;
        banner.AnchorAt(new Point2(0.5f, 0.5f));
        banner.AnchoredPosition = new Point2(0, -432);
        screen._seasonCollectionBanner.Node.SetActive(false);
        screen._parent = root;
        screen._skinImage = picture;
        screen._skinNameText = name;
        PointsCard(root, out screen._decorationPointsImage, out screen._decorationPointsText);
        screen._businessIcon = BusinessMedallion(root);
        screen._newSlotParent = Note(root, "NewSlot", "new_slot_note");
        screen._newDecorationParent = Note(root, "NewDecoration", "new_decoration_note");
        screen._doneButton = IdleUi.Button(root, "place_it", ButtonStyle.Green, () => { }, new Point2(480, 170));
        screen._doneButton.Box().AnchoredPosition = new Point2(0, -600);
        screen._doneButton.Node.Name = "DecorationUnlockedDoneButton";
        title.Text = IdleUi.Text("new_decoration");
        root.SetActive(true);
        return screen;
    }

    /// <summary>
    /// The second screen leaves the map in view: only a banner at the top and, above the button at the bottom, its
    /// note. The banner keeps to the top edge, where the hidden top bar stood: the map stops at its own top edge
    /// before the first businesses come to the middle of the view, so a lower banner would stand over them.
    /// </summary>
    public static DecorationUnlockedScreen BuildPlacedScreen(SceneNode layer)
    {
        var root = Kit.Box(layer, "DecorationUnlockedScreen");
        root.Stretch();
        root.Node.SetActive(false);
        var screen = root.Node.AddComponent<DecorationUnlockedScreen>();
        screen._parent = root.Node;
        var banner = Kit.Image(root.Node, "Banner", UiStyle.PanelCream, new Point2(900, 260));
        IdleUi.FromTop(banner.Box, 40);
        Kit.Image(banner.Node, "Frame", UiStyle.FrameGold, new Point2(900, 260)).RaycastTarget = false;
        screen._decorationNameText = Kit.Label(Kit.Box(banner.Node, "Name", new Point2(760, 90)).Place(0, 70).Node, "", TextSize.ItemName, Rgba.Clear, UiStyle.TextDark);
        var icon = PopupKit.Picture(banner.Node, "Business", Icons.Coin, new Point2(110, 110));
        icon.Box.AnchoredPosition = new Point2(-90, -50);
        screen._businessIcons.Add(icon);
        screen._decorationPointsText = Kit.Label(Kit.Box(banner.Node, "Points", new Point2(200, 90)).Place(60, -50).Node, "", UiStyle.TitleSize);
        screen._newSlotParent = PlatedNote(root.Node, "NewSlot", "new_slot_placed");
        screen._newDecorationParent = PlatedNote(root.Node, "NewDecoration", "new_decoration_placed");
        screen._button = IdleUi.Button(root.Node, "wonderful", ButtonStyle.Green, () => { }, new Point2(480, 170));
        IdleUi.FromBottom(screen._button.Box(), 300);
        screen._button.Node.Name = "DecorationUnlockedButton";
        root.Node.SetActive(true);
        return screen;
    }

    public static DuplicateSkinScreen BuildDuplicateScreen(SceneNode layer)
    {
        var root = IdleWidgets.Celebration(layer, "DuplicateSkinScreen", "duplicate_title", out _, out var picture, out var name);
        root.SetActive(false);
        var screen = root.AddComponent<DuplicateSkinScreen>();
        screen._parent = root;
        screen._skinImage = picture;
        screen._skinNameText = name;
        PointsCard(root, out screen._decorationPointsImage, out screen._decorationPointsText);
        Note(root, "Duplicate", "duplicate_note");
        screen._doneButton = IdleUi.Button(root, "collect_points", ButtonStyle.Green, () => { }, new Point2(480, 170));
        screen._doneButton.Box().AnchoredPosition = new Point2(0, -600);
        screen._doneButton.Node.Name = "DuplicateSkinDoneButton";
        root.SetActive(true);
        return screen;
    }

    // The points the skin adds, beside its business's picture.
    private static void PointsCard(SceneNode root, out Image business, out Label points)
    {
        var card = Kit.Image(root, "PointsCard", "ui/card", new Point2(460, 170));
        card.RaycastTarget = false;
        card.Box.AnchoredPosition = new Point2(0, -150);
        business = PopupKit.Picture(card.Node, "Business", Icons.Coin, new Point2(130, 130));
        business.Box.AnchoredPosition = new Point2(-120, 0);
        points = Kit.Label(Kit.Box(card.Node, "Points", new Point2(220, 110)).Place(70, 0).Node, "", TextSize.Record);
    }

    /// <summary>
    /// The business the skin belongs to, on a framed disc pinned to the picture's lower right corner, so that it reads
    /// as the skin's tag rather than as a picture of its own standing apart over the map.
    /// </summary>
    private static Image BusinessMedallion(SceneNode root)
    {
        var disc = Kit.Image(root, "BusinessMedallion", "ui/avatar_backing", new Point2(150, 150), ImageType.Simple);
        disc.RaycastTarget = false;
        disc.Box.AnchoredPosition = new Point2(215, 175);
        var icon = PopupKit.Picture(disc.Node, "Business", Icons.Coin, new Point2(108, 108));
        icon.RaycastTarget = false;
        Kit.Image(disc.Node, "Frame", "ui/avatar_frame", new Point2(150, 150), ImageType.Simple).RaycastTarget = false;
        return icon;
    }

    /// <summary>
    /// A note of the placed screen, which has no backdrop: dark words on a cream plate just above the button, readable
    /// over whatever part of the map lies under them (a business's roof, the video reel).
    /// </summary>
    private static SceneNode PlatedNote(SceneNode root, string name, string key)
    {
        var plate = Kit.Image(root, name, UiStyle.Pill, new Point2(680, 100));
        plate.RaycastTarget = false;
        IdleUi.FromBottom(plate.Box, 500);
        var words = Kit.Label(plate.Node, IdleUi.Text(key), UiStyle.BodySize, Rgba.Clear, UiStyle.TextDark);
        words.Box.Stretch(34, 10, 34, 12);
        return plate.Node;
    }

    private static SceneNode Note(SceneNode root, string name, string key)
    {
        var box = Kit.Box(root, name, new Point2(880, 110));
        box.AnchoredPosition = new Point2(0, -300);
        Kit.Label(box.Node, IdleUi.Text(key), UiStyle.BodySize);
        return box.Node;
    }
}
