/*
 * Builds the node tree of the quit panel and registers its views with the controller that steps
 * through them. The public Build makes a bare panel for a dialog, while BuildFramed adds a window,
 * a ribbon and a close button around the same contents. Both go through the private Build, which
 * creates each view with View, fills it with pictures and captions, and hands the parts over
 * through the view's Set. Views and finished panels start hidden; OnOpen or ChangeToPanel shows
 * them later.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class QuitPanelController
{
    /// <summary>
    /// The views in a box of the given size: a picture and a line each. With <paramref name="buttons"/> the panel
    /// carries its own "Quit" and close controls (the settings menu); a dialog steps it with its own cancel instead.
    /// </summary>
    public static QuitPanelController Build(SceneNode parent, Point2 size, bool buttons) =>
        Build(parent, size, buttons, null).Panel;

    /// <summary>
    /// With no owner, the controller is added to the new box and the box starts hidden. With an
    /// owner, the views register with that controller and the box stays active, because the owner's
    /// own node is what gets shown and hidden.
    /// </summary>
    private static (QuitPanelController Panel, RectBox Box) Build(SceneNode parent, Point2 size, bool buttons, QuitPanelController? owner)
    {
        var box = Kit.Box(parent, "QuitPanel", size);
        var panel = owner ?? box.Node.AddComponent<QuitPanelController>();
        var lives = View<LivesQuitInfoPanel>(box.Node, "LivesPanel", QuitPanelController.ViewPanelState.LIVES, panel);
        // The contents sit higher when the panel has its own button. In a box 520 high the
        // button's centre is at -260 + 90 = -170, so a caption at -20 is 150 above it, more than
        // their half heights of 60 and 75 together.
        var top = buttons ? 140f : 80f;
        var caption = buttons ? -20f : -110f;
        var limited = Line(lives.Node, "Limited", Icons.Heart, "You will lose a life!", top, caption);
        var infinite = Line(lives.Node, "Infinite", "icons/infinity", "Your lives are unlimited, keep playing!", top, caption);
        lives.Set(infinite, limited);
        var streak = View<WinStreakQuitInfoPanel>(box.Node, "WinStreakPanel", QuitPanelController.ViewPanelState.WIN_STREAK, panel);
        var gifts = Kit.Box(streak.Node, "StreakGifts", new Point2(180, 180));
        gifts.AnchoredPosition = new Point2(0, top);
        // The four gifts lie on top of one another, and WinStreakQuitInfoPanel picks one by child
        // index. Their order must therefore follow the streak, and no other child may be added to
        // this node.
        for (var i = 0; i < 4; i++)
            Kit.Image(gifts.Node, "Gift" + i, "icons/streak_gift_" + i, new Point2(180, 180), ImageType.Simple).PreserveAspect = true;
        // The wins at stake sit on the gift's corner, as the apples at stake sit on theirs.
        var wins = Kit.Label(streak.Node, "", UiStyle.TitleSize);
        wins.Box.AnchorAt(new Point2(0.5f, 0.5f));
        wins.Box.SizeDelta = new Point2(110, 72);
        wins.Box.AnchoredPosition = new Point2(75, top - 60);
        Caption(streak.Node, "You will lose your win streak!", caption);
        streak.Set(gifts.Node, wins);
        EventProgressView(View<ZNTEventProgressQuitInfoPanel>(box.Node, "EventProgressPanel", QuitPanelController.ViewPanelState.EVENT_PROGRESS, panel), top, caption);
        EventRewardView(View<EventRewardQuitInfoPanel>(box.Node, "EventRewardPanel", QuitPanelController.ViewPanelState.EVENT_REWARD, panel), top, caption);
        if (buttons)
        {
            var quit = Kit.Button(box.Node, "Quit", ButtonStyle.Red, new Point2(420, 150));
            quit.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(0, -size.Y / 2 + 90);
            quit.OnClick.AddListener(panel.OnQuitClick);
        }
        // An owner's box must stay active here: OnOpen activates only the controller's node, so a
        // hidden box inside it would never appear.
        if (owner is null)
            box.Node.SetActive(false);
        return (panel, box);
    }

    /// <summary>
    /// Creates a view that fills its parent and adds it to the panel's list. The order of these
    /// calls does not set the order of the steps; OnQuitClick advances by the numeric value of the
    /// state.
    /// </summary>
    private static T View<T>(SceneNode parent, string name, ViewPanelState state, QuitPanelController panel) where T : QuitInfoPanel, new()
    {
        var box = Kit.Box(parent, name);
        box.Stretch();
        var view = box.Node.AddComponent<T>();
        panel._viewPanelInfos.Add(new ViewPanelInfo { ViewPanelState = state, InfoPanel = view });
        // Hidden until ChangeToPanel picks it, so that two views are never on screen together at
        // the start.
        box.Node.SetActive(false);
        return view;
    }

    /// <summary>The goal pictures side by side above the line; the wins toward the super disco ball sit in between.</summary>
    private static void EventProgressView(ZNTEventProgressQuitInfoPanel view, float top, float captionY)
    {
        var row = Kit.Box(view.Node, "Goals", new Point2(600, 180));
        row.AnchoredPosition = new Point2(0, top);
        // The row has room for all three pictures at once: 3 × 170 plus two gaps of 30 makes 570
        // of its 600 units.
        var layout = row.Node.AddComponent<HorizontalLayout>();
        layout.Spacing = 30;
        layout.ChildAlignment = UiAlignment.Centre;
        layout.ForceExpandChildWidth = false;
        layout.ForceExpandChildHeight = false;
        var collection = Picture(row.Node, "CollectionGoal", Icons.Star);
        // The count at stake sits on the goal's corner, as the goal counts over the board do.
        var amount = Kit.Label(collection.Node, "", UiStyle.TitleSize);
        amount.Box.AnchorAt(new Point2(1, 0));
        amount.Box.SizeDelta = new Point2(110, 72);
        amount.Box.AnchoredPosition = new Point2(-2, 4);
        var active = Picture(row.Node, "SuperDiscoBallActive", "icons/booster_disco");
        var progress = Picture(row.Node, "SuperDiscoBallProgress", "icons/booster_disco");
        // The bar hangs from the view and not from the row, which keeps it out of the horizontal
        // layout. It follows the pictures at 130 below their centre: 10 with buttons, -50 without.
        var slider = PopupKit.Bar(view.Node, new Point2(420, 56), PopupKit.BarFillOrange);
        slider.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(0, top - 130);
        var progressText = Kit.Label(slider.Node, "0/10", UiStyle.SmallSize);
        var blurb = Caption(view.Node, "", captionY);
        // Two lines fit under the bar inside the continue dialog's smaller panel.
        blurb.Box.SizeDelta = new Point2(blurb.Box.SizeDelta.X, 96);
        view.Set(collection, active, progress, amount, blurb, progressText, slider);
    }

    /// <summary>The event's goal with the step's count beside the reward the step pays, above the line.</summary>
    private static void EventRewardView(EventRewardQuitInfoPanel view, float top, float captionY)
    {
        // Placed by hand, without a layout: the goal spans -235 to -65 and the reward box 70 to
        // 230, which leaves a gap between them for the count.
        var row = Kit.Box(view.Node, "Step", new Point2(600, 180));
        row.AnchoredPosition = new Point2(0, top);
        var goal = Picture(row.Node, "CollectionGoal", Icons.Star);
        goal.Box.AnchoredPosition = new Point2(-150, 0);
        var step = Kit.Label(goal.Node, "", UiStyle.SmallSize, UiStyle.TextDark, Rgba.White);
        // Negative insets let the label reach beyond the picture's edges, so the count has more
        // width than the picture offers.
        step.Box.Stretch(-40, -40, -40, 120);
        // Left empty here; the view receives the bare node as the place for the reward.
        var reward = Kit.Box(row.Node, "Reward", new Point2(160, 160));
        reward.AnchoredPosition = new Point2(150, 0);
        view.Set(goal, step, Caption(view.Node, "", captionY), reward.Node);
    }

    /// <summary>
    /// Pictures ignore raycasts, so they do not catch presses meant for something else.
    /// </summary>
    private static Image Picture(SceneNode parent, string name, string sprite)
    {
        var picture = Kit.Image(parent, name, sprite, new Point2(170, 170), ImageType.Simple);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        return picture;
    }

    /// <summary>
    /// Icon and caption share one stretched parent, which lets LivesQuitInfoPanel switch the pair
    /// with a single SetActive.
    /// </summary>
    private static SceneNode Line(SceneNode parent, string name, string icon, string text, float iconY, float captionY)
    {
        var box = Kit.Box(parent, name);
        box.Stretch();
        var picture = Kit.Image(box.Node, "Icon", icon, new Point2(180, 180), ImageType.Simple);
        picture.PreserveAspect = true;
        picture.Box.AnchoredPosition = new Point2(0, iconY);
        Caption(box.Node, text, captionY);
        return box.Node;
    }

    /// <summary>
    /// Wrapping needs a fixed width: 700 stays inside the 760 of the framed panel's box.
    /// </summary>
    private static Label Caption(SceneNode parent, string text, float y)
    {
        var label = Kit.Label(parent, text, UiStyle.BodySize, Rgba.Clear, UiStyle.TextDark);
        label.Wrap = true;
        label.Box.AnchorAt(new Point2(0.5f, 0.5f));
        label.Box.SizeDelta = new Point2(700, 120);
        label.Box.AnchoredPosition = new Point2(0, y);
        return label;
    }

    /// <summary>The settings menu's quit panel: a framed window with its own close button and the "Quit" button.</summary>
    public static QuitPanelController BuildFramed(SceneNode parent)
    {
        var window = Kit.Image(parent, "QuitWindow", UiStyle.FrameGold, new Point2(880, 860));
        // The controller sits on the window itself, so that Hide and OnOpen switch the frame,
        // ribbon and close button together with the views.
        var panel = window.Node.AddComponent<QuitPanelController>();
        var cream = Kit.Image(window.Node, "Panel", UiStyle.PanelCream);
        cream.Box.Stretch(UiStyle.FrameInset, UiStyle.FrameInset, UiStyle.FrameInset, UiStyle.FrameInset);
        var ribbon = Kit.Image(window.Node, "Ribbon", UiStyle.RibbonTeal, UiStyle.RibbonSize);
        ribbon.RaycastTarget = false;
        ribbon.Box.AnchorAt(new Point2(0.5f, 1));
        ribbon.Box.AnchoredPosition = new Point2(0, -12);
        Kit.Label(ribbon.Node, "Quit Level?", UiStyle.TitleSize, UiStyle.RibbonOutline).Box.Stretch(70, 28, 70, 34);
        // Passing the panel as owner puts the views in its list; a second controller on the inner
        // box would leave the window's list empty.
        Build(window.Node, new Point2(760, 520), true, panel).Box.AnchoredPosition = new Point2(0, -40);
        var close = Kit.IconButton(window.Node, "Close", UiStyle.Close, new Point2(120, 120));
        var box = close.Node.GetComponent<RectBox>()!;
        box.AnchorAt(new Point2(1, 1));
        box.AnchoredPosition = new Point2(-24, -24);
        close.OnClick.AddListener(panel.OnCloseClick);
        window.Node.SetActive(false);
        return panel;
    }
}
