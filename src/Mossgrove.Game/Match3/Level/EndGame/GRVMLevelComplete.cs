using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Progression;
using Mossgrove.Shop;

namespace Mossgrove.Match3;

/// <summary>
/// The game's level-complete state: picks the dialog for the running collection event (its own look, now and then
/// with an ad that multiplies the level's event progress), books the coins and opens it. With no collection event
/// running the standard dialog shows.
/// </summary>
public sealed partial class GRVMLevelComplete : ShowLevelCompleteEndGameState
{
    public enum CollectionEventType { NONE = 0, RED_GUMMY = 1, GREEN_GUMMY = 2, AIRPLANES = 3 }

    public const string key = "EventProgressAd_Cooldown";

    private Func<SceneNode, LevelCompleteDialog>? levelComplete_Standard;
    private CollectionEventOrganizer? _organizer;

    public Func<SceneNode, LevelCompleteDialog>? StandardDialog { get => levelComplete_Standard; set => levelComplete_Standard = value; }

    public override void OnEnter()
    {
        _endGameManager.ShowDarkenScreen();
        OnGameWon();
        var template = ChooseDialog();
        if (template is null)
        {
            Log.Error("[GRVMLevelComplete] No level-complete dialog template");
            OnDialogComplete();
            return;
        }
        Dialog = template(_endGameManager.Node);
        Dialog.SetCompleteCallback(OnDialogComplete);
        (Dialog as GRVMLevelCompleteDialog)?.setRewardAmount(EventProgressAdReward.baseReward ?? 0, EventProgressAdReward.eventBoostMultiplier ?? false);
        Dialog.OpenDialog(GameModeMatch3.GAME_MODE);
        if (ProgressionHandler.HasInstance)
            ProgressionHandler.Instance!.UpdateEventsProgress();
    }

    /// <summary>Finds the running event, reads what the level earned for it, and picks the dialog.</summary>
    internal Func<SceneNode, LevelCompleteDialog>? ChooseDialog()
    {
        _organizer = locateEventOrganizer();
        EventProgressAdReward.saveGameProgress();
        return getLevelCompleteDialog();
    }

    /// <summary>The first running collection event, or none.</summary>
    public CollectionEventOrganizer? locateEventOrganizer() => EventManager.Instance?.RunningCollectionEvents.FirstOrDefault();

    /// <summary>
    /// The dialog for this win: the standard one unless the offer is on, the level far enough and a known collection
    /// event runs; then the event's own, with the ad only once enough levels passed since the last offer and the
    /// level earned enough progress to be worth multiplying.
    /// </summary>
    public Func<SceneNode, LevelCompleteDialog>? getLevelCompleteDialog()
    {
        var config = EventProgressAds_RemoteConfig.Instance?.config;
        var level = GameModeMatch3.Instance?.levelIndex ?? 0;
        if (config is null || !config.Active || level < config.LevelMin)
            return levelComplete_Standard;
        var type = getCurrentCollectionEvent();
        if (type == CollectionEventType.NONE)
            return levelComplete_Standard;
        var count = countSincePreviousAd;
        if (count < config.LevelsBetweenOffers)
        {
            countSincePreviousAd = count + 1;
            return getNonAdDialogForEvent(type);
        }
        if ((EventProgressAdReward.baseReward ?? 0) < getProgressThresholdForEventType(type))
            return getNonAdDialogForEvent(type);
        countSincePreviousAd = 0;
        return EventDialog(type, true);
    }

    public CollectionEventType getCurrentCollectionEvent()
    {
        if (_organizer == null)
            return CollectionEventType.NONE;
        switch (_organizer.EventGoal.ToUpperInvariant())
        {
            case "REDGEMS": return CollectionEventType.RED_GUMMY;
            case "GREENGEMS": return CollectionEventType.GREEN_GUMMY;
            case "HELICOPTERSMADE": return CollectionEventType.AIRPLANES;
            default:
                Log.Warning("Unhandled event goal: " + _organizer.EventGoal);
                return CollectionEventType.NONE;
        }
    }

    public Func<SceneNode, LevelCompleteDialog> getNonAdDialogForEvent(CollectionEventType type) => type is CollectionEventType.NONE
        ? throw new ArgumentException("Unhandled EventType requested: " + type)
        : EventDialog(type, false);

    public int getProgressThresholdForEventType(CollectionEventType type)
    {
        var config = EventProgressAds_RemoteConfig.Instance?.config;
        return type switch
        {
            CollectionEventType.RED_GUMMY => config?.ProgressThreshold_RedGummyEvent ?? 0,
            CollectionEventType.GREEN_GUMMY => config?.ProgressThreshold_GreenGummyEvent ?? 0,
            CollectionEventType.AIRPLANES => config?.ProgressThreshold_AirplaneEvent ?? 0,
            _ => throw new ArgumentException("Unhandled EventType requested: " + type),
        };
    }

    /// <summary>Event levels won since the last ad offer; kept across levels and sessions.</summary>
    public int countSincePreviousAd
    {
        get => Prefs.GetInt(key, 0);
        set => Prefs.SetInt(key, value);
    }

    public EventLastGameProgressData? getLastGameProgress() => EventProgressAdReward.ReadLastGameProgress();

    public int calculateEarnedTokens() => _organizer?.CalcLastGameProgressForGoal(getLastGameProgress()) ?? 0;

    public int getEventProgressBank() => _organizer?.CollectionEventInstance.CollectionEventProgress.totalProgress ?? 0;
}
