/*
 * Builds the node tree of a leaderboard row and fills the private fields that SetEntry and
 * SetRankView write to later. The columns run from left to right as rank, avatar, name and score,
 * with offsets worked out for the fixed row width, so a change to one column has to be checked
 * against its neighbours.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class GlobalLeaderboardEntry
{
    /// <summary>
    /// The leaderboard page also uses this size to space its rows, to leave room for the pinned row
    /// and to set the width of its card.
    /// </summary>
    public static readonly Point2 RowSize = new(860, 140);

    public static Template<GlobalLeaderboardEntry> Template { get; } = new("GlobalLeaderboardEntry", (node, e) =>
    {
        var box = node.AddComponent<RectBox>();
        box.SizeDelta = RowSize;
        e._backingImage = Kit.Image(node, "Backing", "ui/row_default");
        e._backingImage.Box.Stretch();
        e._backingImage.RaycastTarget = false;
        e._backingLibrary = LeaderboardRowSprites.Backings();

        e._rank = Kit.Label(node, "", UiStyle.TitleSize);
        e._rank.Box.AnchorMin = new Point2(0, 0);
        e._rank.Box.AnchorMax = new Point2(0, 1);
        e._rank.Box.Pivot = new Point2(0, 0.5f);
        // The anchors span the row's height, so -30 means 30 less than the row, or 110; the width
        // is a plain 130.
        e._rank.Box.SizeDelta = new Point2(130, -30);
        e._rank.Box.AnchoredPosition = new Point2(14, 0);

        e._rankNumberImage = Kit.Image(node, "RankNumber", "icons/rank_1", new Point2(112, 112), ImageType.Simple);
        e._rankNumberImage.PreserveAspect = true;
        e._rankNumberImage.RaycastTarget = false;
        e._rankNumberImage.Box.AnchorAt(new Point2(0, 0.5f));
        e._rankNumberImage.Box.Pivot = new Point2(0.5f, 0.5f);
        // The centre of the rank label's column, 14 + 130 / 2 = 79, so number image and text swap
        // in the same place.
        e._rankNumberImage.Box.AnchoredPosition = new Point2(79, 0);
        // Only three places have an image; for the others SetRankView finds none and shows the
        // text label.
        e._rankNumberLibrary = new List<LeaderboardRankSpritePair>
        {
            new(LeaderboardRank.FIRST, UiStyle.Sprite("icons/rank_1")),
            new(LeaderboardRank.SECOND, UiStyle.Sprite("icons/rank_2")),
            new(LeaderboardRank.THIRD, UiStyle.Sprite("icons/rank_3")),
        };

        e._avatar = ProfileAvatar.Template.Instantiate(node);
        var avatarBox = e._avatar.AvatarRectTransform;
        avatarBox.SizeDelta = new Point2(118, 118);
        avatarBox.AnchorAt(new Point2(0, 0.5f));
        avatarBox.Pivot = new Point2(0, 0.5f);
        avatarBox.AnchoredPosition = new Point2(150, 0);

        e._username = Kit.Label(node, "", UiStyle.BodySize, Rgba.Clear, UiStyle.TextDark);
        LeaderboardRowSprites.NameStyle(e._username, TextSize.Detail - 2);
        // The name ends at 860 - 250 = 610, just short of the score pill, whose left edge is at
        // 860 - 26 - 210 = 624.
        e._username.Box.Stretch(290, 20, 250, 20);

        e._scoreBackingImage = Kit.Image(node, "ScoreBacking", UiStyle.Pill, new Point2(210, 80));
        e._scoreBackingImage.RaycastTarget = false;
        e._scoreBackingImage.Box.AnchorAt(new Point2(1, 0.5f));
        e._scoreBackingImage.Box.Pivot = new Point2(1, 0.5f);
        e._scoreBackingImage.Box.AnchoredPosition = new Point2(-26, 0);
        // With no pairs here the lookup finds nothing, and the pill keeps the sprite given above
        // at every rank.
        e._scoreBackingLibrary = new List<LeaderboardRankSpritePair>();
        // The board ranks best win streaks: the flame says what the number counts, as on the weekly streak board.
        var flame = Kit.Image(e._scoreBackingImage.Node, "Flame", "events/streak_flame", new Point2(64, 64), ImageType.Simple);
        flame.RaycastTarget = false;
        flame.Box.AnchorAt(new Point2(0, 0.5f));
        flame.Box.Pivot = new Point2(0.5f, 0.5f);
        flame.Box.AnchoredPosition = new Point2(40, 2);
        e._score = Kit.Label(e._scoreBackingImage.Node, "", UiStyle.CounterSize, Rgba.Clear, UiStyle.TextDark);
        e._score.Box.Stretch(70, 8, 16, 8);
    });
}
