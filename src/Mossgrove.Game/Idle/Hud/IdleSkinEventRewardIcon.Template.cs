/*
 * Assembles the icon's node tree and fills the fields that the other half of the class works with.
 * BuildBody comes first, since the rest hangs from the body it returns and reuses the reward image
 * it sets. Both pills and the ribbon are left hidden until SetDisplayInfo chooses among them.
 */
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.UI;

namespace Mossgrove.Idle;

public sealed partial class IdleSkinEventRewardIcon
{
    /// <summary>
    /// The decoration on a cream card, a points pill below with its business's picture, and a ribbon that marks a
    /// duplicate; the duplicate's pill shakes in on its own trigger.
    /// </summary>
    public static Template<IdleSkinEventRewardIcon> Template { get; } = new("IdleSkinRewardIcon", (node, icon) =>
    {
        var body = BuildBody(node, icon);
        var backing = Kit.Image(body, "Backing", UiStyle.PanelCream, null);
        backing.RaycastTarget = false;
        backing.Box.Stretch(4, 4, 4, 4);
        // Moved to the front of the sibling order so the card is drawn behind the picture
        // BuildBody already added.
        backing.Node.SetAsFirstSibling();
        icon._iconBackingPanel = backing;
        // Both fields refer to one image, so a sprite set through _decorationImage also changes
        // _rewardImage. The sprite given next is a general one, shown until SetIcon finds the
        // decoration's own.
        icon._decorationImage = icon._rewardImage!;
        icon._decorationImage.Sprite = UiStyle.Sprite(SpriteOf(EventRewardType.IdleSkin));
        icon._pointsAreaNew = PointsPill(body, "PointsNew", out icon._pointsNewText, out icon._pointsAreaNewBizzIcon);
        icon._pointsAreaDuplicate = PointsPill(body, "PointsDuplicate", out icon._pointsDuplicateText, out icon._pointsAreaDuplicateBizzIcon);
        var tag = Kit.Image(body, "DuplicateTag", UiStyle.RibbonTeal, new Point2(200, 60));
        tag.RaycastTarget = false;
        tag.Box.AnchorAt(new Point2(0.5f, 1));
        tag.Box.AnchoredPosition = new Point2(0, -4);
        var words = Kit.Label(tag.Node, IdleUi.Text("duplicate_tag"), 28, UiStyle.RibbonOutline);
        words.Box.Stretch(24, 6, 24, 10);
        icon._duplicateTag = tag.Node;
        foreach (var area in new[] { icon._pointsAreaNew, icon._pointsAreaDuplicate, icon._duplicateTag })
            area.SetActive(false);
        var shake = icon._pointsAreaDuplicate;
        // The trigger's name is read once, while building; changing the field later would leave
        // the animator waiting for the old name. The pill turns to 8, then -6, then back to 0
        // within 0.4 seconds and rests in Still.
        icon._duplicateAnimator = shake.Animator(states => states
            .State("Still").Default()
            .On(icon._displayDuplicateIconTrigger, new AnimationClip("Duplicate", 0.4f, false,
                Tracks.Rotation(shake, Curve.Smooth((0, 0), (0.1f, 8), (0.25f, -6), (0.4f, 0))))).Then("Still"));
    });

    /// <summary>
    /// Builds either pill at the same spot on the body's lower edge, which works because ShowAreas
    /// is never asked for both at once. The out parameters hand back the label and picture that
    /// SetDisplayInfo fills in.
    /// </summary>
    private static SceneNode PointsPill(SceneNode body, string name, out Label text, out Image businessIcon)
    {
        var pill = Kit.Image(body, name, UiStyle.Pill, new Point2(176, 62));
        pill.RaycastTarget = false;
        pill.Box.AnchorAt(new Point2(0.5f, 0));
        pill.Box.AnchoredPosition = new Point2(0, -20);
        businessIcon = Kit.Image(pill.Node, "Business", Icons.Star, new Point2(64, 64), ImageType.Simple);
        businessIcon.PreserveAspect = true;
        businessIcon.RaycastTarget = false;
        businessIcon.Box.AnchorAt(new Point2(0, 0.5f));
        businessIcon.Box.AnchoredPosition = new Point2(30, 4);
        text = Kit.Label(pill.Node, "", UiStyle.CounterSize, UiStyle.TextOutline);
        // The left inset of 60 keeps the number clear of the business picture, which sits at the
        // pill's left end.
        text.Box.Stretch(60, 4, 10, 4);
        return pill.Node;
    }
}
