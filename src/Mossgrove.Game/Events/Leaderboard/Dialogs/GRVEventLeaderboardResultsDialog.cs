using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// The final board of a collection event's leaderboard, fetched afresh, with the player's place and the claim. The
/// claim closes it; the rank tier's rewards then come in their own dialog.
/// </summary>
public sealed class GRVEventLeaderboardResultsDialog : EventLeaderboardResultsDialog
{
    public const string CAMERA_SORTING_LAYER_NAME = "UI";
    public const string POPUP_KEY = "leaderboard_results_dialog";

    public override void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        if (DialogCanvas != null)
            DialogCanvas.SortingLayerName = CAMERA_SORTING_LAYER_NAME;
        base.SetUpDialog(eventID, originIcon);
    }

    protected override async Task<bool> SetUpEntryList()
    {
        var board = await FetchBoard();
        if (IsDestroyed)
            return false;
        var data = (_eventOrganizer as CollectionEventOrganizer)?.CollectionEventData;
        return await FillRows(board, data == null ? null : EventManager.Instance?.GoalIconDictionary.GetGoalIconParameter(data.EventGoal, data.EventSubType));
    }

    public static Template<GRVEventLeaderboardResultsDialog> Template { get; } = new(POPUP_KEY, (node, dialog) => Build(node, dialog, true));
}
