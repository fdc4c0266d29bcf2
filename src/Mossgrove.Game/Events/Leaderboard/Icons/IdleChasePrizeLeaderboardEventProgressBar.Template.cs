/*
 * Builds the themed leaderboard bar in code: plate, rank ribbon with marker, score pill, timer and
 * prize box. The builder stores the created parts in the component's fields, and SetUpIcon and
 * RunUpdateProgress later fill them with live values. Several of those fields are declared
 * non-null but get their object only here, so a part dropped from the builder would fail when the
 * bar is set up.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

public sealed partial class IdleChasePrizeLeaderboardEventProgressBar
{
    private static readonly Dictionary<string, Template<IdleChasePrizeLeaderboardEventProgressBar>> Templates = new();

    /// <summary>
    /// A theme key of "spring" gives "spring_leaderboard_bar".
    /// </summary>
    public static string IconKey(CollectionEventTheme theme) => theme.Key + "_leaderboard_bar";

    /// <summary>
    /// The event's own plate: its piece on the left, the place in large letters on a ribbon with the moved marker,
    /// the score beside the piece on a pill, the time left under it, and the top prize at the right.
    /// </summary>
    public static new Template<IdleChasePrizeLeaderboardEventProgressBar> Template(CollectionEventTheme theme) => Templates.For(theme, () =>
        new Template<IdleChasePrizeLeaderboardEventProgressBar>("LeaderboardBar_" + theme.Key, (node, bar) =>
        {
            Plate(node, bar, theme);

            var ribbon = Kit.Image(node, "RankRibbon", UiStyle.RibbonTeal, new Point2(214, 54));
            // The ribbon, like the marker and pill below, does not catch presses, so they reach
            // the plate underneath.
            ribbon.RaycastTarget = false;
            ribbon.Box.AnchorAt(new Point2(0.5f, 1));
            ribbon.Box.AnchoredPosition = new Point2(-14, -30);
            // The same "Rank #-" that ShowOffline writes, so the bar reads as unplaced until a row
            // is found.
            bar._rankText = Kit.Label(ribbon.Node, string.Format(System.Globalization.CultureInfo.InvariantCulture, FORMATTED_RANK, "-"),
                TextSize.Detail, UiStyle.RibbonOutline);
            bar._rankText.Box.Stretch(24, 6, 24, 14);
            // A child of the ribbon, so it stays on the ribbon's corner if the ribbon is moved.
            var marker = Kit.Image(ribbon.Node, "RankMoved", UiStyle.BadgeRed, new Point2(46, 46), ImageType.Simple);
            marker.RaycastTarget = false;
            marker.Box.AnchorAt(new Point2(1, 1));
            marker.Box.AnchoredPosition = new Point2(-6, -6);
            Kit.Label(marker.Node, "!", UiStyle.SmallSize, UiStyle.BadgeOutline).Box.Stretch(4, 4, 4, 8);
            marker.Node.Animator(s => s.State("Beat", Clips.Pulse(marker.Node, 0.8f, 0.12f)).Default());
            // Starts hidden; ShowRank turns it on when a known place has changed.
            marker.Node.SetActive(false);
            bar._rankNotifier = marker.Node;

            var pill = Kit.Image(node, "ScorePill", UiStyle.Pill, new Point2(190, 50));
            pill.RaycastTarget = false;
            pill.Box.AnchorAt(new Point2(0.5f, 0.5f));
            pill.Box.AnchoredPosition = new Point2(-14, -10);
            // The theme's picture is a default that SetUpIcon replaces when the goal dictionary
            // has an icon. Flying pieces also aim at this node.
            bar._scoreGoalIcon = Kit.Image(pill.Node, "Goal", theme.Prop, new Point2(44, 44), ImageType.Simple);
            bar._scoreGoalIcon.PreserveAspect = true;
            bar._scoreGoalIcon.RaycastTarget = false;
            bar._scoreGoalIcon.Box.AnchorAt(new Point2(0, 0.5f));
            bar._scoreGoalIcon.Box.AnchoredPosition = new Point2(30, 2);
            bar._scoreText = Kit.Label(pill.Node, "", TextSize.Detail, Rgba.Clear, UiStyle.TextDark);
            // The wide left inset keeps the digits clear of the goal icon.
            bar._scoreText.Box.Stretch(60, 6, 14, 6);
            // RunUpdateProgress counts the score up through this; without it the new score would
            // appear at once.
            bar._numberCounter = node.AddComponent<AnimatedNumberCounter>();
            bar._numberCounter.Configure(30, 0.6f, "", "");

            bar._eventStepProgressSlider = Kit.Bar(node, 0, new Point2(10, 10));
            // The inherited step slider gets an object but starts hidden, as this bar shows place
            // and score.
            bar._eventStepProgressSlider.Node.SetActive(false);
            bar._timerText = TimerPill(node, new Point2(170, 36), new Point2(-14, 24), TextSize.Note);

            var prize = Kit.Box(node, "ChasePrize", new Point2(120, 120));
            prize.AnchorAt(new Point2(1, 0.5f));
            prize.AnchoredPosition = new Point2(-74, -2);
            var prizeGlow = PopupKit.Picture(prize.Node, "Glow", "ui/glow", new Point2(170, 170));
            prizeGlow.Colour = theme.Light;
            prizeGlow.Node.Animator(s => s.State("Turn", Clips.Spin(prizeGlow.Node, 12)).Default());
            // The box is empty apart from its glow; SetUpIcon creates the top prize's icon inside
            // it.
            bar._rewardIconParent = prize.Node;
            bar._rewardIconParticleParent = prize.Node;
            // Without this template RunUpdateProgress skips the flight and goes straight to the
            // new place and score.
            bar._fullScreenFlyingItemSystem = FullScreenCollectionEventFlyingItemSystem.Template;
            bar._flyingItemSpawnSfx = "event_item_collect";
            // Replaces the current goal image for goals whose name contains "helicopter".
            bar._helicopterGoalUprightSprite = UiStyle.Sprite("powerups/helicopter");
        }));
}
