using Mossgrove.Engine;
using Mossgrove.Server;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// The final board with the claim button. It serves collection events in their leaderboard phase; it destroys
/// itself for any other event. The claim closes it and lets the organizer claim at the server.
/// </summary>
public abstract class EventLeaderboardResultsDialog : EventLeaderboardListDialog
{
    protected BaseEventOrganizer? _eventOrganizer;
    protected Label? _placeText;
    protected Label? _seasonPassEventNameText;

    public string PlaceText => _placeText?.Text ?? "";

    protected override string ChestClickSource => "eventLeaderboardResultsGacha";

    public override void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        base.SetUpDialog(eventID, originIcon);
        SetUp().Forget();
    }

    /// <summary>The organizer and mode the results are for; none makes the dialog go.</summary>
    protected virtual (BaseEventOrganizer, EventLeaderboardMode)? FindMode() =>
        Organizer is CollectionEventOrganizer { LeaderboardMode: { } mode } organizer && organizer.HasLeaderboardMode() ? (organizer, mode) : null;

    private async Task SetUp()
    {
        if (FindMode() is not var (organizer, mode))
        {
            DestroyDialog(true);
            return;
        }
        _eventOrganizer = organizer;
        TakeMode(mode);
        ShowTitle(organizer);
        LeaderboardDialogKit.ShowSeasonPassName(_seasonPassEventNameText);
        FinishList(await SetUpEntryList());
    }

    protected abstract Task<bool> SetUpEntryList();

    /// <summary>The board as the server has it now, not as last fetched: the results are final.</summary>
    protected async Task<FullLeaderboardData?> FetchBoard() => _cloudServiceHandler is { LeaderboardService: { } service }
        ? await service.GetEventLeaderboardAsync(_leaderboardManager!.GetLeaderboardID(), CancellationToken.None) : null;

    protected override void OnUserEntry(LeaderboardInfo entry)
    {
        if (_placeText != null)
            _placeText.Text = LeaderboardResultsText.Place(entry);
    }

    /// <summary>The results screen: the season's name when asked, the headline with the place, the final board, the player's row and the claim.</summary>
    protected static void Build(SceneNode node, EventLeaderboardResultsDialog dialog, bool seasonPassName)
    {
        var content = LeaderboardDialogKit.Frame(node, dialog, new Point2(960, 1640), out var title);
        dialog._eventTitleText = title;
        if (seasonPassName)
        {
            // Over the headline's column, beside the trophy.
            dialog._seasonPassEventNameText = LeaderboardDialogKit.SeasonPassName(content);
            dialog._seasonPassEventNameText.Box.ParentBox!.AnchoredPosition = new Point2(90, -18);
        }
        dialog._placeText = LeaderboardResultsText.Header(content);
        dialog._leaderboardScrollRect = LeaderboardDialogKit.List(content, -300, 780);
        dialog._userLeaderboardEntry = LeaderboardDialogKit.Row(content, "You", 215, fromBottom: true);
        dialog._userPanelBackingSprite = UiStyle.Sprite("ui/row_user");
        CollectionEventDialogFrame.Buttons(content, ("leaderboard_claim", ButtonStyle.Green, dialog.ClaimRewards));
    }

    /// <summary>The claim button.</summary>
    public void ClaimRewards()
    {
        var organizer = _eventOrganizer;
        CloseDialog();
        organizer?.UpdateEventProgress_Manual();
    }
}
