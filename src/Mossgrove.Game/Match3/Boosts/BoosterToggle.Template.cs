/*
 * Builds the node tree of a booster toggle and fills the fields that the rest of the class
 * switches on and off. The root holds the two plates, the lock and the countdown banner, while
 * everything an unlocked booster shows hangs under "Active". Plate, Picture, Corner and TimerLabel
 * make the repeated kinds of child. The tree starts with lock, banner and unlimited picture
 * hidden; SetUp then picks the real look.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Match3;

public sealed partial class BoosterToggle
{
    /// <summary>
    /// Also the base for picture sizes: a share of 0.62 gives 124 by 124, and the lock's 0.5 gives
    /// 100 by 100.
    /// </summary>
    public static readonly Point2 Size = new(200, 200);

    /// <summary>A round booster plate: its picture, a count badge or a plus, a check when chosen, a lock, and the countdown banner.</summary>
    public static Template<BoosterToggle> Template { get; } = new("BoosterToggle", (node, t) =>
    {
        node.AddComponent<RectBox>().SizeDelta = Size;
        t._deselectedImage = Plate(node, "Deselected", "hud/button_round");
        t._selectedImage = Plate(node, "Selected", "ui/button_round_teal");
        t._toggle = node.AddComponent<Toggle>();
        t._toggle.TargetGraphic = t._deselectedImage.GetComponent<Image>();
        t._activeVisuals = Kit.Box(node, "Active").Node;
        t._activeVisuals.GetComponent<RectBox>()!.Stretch();
        t._boosterImage = Picture(t._activeVisuals, "Booster");
        t._infiniteBoosterImage = Picture(t._activeVisuals, "BoosterInfinite");
        t._infiniteBoosterImage.Colour = Palette.Cream;
        t._infiniteBoosterImage.Node.SetActive(false);
        t._counterBadge = Corner(t._activeVisuals, "Count", "hud/count_badge");
        t._counterText = Kit.Label(t._counterBadge, "0", UiStyle.BadgeSize, UiStyle.BadgeOutline);
        t._counterText.Box.Stretch(6, 6, 6, 6);
        t._plusIcon = Corner(t._activeVisuals, "Plus", "icons/plus");
        t._checkmarkImage = Corner(t._activeVisuals, "Check", "hud/checkmark");
        t._infinityImage = Corner(t._activeVisuals, "Infinity", "icons/infinity");
        // Hangs from the root and not from "Active", because SetLocked hides "Active" while the
        // lock has to stay visible.
        t._lockVisual = Picture(node, "Lock", "icons/lock", 0.5f).Node;
        // A locked booster says at which level it comes, on a pill at its foot.
        var unlockPill = Kit.Image(t._lockVisual, "UnlockLevel", UiStyle.Pill, new Point2(170, 52));
        unlockPill.RaycastTarget = false;
        var pillBox = unlockPill.Box;
        pillBox.AnchorAt(new Point2(0.5f, 0));
        pillBox.AnchoredPosition = new Point2(0, -70);
        t._unlockLevelText = Kit.Label(unlockPill.Node, "", UiStyle.SmallSize, Rgba.Clear, UiStyle.TextDark);
        t._unlockLevelText.Box.Stretch(8, 4, 8, 4);
        t._timeBanner = Kit.Image(node, "TimeBanner", UiStyle.Pill, new Point2(190, 56)).Node;
        var banner = t._timeBanner.GetComponent<RectBox>()!;
        banner.AnchorAt(new Point2(0.5f, 0));
        banner.AnchoredPosition = new Point2(0, -20);
        t._timerTextDays = TimerLabel(t._timeBanner, "Days");
        t._timerTextHours = TimerLabel(t._timeBanner, "Hours");
        t._timerTextMinutes = TimerLabel(t._timeBanner, "Minutes");
        t._timeBanner.SetActive(false);
        t._lockVisual.SetActive(false);
    });

    /// <summary>
    /// The three labels fill the same banner and lie over each other, so ShowRemainingTime must
    /// leave just one of them active.
    /// </summary>
    private static Label TimerLabel(SceneNode banner, string name)
    {
        var label = Kit.Label(banner, "", UiStyle.SmallSize, Rgba.Clear, UiStyle.TextDark);
        label.Node.Name = name;
        label.Box.Stretch(10, 4, 10, 4);
        return label;
    }

    /// <summary>
    /// Both plates fill the whole toggle; Look shows one and hides the other.
    /// </summary>
    private static SceneNode Plate(SceneNode node, string name, string sprite)
    {
        var image = Kit.Image(node, name, sprite, type: ImageType.Simple);
        image.PreserveAspect = true;
        image.Box.Stretch();
        return image.Node;
    }

    /// <summary>
    /// The default sprite only holds the place until SetUp puts in the texture from the library.
    /// </summary>
    private static Image Picture(SceneNode parent, string name, string sprite = "ui/glow", float share = 0.62f)
    {
        var image = Kit.Image(parent, name, sprite, new Point2(Size.X * share, Size.Y * share), ImageType.Simple);
        image.PreserveAspect = true;
        // Lets taps pass through to the plate beneath; otherwise the picture would take them.
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Badge, plus, check and infinity sign share this one spot, which works because each call of
    /// Look turns on at most one of them.
    /// </summary>
    private static SceneNode Corner(SceneNode parent, string name, string sprite)
    {
        var image = Kit.Image(parent, name, sprite, new Point2(76, 76), ImageType.Simple);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.Box.AnchorAt(new Point2(1, 0));
        image.Box.AnchoredPosition = new Point2(8, 4);
        return image.Node;
    }
}
