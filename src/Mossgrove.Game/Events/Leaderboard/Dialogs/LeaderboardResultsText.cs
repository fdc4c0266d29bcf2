/*
 * Builds the headline of a results screen and words the finishing place. Header returns the place
 * label already holding the no-place text, which stands until a caller replaces it with the string
 * from Place.
 */
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Server;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>The results screens' headline: the trophy, "The event is over!" and the place the player finished in.</summary>
public static class LeaderboardResultsText
{
    public static Label Header(SceneNode content)
    {
        var trophy = PopupKit.Picture(content, "Trophy", "icons/trophy", new Point2(150, 150));
        trophy.Box.AnchorAt(new Point2(0.5f, 1));
        trophy.Box.AnchoredPosition = new Point2(-300, -120);
        var glow = PopupKit.Picture(trophy.Node, "Glow", "ui/glow", new Point2(230, 230));
        glow.Node.SetAsFirstSibling();
        glow.Colour = new Rgba(1, 0.9f, 0.5f, 0.8f);
        // Caption centres its box at x 0; the box is then moved to 90, away from the trophy at
        // -300.
        LeaderboardDialogKit.Caption(content, EventStrings.Get("leaderboard_over"), -70, UiStyle.BodySize, 520).Box.ParentBox!.AnchoredPosition = new Point2(90, -70);
        var place = LeaderboardDialogKit.Caption(content, EventStrings.Get("leaderboard_no_place"), -150, TextSize.Lead, 520);
        place.Box.ParentBox!.AnchoredPosition = new Point2(90, -150);
        return place;
    }

    public static string Place(LeaderboardInfo entry)
    {
        // Number and tag are joined first, so the text needs one placeholder: rank 3 passes "3"
        // followed by RankTagCodex.For(3).
        var rank = entry.GetRankAsNumber();
        return string.Format(CultureInfo.CurrentCulture, EventStrings.Get("leaderboard_finished"), rank.ToString(CultureInfo.CurrentCulture) + RankTagCodex.For(rank));
    }
}
