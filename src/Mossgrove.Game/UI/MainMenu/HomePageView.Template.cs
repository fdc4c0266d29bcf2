using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.UI;

public sealed partial class HomePageView
{
    private static readonly Point2 MainButtonSize = new(MainButtonWidth, 190);

    /// <summary>An event icon's height in the side columns, and the gap between two.</summary>
    public const int EventIconSize = 215;
    public const int EventIconGap = 15;

    /// <summary>
    /// The icon area's top, under the player's picture and the counters, and its height: its foot stands above the
    /// hedges that flank the house's door, so that a full column (shrunk to fit) ends over the lawn beside the house
    /// rather than over the garden bought in front of it.
    /// </summary>
    private const int IconAreaTop = 190;
    private const int IconAreaHeight = 750;

    /// <summary>
    /// How far each icon column stands in from its side of the page: near the edge, so that the column's icons and the
    /// ribbons they wear keep off the house's walls between them.
    /// </summary>
    private const int ColumnMargin = 8;

    // The win-streak medal's place at the level button's upper left, and the collection bar's centre and height: over
    // the level button, or, while the medal shows, moved right to stand clear of it.
    private const int StreakLeft = 40, StreakSize = 170, BarHeight = 660;
    private const float BarOverLevel = 50 + MainButtonWidth / 2, BarBesideStreak = StreakLeft + StreakSize + 16 + MainButtonWidth / 2;
    private const float MainButtonWidth = 460;

    public static HomePageView Build(SceneNode page)
    {
        var view = page.AddComponent<HomePageView>();
        BuildArea(page);
        // The height the two columns may fill, from under the top bar down to the garden's hedges; the columns hang
        // from its top, which the events' layout lowers when the progress bar takes its share.
        var area = Kit.Box(page, "EventIconArea", new Point2(0, IconAreaHeight));
        area.AnchorMin = new Point2(0, 1);
        area.AnchorMax = new Point2(1, 1);
        area.Pivot = new Point2(0.5f, 1);
        area.AnchoredPosition = new Point2(0, -IconAreaTop);
        view._eventIconArea = area.Node;
        view._columnsGroup = area.Node.AddComponent<UiGroup>();
        // Each column stands in a holder as large as the area, which a reveal slides off its side; the columns' own
        // places belong to the events' layout.
        view._leftEventIcons = Column(Holder(area.Node, LeftEventSlide), "LeftEventIcons", 0);
        view._rightEventIcons = Column(Holder(area.Node, RightEventSlide), "RightEventIcons", 1);
        // The running collection event's bar stands here, centred over the level button; it takes no height until then.
        view._progressBarSlot = Place(page, "EventProgressBarSlot", new Point2(MainButtonSize.X, 0), new Point2(0, 0),
            new Point2(BarOverLevel, BarHeight));

        var level = Kit.Button(page, "Level 1", ButtonStyle.Green, MainButtonSize);
        level.Node.Name = "LevelButton";
        var levelBox = level.Node.GetComponent<RectBox>()!;
        levelBox.AnchorAt(new Point2(0, 0));
        levelBox.AnchoredPosition = new Point2(50, 250);
        view.LevelLabel = level.Node.Find("Label")!.GetComponent<Label>()!;
        view.LevelLabel.FontSize = view.LevelLabel.MaxFontSize = TextSize.LevelNumber;
        var hard = Kit.Image(level.Node, "Hard", ButtonStyle.Red.Sprite, new Point2(230, 62));
        hard.RaycastTarget = false;
        hard.Box.AnchorAt(new Point2(0.5f, 1));
        hard.Box.AnchoredPosition = new Point2(0, 26);
        var hardText = Kit.Label(hard.Node, "", UiStyle.SmallSize, ButtonStyle.Red.LabelOutline);
        hardText.Box.Stretch(14, 6, 14, 8);
        view.LevelButton = level.Node.AddComponent<StageSelectButtonController>();
        view.LevelButton.Configure(level.Node, hard.Node, hardText, view.LevelLabel.Box, null);
        level.Node.Animator(states => states.State("Breathe", Clips.Pulse(level.Node, 1.6f, 0.035f)).Default());
        BuildPointer(level.Node);

        // The streak's figure hangs below its medal: the medal stands high enough for it to clear the level button's Hard tag.
        view._winStreakPlace = Place(page, "WinStreakButton", new Point2(StreakSize, StreakSize), new Point2(0, 0), new Point2(StreakLeft, 530));
        view._randomModePlace = Place(page, "RandomModeIcon", new Point2(170, 170), new Point2(0, 0), new Point2(230, 470));

        var build = Kit.Button(page, "Area 1", ButtonStyle.Orange, MainButtonSize);
        build.Node.Name = "BuildButton";
        var buildBox = build.Node.GetComponent<RectBox>()!;
        buildBox.AnchorAt(new Point2(1, 0));
        buildBox.AnchoredPosition = new Point2(-50, 250);
        view._buildButton = build;
        view._buildLabel = build.Node.Find("Label")!.GetComponent<Label>()!;
        view._buildLabel.Box.Stretch(36, 80, 36, 22);
        view._buildProgress = Kit.Bar(build.Node, 0, new Point2(330, 48));
        view._buildProgress.Node.GetComponent<RectBox>()!.AnchorAt(new Point2(0.5f, 0));
        view._buildProgress.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(0, 40);
        view._buildBadge = Kit.Badge(build.Node);

        // Once the area's chest is paid this stands in the build button's place, beside the level button.
        var next = Kit.Button(page, "Next Area", ButtonStyle.Teal, MainButtonSize);
        next.Node.Name = "NextAreaButton";
        var nextBox = next.Node.GetComponent<RectBox>()!;
        nextBox.AnchorAt(buildBox.AnchorMin);
        nextBox.AnchoredPosition = buildBox.AnchoredPosition;
        next.Node.SetActive(false);
        view._nextAreaButton = next;

        // The offerwall button keeps to the left column, under the event icons, off the garden's path.
        view.OfferwallButton = Shop.GameOfferwallButtonDisplay.Build(view._leftEventIcons);
        view.OfferwallButton.Node.AddComponent<LayoutElement>().IgnoreLayout = true;

        for (var i = 0; i < 4; i++)
            view.PurchaseSpawnPoints.Add(Place(page, "PurchaseSpawnPoint" + (i + 1), new Point2(10, 10), new Point2(0.5f, 0.5f),
                new Point2((i - 1.5f) * 220, 120)));
        return view;
    }

    /// <summary>
    /// The current area behind the page: the area's own camera picture once its scene draws into the area texture,
    /// and until then the area's art.
    /// </summary>
    private static void BuildArea(SceneNode page)
    {
        var area = MossgroveProgressionHandler.GetCurrentArea() ?? nameof(AreaScenesInBuild.Area1_Mansion);
        var art = Kit.Image(page, "AreaArt", $"areas/{area}/base", type: ImageType.Simple);
        art.RaycastTarget = false;
        // Cover the page: the art is a little wider than the screen's shape, so its sides run off the edges.
        art.Box.SizeDelta = new Point2(Screen.SurfaceHeight * 1736f / 2894f, Screen.SurfaceHeight);
        var texture = Kit.Box(page, "AreaTexture");
        texture.Stretch();
        var raw = texture.Node.AddComponent<RawImage>();
        raw.RaycastTarget = false;
        texture.Node.AddComponent<SetRawImageAreaRenderTexture>();
    }

    public const string LeftEventSlide = "LeftEventSlide";
    public const string RightEventSlide = "RightEventSlide";

    private static SceneNode Holder(SceneNode area, string name)
    {
        var holder = Kit.Box(area, name);
        holder.Stretch();
        return holder.Node;
    }

    private static SceneNode Column(SceneNode page, string name, float side)
    {
        // Hung from the area's top but pivoted on its bottom: a column taller than the area grows upwards and is scaled
        // down about its foot, so that it ends at the area's top again instead of reaching over the top bar.
        var column = Kit.Box(page, name, new Point2(EventIconSize, IconAreaHeight));
        column.AnchorAt(new Point2(side, 1));
        column.Pivot = new Point2(side, 0);
        column.AnchoredPosition = new Point2(side == 0 ? ColumnMargin : -ColumnMargin, -IconAreaHeight);
        var layout = column.Node.AddComponent<VerticalLayout>();
        layout.Spacing = EventIconGap;
        layout.ChildAlignment = UiAlignment.Top;
        layout.ForceExpandChildWidth = layout.ForceExpandChildHeight = false;
        return column.Node;
    }

    private static SceneNode Place(SceneNode page, string name, Point2 size, Point2 anchor, Point2 position)
    {
        var box = Kit.Box(page, name, size);
        box.AnchorAt(anchor);
        box.AnchoredPosition = position;
        return box.Node;
    }

    /// <summary>A hand bobbing over the level button for a brand-new player.</summary>
    private static void BuildPointer(SceneNode levelButton)
    {
        var holder = Kit.Box(levelButton, "PlayPointer", new Point2(150, 150));
        holder.AnchorAt(new Point2(1, 1));
        holder.AnchoredPosition = new Point2(-20, 70);
        var hand = Kit.Image(holder.Node, "Hand", "icons/play", new Point2(120, 120), ImageType.Simple);
        hand.RaycastTarget = false;
        hand.Node.LocalEuler = new Point3(0, 0, -90);
        holder.Node.Animator(states => states.State("Bob", new AnimationClip("Bob", 0.9f, true,
            Tracks.OffsetY(hand.Node, Curve.Smooth((0, 0), (0.45f, 30), (0.9f, 0))))).Default());
        levelButton.AddComponent<PlayButtonPointer>().Configure(holder.Node);
    }
}
