using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Progression;

public sealed partial class BuildMenuDialogController
{
    public const string DialogName = "BuildMenuDialog";
    private const float WindowWidth = 940;
    private const float MaxWindowHeight = 1240;
    private const float RowSpacing = 24;
    private const float ListPadding = 20;
    private const float ListTop = 172;
    // The header hangs by its top edge: it ends above the list, which starts ListTop below the content's top.
    private static readonly Point2 HeaderPosition = new(0, -30);

    // Everything of the window that is not the list: frame, ribbon, header and the gaps around the list.
    private const float WindowChrome = ListTop + 20 + 2 * UiStyle.FrameInset + UiStyle.ContentPadding + 150 * 0.6f;

    /// <summary>The gold-framed menu: area name on the ribbon, progress bar and stars, the scrolling rows, and the all-done banner.</summary>
    public static BuildMenuDialogController Build(SceneNode parent)
    {
        var frame = PopupKit.Untitled(parent, DialogName, new Point2(WindowWidth, MaxWindowHeight), order: 40);
        var content = frame.Content.Node;
        // Built asleep, so that the menu wakes with every part in place.
        frame.Node.SetActive(false);
        var menu = frame.Node.AddComponent<BuildMenuDialogController>();
        menu.Bind(frame);
        menu._areaName = frame.Title;
        menu._window = frame.Window;

        var header = Kit.Box(content, "Header", new Point2(800, 120));
        header.AnchorAt(new Point2(0.5f, 1));
        header.AnchoredPosition = HeaderPosition;
        menu._header = header;
        // The bar ends short of the star pill, whose star stands out past the pill's left edge.
        menu._areaProgressSlider = Kit.Bar(header.Node, 0, new Point2(430, 64));
        menu._areaProgressSlider.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(-175, 0);
        menu._areaProgressCount = menu._areaProgressSlider.Caption;
        menu._starsView = Kit.Counter(header.Node, Icons.Star);
        menu._starsView.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(250, 0);
        menu._starsView.Node.Name = "Stars";

        var scroll = PopupKit.VerticalList(content, "TaskList", RowSpacing, new Padding(0, 0, 10, 10), out _);
        scroll.ViewBox.Stretch(0, 20, 0, ListTop);
        menu._taskListScrollRect = scroll;

        var banner = Kit.Image(content, "AllDone", UiStyle.RibbonTeal, new Point2(720, 170));
        banner.RaycastTarget = false;
        Kit.Label(banner.Node, "Area restored!", TextSize.Banner, UiStyle.RibbonOutline).Box.Stretch(60, 30, 60, 36);
        menu._buildMenuAnimator = frame.Node.Animator(a => a
            .State("Idle")
            .On(ALL_TASKS_COMPLETE_ANIMATION_TRIGGER, new AnimationClip("AllDone", 1.4f, false,
                Tracks.Scale(banner.Node, Curve.Smooth((0, 0), (0.3f, 1.15f), (0.45f, 1), (1.2f, 1), (1.4f, 0)))), report: TASKS_COMPLETE_ANIMATOR_STATE));
        // Hidden only now: the clip scales from the size it was built at.
        banner.Node.LocalScale = Point3.Zero;
        menu._buildMenuAnimatorStateHandler = frame.Node.AddComponent<AnimatorStateHandler>();
        frame.Node.SetActive(true);
        return menu;
    }
}
