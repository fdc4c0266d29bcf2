using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

public partial class EventProgressBar
{
    public static readonly Point2 Size = new(470, 205);

    /// <summary>The width of the middle rows, between the goal piece and the reward.</summary>
    protected const float ColumnWidth = 200;

    private static readonly Dictionary<string, Template<EventProgressBar>> Templates = new();

    /// <summary>
    /// The event's own bar: its coloured plate, the goal piece on the left, the title, the step's bar with its count
    /// and the time left in three rows between them, the step's reward on the right and the grand prize tucked at its
    /// corner. A tap opens the event.
    /// </summary>
    public static Template<EventProgressBar> Template(CollectionEventTheme theme) =>
        Templates.For(theme, () => new("ProgressBar_" + theme.Key, (node, bar) => Build(node, bar, theme)));

    /// <summary>The bar's layout, which the game's bars dress further.</summary>
    protected static void Build(SceneNode node, EventProgressBar bar, CollectionEventTheme theme)
    {
        var goal = Plate(node, bar, theme);
        goal.Node.Animator(s => s.State("Bob", new AnimationClip("Bob", 1.8f, true,
            Tracks.Rotation(bar._currentCollectionGoalImage!.Node, Curve.Smooth((0, -5), (0.9f, 5), (1.8f, -5))))).Default());
        // The rows share the plate's height inside its rim and the width between the goal piece and the reward, so the
        // title, the bar and the pill each stand clear of the others.
        var title = Kit.Label(Kit.Box(node, "Title", new Point2(ColumnWidth, 40)).Node, EventStrings.Get(theme.TitleKey), UiStyle.SmallSize, theme.Outline);
        title.Box.ParentBox!.AnchorAt(new Point2(0.5f, 1));
        title.Box.ParentBox!.AnchoredPosition = new Point2(0, -24);
        bar._eventStepProgressSlider = Kit.Bar(node, 0, new Point2(ColumnWidth, 46));
        var barBox = bar._eventStepProgressSlider.Node.GetComponent<RectBox>()!;
        barBox.AnchoredPosition = new Point2(0, 0);
        bar._eventStepProgressText = bar._eventStepProgressSlider.Caption;
        bar._timerText = TimerPill(node, new Point2(180, 40), new Point2(0, 24), UiStyle.SmallSize);
        // Pictures made in these boxes stand on the box's pivot, so each box is pivoted at its middle: the box is then
        // where its picture shows.
        var reward = Kit.Box(node, "Reward", new Point2(100, 100));
        reward.AnchorAt(new Point2(1, 0.5f));
        reward.Pivot = new Point2(0.5f, 0.5f);
        reward.AnchoredPosition = new Point2(-70, -24);
        bar._rewardIconParent = reward.Node;
        bar._rewardIconParticleParent = reward.Node;
        var prize = Kit.Box(node, "GrandPrize", new Point2(60, 60));
        prize.AnchorAt(new Point2(1, 1));
        prize.Pivot = new Point2(0.5f, 0.5f);
        prize.AnchoredPosition = new Point2(-44, -44);
        var prizeGlow = PopupKit.Picture(prize.Node, "Glow", "ui/glow", new Point2(110, 110));
        prizeGlow.Colour = theme.Light;
        bar._grandPrizeRewardIconParent = prize.Node;
        bar._grandPrizeRewardIconParticleParent = prize.Node;
        // "Ready!" lies over the bar alone, leaving the title and the time readable.
        var done = Kit.Image(node, "Completed", UiStyle.RibbonTeal, new Point2(ColumnWidth + 20, 60));
        done.RaycastTarget = false;
        done.Box.AnchoredPosition = new Point2(0, 0);
        Kit.Label(done.Node, EventStrings.Get("collection_ready"), UiStyle.SmallSize + 2, UiStyle.RibbonOutline).Box.Stretch(30, 8, 30, 12);
        done.Node.SetActive(false);
        bar._completedBanner = done.Node;
        bar._fullScreenFlyingItemSystem = FullScreenCollectionEventFlyingItemSystem.Template;
        bar._flyingItemSpawnSfx = "event_item_collect";
        bar._eventUpdateSFX = "";
        bar._eventStepCompleteSFX = "event_step_complete";
    }

    /// <summary>The time left in dark letters on a pill, at a height above the bar's lower edge.</summary>
    protected static Label TimerPill(SceneNode node, Point2 size, Point2 at, float fontSize)
    {
        var timer = Kit.Image(node, "TimerPill", UiStyle.Pill, size);
        timer.RaycastTarget = false;
        timer.Box.AnchorAt(new Point2(0.5f, 0));
        timer.Box.AnchoredPosition = at;
        var text = Kit.Label(timer.Node, "", fontSize, colour: UiStyle.TextDark);
        text.OutlineColour = Rgba.Clear;
        text.Box.Stretch(10, 4, 10, 4);
        return text;
    }

    /// <summary>The event's plate, tapped to open the event, with its goal piece glowing at the left.</summary>
    protected static RectBox Plate(SceneNode node, EventProgressBar bar, CollectionEventTheme theme)
    {
        node.AddComponent<RectBox>().SizeDelta = Size;
        var plate = Kit.Image(node, "Plate", theme.Bar, Size, ImageType.Simple);
        var button = node.AddComponent<Button>();
        button.TargetGraphic = plate;
        button.OnClick.AddListener(bar.OpenDialogOnButtonPress);
        bar._iconButton = button;
        var goal = Kit.Box(node, "Goal", new Point2(120, 120));
        goal.AnchorAt(new Point2(0, 0.5f));
        goal.Pivot = new Point2(0.5f, 0.5f);
        goal.AnchoredPosition = new Point2(70, 6);
        var glow = PopupKit.Picture(goal.Node, "Glow", "ui/glow", new Point2(170, 170));
        glow.Colour = new Rgba(1, 1, 1, 0.7f);
        bar._currentCollectionGoalImage = PopupKit.Picture(goal.Node, "Picture", theme.Prop, new Point2(112, 112));
        bar._goalFlourishController = goal.Node.AddComponent<UIFlourish>();
        return goal;
    }
}
