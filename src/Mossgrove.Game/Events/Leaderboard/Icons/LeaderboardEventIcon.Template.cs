/*
 * Builds the medallion icon of a stand-alone leaderboard event and stores its changing parts in
 * the component's fields. LeaderboardEventIcon then writes the score and switches the badge
 * through those fields.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

public sealed partial class LeaderboardEventIcon
{
    /// <summary>A medallion with the board's trophy, the score on a ribbon across its foot, a "!" badge for a new place and the time left.</summary>
    public static Template<LeaderboardEventIcon> Template { get; } = new(ICON_KEY, (node, icon) =>
    {
        node.AddComponent<RectBox>().SizeDelta = new Point2(215, 215);
        var face = icon.BuildFace(node, "events/treasure_medallion", 190, out _);
        PopupKit.Picture(face.Node, "Trophy", "icons/trophy", new Point2(110, 110)).Box.AnchoredPosition = new Point2(0, 14);
        var score = Kit.Image(face.Node, "Score", UiStyle.RibbonTeal, new Point2(170, 58));
        score.RaycastTarget = false;
        score.Box.AnchorAt(new Point2(0.5f, 0));
        score.Box.AnchoredPosition = new Point2(0, 30);
        icon._scoreNotifier = score.Node;
        // Starts with the text also used when no row is found, so an icon not yet filled looks the
        // same as an offline one.
        icon._scoreText = Kit.Label(score.Node, "????", UiStyle.SmallSize, UiStyle.RibbonOutline);
        icon._scoreText.Box.Stretch(16, 6, 16, 12);
        // Lets RunUpdateProgress count the score up instead of setting it at once.
        icon._numberCounter = score.Node.AddComponent<AnimatedNumberCounter>();
        var badge = Kit.Badge(node, 0);
        // The badge is created with a count of 0, and its text is then replaced by "!".
        badge.Text.Text = "!";
        var badgeBox = badge.Node.GetComponent<RectBox>()!;
        badgeBox.AnchorAt(new Point2(1, 1));
        badgeBox.AnchoredPosition = new Point2(-22, -22);
        icon._rankNotifier = badge.Node;
        // Hidden until a level's update finds that the place has changed.
        badge.Node.SetActive(false);
        icon._timerText = FootPill(node, "TimerPill", new Point2(180, 46), 24, out _);
    });
}
