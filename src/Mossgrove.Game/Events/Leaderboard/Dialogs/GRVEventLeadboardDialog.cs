using Mossgrove.Engine;
using Mossgrove.Idle;
using Mossgrove.Progression;
using Mossgrove.Server;

namespace Mossgrove.Events;

/// <summary>
/// The board of a collection event in its leaderboard phase: the leader in a header with the top prize, every row of
/// the cohort with its place's prize, the player's own row pinned below, and the ways to the instructions and to
/// play. The player's row glides into view.
/// </summary>
public sealed partial class GRVEventLeadboardDialog : EventLeaderboardDialog
{
    public const string CAMERA_SORTING_LAYER_NAME = "UI";

    private Label? _seasonPassEventNameText;
    private EventLeaderboardEntry _1stPlaceLeaderboardEntry = null!;
    private CollectionEventOrganizer? _eventOrganizer;

    public EventLeaderboardEntry LeaderEntry => _1stPlaceLeaderboardEntry;

    public string? SeasonPassName => _seasonPassEventNameText is { Node.ActiveSelf: true } label ? label.Text : null;

    public override void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        if (DialogCanvas != null)
            DialogCanvas.SortingLayerName = CAMERA_SORTING_LAYER_NAME;
        base.SetUpDialog(eventID, originIcon);
    }

    protected override async Task SetUpDialogInternal()
    {
        if (Organizer is not CollectionEventOrganizer { LeaderboardMode: { } mode } organizer || !organizer.HasLeaderboardMode())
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

    protected override Task<bool> SetUpEntryList()
    {
        var data = _eventOrganizer!.CollectionEventData;
        return FillRows(_leaderboardManager!.BoardData, EventManager.Instance?.GoalIconDictionary.GetGoalIconParameter(data.EventGoal, data.EventSubType));
    }

    protected override void OnTopEntry(LeaderboardInfo entry, BaseEventGoalIconParameter? goalIcon, string avatarName, Sprite? avatar)
    {
        var prize = _leaderboardManager!.GetTopPrizeChaseRewardParameter();
        _1stPlaceLeaderboardEntry.SetEntry(_eventID, entry, prize == null ? null : new List<EventRewardParameter> { prize }, ChestRewardType.Gold, goalIcon,
            avatarName, avatar, false, _userPanelBackingSprite, DialogCanvas, true, false);
    }

    public override void OpenInfoDialog()
    {
        if (_eventOrganizer?.LeaderboardMode is { } mode)
            EventDialogFactory.Instance?.OpenEventLeaderboardInstructionDialog(_eventID, mode.GetInstructionsDialogKey(), _playerLeaderboardInfo.Score,
                _playerLeaderboardInfo.Rank, null);
    }

    /// <summary>The top prize's decoration, when it is an idle skin the idle game knows.</summary>
    public void ShowPrizeInfoDialog()
    {
        if (_leaderboardManager?.GetTopPrizeChaseRewardParameter() is not { EventReward: EventRewardType.IdleSkin } prize
            || IdleGame.Instance is not { } idle || DecorationInfoDialog.Instance is not { } info || idle.FindSkinFromEventReward(prize) is not { } skin)
            return;
        info.ShowFromNonPurchaseable(skin, true, null);
    }
}
