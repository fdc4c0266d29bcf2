using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

public sealed partial class GRVEventLeadboardDialog
{
    public const string POPUP_KEY = "leaderboard_event_dialog";

    /// <summary>
    /// The title, the running season's name, the time left, the leader's header with the top prize under a gold ribbon, the cohort's board in
    /// its well, the player's own row pinned under it, and how it works and play.
    /// </summary>
    public static Template<GRVEventLeadboardDialog> Template { get; } = new(POPUP_KEY, (node, dialog) =>
    {
        var content = LeaderboardDialogKit.Frame(node, dialog, new Point2(960, 1700), out var title);
        dialog._eventTitleText = title;
        dialog._seasonPassEventNameText = LeaderboardDialogKit.SeasonPassName(content);
        dialog._timerView = LeaderboardDialogKit.Timer(content, -80);
        dialog._1stPlaceLeaderboardEntry = LeaderboardDialogKit.Row(content, "Leader", -175);
        var ribbon = Kit.Image(content, "LeaderRibbon", UiStyle.RibbonTeal, new Point2(250, 70));
        ribbon.RaycastTarget = false;
        ribbon.Box.AnchorAt(new Point2(0.5f, 1));
        ribbon.Box.AnchoredPosition = new Point2(-290, -150);
        Kit.Label(ribbon.Node, EventStrings.Get("leaderboard_leader"), TextSize.Caption, UiStyle.RibbonOutline).Box.Stretch(30, 10, 30, 18);
        var prizeButton = Kit.Box(dialog._1stPlaceLeaderboardEntry.Node, "PrizeInfo", new Point2(130, 130));
        prizeButton.AnchorAt(new Point2(1, 0.5f));
        prizeButton.AnchoredPosition = new Point2(-84, 0);
        prizeButton.Node.AddComponent<Image>().Colour = Rgba.Clear;
        prizeButton.Node.AddComponent<Button>().OnClick.AddListener(dialog.ShowPrizeInfoDialog);
        dialog._leaderboardScrollRect = LeaderboardDialogKit.List(content, -345, 750);
        dialog._userLeaderboardEntry = LeaderboardDialogKit.Row(content, "You", 215, fromBottom: true);
        dialog._userPanelBackingSprite = UiStyle.Sprite("ui/row_user");
        CollectionEventDialogFrame.Buttons(content, ("collection_info", ButtonStyle.Teal, dialog.OpenInfoDialog), ("collection_play", ButtonStyle.Green, dialog.OnPlayButtonPress));
    });
}
