/*
 * Lays out one leaderboard row and hands its parts to the entry's private fields. Rank, avatar,
 * name and practice tag are anchored to the row's left edge, score pill and prize to its right
 * edge, so positions on the two sides are measured from different ends. Texts start empty and the
 * tag, chest and rays start inactive, so a new row shows no player or prize until the entry is
 * filled in.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

public sealed partial class EventLeaderboardEntry
{
    public const float RowHeight = 132;
    public const float DefaultWidth = 820;
    /// <summary>
    /// 30 more than the default. As the parts are anchored to opposite edges, a wider row opens the
    /// gap between name and score and leaves each side's spacing alone.
    /// </summary>
    public const float UserWidth = 850;
    /// <summary>
    /// Makes room for the practice tag below. The name, 54 tall and centred at 20, reaches down to
    /// -7, and the tag, 44 tall and centred at -30, reaches up to -8, so changing either height or
    /// offset can make them overlap.
    /// </summary>
    private const float NameRaised = 20;

    public static Template<EventLeaderboardEntry> Template { get; } = new("EventLeaderboardEntry", (node, e) =>
    {
        node.AddComponent<RectBox>().SizeDelta = new Point2(DefaultWidth, RowHeight);
        e._defaultWidth = DefaultWidth;
        e._userExpandedWidth = UserWidth;
        e._layoutElement = node.AddComponent<LayoutElement>();
        e._layoutElement.PreferredWidth = DefaultWidth;
        e._backingImage = Kit.Image(node, "Backing", "ui/row_default");
        e._backingImage.Box.Stretch();
        e._backingImage.RaycastTarget = false;
        e._backingLibrary = LeaderboardRowSprites.Backings();
        var sparkle = PopupKit.Picture(node, "Sparkle", "ui/glow", new Point2(150, 150));
        sparkle.Box.AnchorAt(new Point2(0, 0.5f));
        // The same anchor and position as the rank label's, so the two have to be moved together.
        sparkle.Box.AnchoredPosition = new Point2(66, 0);
        sparkle.Colour = new Rgba(1, 0.93f, 0.55f, 0.8f);
        e._sparkleAnimator = sparkle.Node.Animator(s => s.State("Twinkle", Clips.Spin(sparkle.Node, 9)).Default());

        e._rank = Kit.Label(node, "", UiStyle.CounterSize);
        e._rank.Box.AnchorAt(new Point2(0, 0.5f));
        e._rank.Box.SizeDelta = new Point2(116, 90);
        e._rank.Box.AnchoredPosition = new Point2(66, 0);

        e._avatar = ProfileAvatar.Template.Instantiate(node);
        var avatarBox = e._avatar.AvatarRectTransform;
        avatarBox.SizeDelta = new Point2(104, 104);
        avatarBox.AnchorAt(new Point2(0, 0.5f));
        avatarBox.AnchoredPosition = new Point2(176, 0);

        // A long name, such as the server's generated one, keeps a readable size and ends in "…" before the score.
        e._username = Kit.Label(node, "", TextSize.Detail, Rgba.Clear, UiStyle.TextDark);
        LeaderboardRowSprites.NameStyle(e._username, TextSize.Caption - 4);
        e._username.Box.AnchorAt(new Point2(0, 0.5f));
        // With the pivot on the left edge, 284 is where the name starts, and its box ends at 284 +
        // 184 = 468 whatever the text.
        e._username.Box.Pivot = new Point2(0, 0.5f);
        e._username.Box.SizeDelta = new Point2(184, 54);
        e._username.Box.AnchoredPosition = new Point2(284, NameRaised);

        // The name and the practice tag end before the score pill begins; the pill and the prize keep to the right.
        var tag = Kit.Image(node, "PracticeTag", UiStyle.RibbonTeal, new Point2(150, 44));
        tag.RaycastTarget = false;
        tag.Box.AnchorAt(new Point2(0, 0.5f));
        tag.Box.Pivot = new Point2(0, 0.5f);
        tag.Box.AnchoredPosition = new Point2(282, -30);
        Kit.Label(tag.Node, EventStrings.Get("leaderboard_practice_rival"), TextSize.Tag, UiStyle.RibbonOutline).Box.Stretch(14, 6, 14, 9);
        tag.Node.SetActive(false);
        e._practiceTag = tag.Node;

        var score = Kit.Image(node, "ScorePill", UiStyle.Pill, new Point2(170, 70));
        score.RaycastTarget = false;
        score.Box.AnchorAt(new Point2(1, 0.5f));
        score.Box.AnchoredPosition = new Point2(-176, 0);
        // A board without a goal piece scores win streaks: the flame stands in for the piece.
        e._goalIcon = Kit.Image(score.Node, "Goal", "events/streak_flame", new Point2(60, 60), ImageType.Simple);
        e._goalIcon.PreserveAspect = true;
        e._goalIcon.RaycastTarget = false;
        e._goalIcon.Box.AnchorAt(new Point2(0, 0.5f));
        e._goalIcon.Box.AnchoredPosition = new Point2(8, 2);
        e._score = Kit.Label(score.Node, "", TextSize.Caption, Rgba.Clear, UiStyle.TextDark);
        // The wide left inset leaves room for the goal piece; of the pill's 170 units, 170 - 44 -
        // 14 = 112 remain for the digits.
        e._score.Box.Stretch(44, 8, 14, 8);

        var prize = Kit.Box(node, "Prize", new Point2(120, 120));
        prize.AnchorAt(new Point2(1, 0.5f));
        prize.AnchoredPosition = new Point2(-46, 0);
        var rays = PopupKit.Picture(prize.Node, "Rays", "ui/glow", new Point2(170, 170));
        rays.Colour = new Rgba(1, 0.9f, 0.5f, 0.85f);
        rays.Node.Animator(s => s.State("Turn", Clips.Spin(rays.Node, 12)).Default());
        e._prizeRays = rays.Node;
        e._chestImage = Kit.Image(prize.Node, "Chest", "icons/chest_closed_gold", new Point2(110, 110), ImageType.Simple);
        e._chestImage.PreserveAspect = true;
        e._chestImage.RaycastTarget = false;
        e._idlePrizeIconParent = Kit.Box(prize.Node, "IdlePrize", new Point2(104, 104));
        e._nonIdlePrizeIconParent = Kit.Box(prize.Node, "Prize", new Point2(96, 96));
        // The chest picture ignores raycasts, so this invisible image catches the taps over the
        // whole prize box, while the chest remains the graphic the button acts on.
        var hit = prize.Node.AddComponent<Image>();
        hit.Colour = Rgba.Clear;
        e._descriptionButton = prize.Node.AddComponent<Button>();
        e._descriptionButton.TargetGraphic = e._chestImage;
        e._descriptionButton.Interactable = false;
        e._chestRewardDescriptionPanel = EventRewardIconDescription.Template.Instantiate(prize.Node);
        e._chestRewardDescriptionPanel.Hide();
        e._chestImage.Node.SetActive(false);
        e._prizeRays.SetActive(false);
    });
}
