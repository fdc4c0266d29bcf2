using System.Collections;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.RemoteConfig;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// The home page's super disco ball: shown once the feature is unlocked, it takes the last level's result into the
/// ball's progress on the visit after the level, and announces the ball when that result made it active.
/// </summary>
public sealed partial class SuperDiscoBallEventIcon : SceneActor
{
    public const float ANNOUNCE_DELAY = 1.2f;

    private ProgressBar _progress = null!;
    private Func<SceneNode, BasePopupDialogController>? _activeDialogTemplate;
    private SceneNode? _dialogLayer;

    public bool Announced { get; private set; }

    public void UpdateEventStatus()
    {
        var progression = Player();
        var unlocked = progression != null && progression.IsSuperDiscoBallFeatureUnlocked();
        Node.SetActive(unlocked);
        if (!unlocked)
        {
            progression?.CheckResetSuperDisco();
            return;
        }
        var wasActive = progression!.IsSuperDiscoBallActive;
        if (InGameStats.Current is { } stats && stats.Contains(ProgressionHandler.GetProgressKey("Match3")))
            TakeLevelResult(progression);
        var config = SuperDiscoBallRemoteConfig.Current;
        _progress.SetProgress(Math.Min(progression.GetSuperDiscoBallNumWinsTowardActive(), config.numWinsNeededToActivate), config.numWinsNeededToActivate);
        if (!wasActive && progression.IsSuperDiscoBallActive)
            StartRoutine(Announce());
    }

    /// <summary>A win counts toward the ball; a loss that ended the streak takes it away, unless the count was just restored.</summary>
    private static void TakeLevelResult(ProgressionHandler progression)
    {
        progression.UpdateSuperDiscoBallActiveStatus();
        if (progression.WasGameWon())
            progression.IncrementSuperDiscoBallWinStreak();
        else if (progression.GetTotalWinStreak() == 0 && !progression.GetSuperDiscoBallUpdatedFromRemote())
        {
            progression.HandleLossSuperDiscoBall();
            progression.SetSuperDiscoBallFeatureUnlocked(true);
        }
        progression.SetSuperDiscoBallUpdatedFromRemote(false);
    }

    private IEnumerator Announce()
    {
        yield return Wait.Seconds(ANNOUNCE_DELAY);
        if (_activeDialogTemplate is null)
            yield break;
        Announced = true;
        // The announcement opens where the menu's other dialogs are.
        _dialogLayer ??= MainMenuDialogs.Get(MainMenuDialogs.SUPER_DISCO)?.Node.Parent;
        _activeDialogTemplate(_dialogLayer ?? Node).OpenDialog();
    }

    public void OnClick() => GRVInstantiatedPopupDialogController.Instance?.InstantiateSuperDiscoBallDialog();

    private static ProgressionHandler? Player() => ProgressionHandler.HasInstance ? ProgressionHandler.Instance : null;
}
