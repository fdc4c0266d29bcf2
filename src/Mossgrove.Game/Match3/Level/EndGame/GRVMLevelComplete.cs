using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Match3;

/// <summary>
/// The game's level-complete state: picks the dialog variant for the running collection event (none runs yet, so
/// the standard dialog), books the coins and opens it.
/// </summary>
public sealed class GRVMLevelComplete : ShowLevelCompleteEndGameState
{
    public enum CollectionEventType { NONE = 0, RED_GUMMY = 1, GREEN_GUMMY = 2, AIRPLANES = 3 }

    private Func<SceneNode, LevelCompleteDialog>? levelComplete_Standard;

    public Func<SceneNode, LevelCompleteDialog>? StandardDialog { get => levelComplete_Standard; set => levelComplete_Standard = value; }

    public override void OnEnter()
    {
        _endGameManager.ShowDarkenScreen();
        OnGameWon();
        var template = getLevelCompleteDialog();
        if (template is null)
        {
            Log.Error("[GRVMLevelComplete] No level-complete dialog template");
            OnDialogComplete();
            return;
        }
        Dialog = template(_endGameManager.Node);
        Dialog.SetCompleteCallback(OnDialogComplete);
        (Dialog as GRVMLevelCompleteDialog)?.setRewardAmount(0, false);
        Dialog.OpenDialog(GameModeMatch3.GAME_MODE);
        if (ProgressionHandler.HasInstance)
            ProgressionHandler.Instance!.UpdateEventsProgress();
    }

    /// <summary>
    /// The event variants (with or without the ad that multiplies the level's event progress) need a running
    /// collection event; while none runs the standard dialog is the only one.
    /// </summary>
    public Func<SceneNode, LevelCompleteDialog>? getLevelCompleteDialog() => levelComplete_Standard;

    /// <summary>The live-event framework runs no collection event yet.</summary>
    public CollectionEventType getCurrentCollectionEvent() => CollectionEventType.NONE;
}
