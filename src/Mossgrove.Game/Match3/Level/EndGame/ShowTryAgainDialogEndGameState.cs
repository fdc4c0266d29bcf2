/*
 * Offers a retry or an end after a lost level. On the first visit OnEnter builds the dialog from
 * the template and hands it OnTryAgain and OnEndGame as its two answers, then the state waits for
 * the player. OnTryAgain either moves to the out-of-lives state or reloads the level; OnEndGame
 * completes the run.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Match3;

/// <summary>The try-again dialog after a declined continue: restart the level (a life) or give up.</summary>
public sealed class ShowTryAgainDialogEndGameState : EndGameState
{
    private Func<SceneNode, TryAgainDialog>? _tryAgainDialogTemplate;
    private string _sfx = "try_again_dialog";
    private TryAgainDialog? _dialog;

    public Func<SceneNode, TryAgainDialog>? DialogTemplate { get => _tryAgainDialogTemplate; set => _tryAgainDialogTemplate = value; }

    public TryAgainDialog? Dialog => _dialog;

    public override void OnEnter()
    {
        SoundManager.TryPlay(_sfx);
        // OnTryAgain only hides the dialog when no life is left, so a later entry shows that same
        // one again instead of building a second.
        if (_dialog != null)
        {
            _dialog.Show();
            return;
        }
        // With no dialog there is nobody to answer, so the run is completed at once.
        if (_tryAgainDialogTemplate is null)
        {
            Log.Error("[ShowTryAgainDialogEndGameState] No try-again dialog template");
            OnEndGame();
            return;
        }
        _endGameManager.ShowDarkenScreen();
        _dialog = _tryAgainDialogTemplate(_endGameManager.Node);
        _dialog.SetUp(GameModeMatch3.GAME_MODE, GameModeBase.Instance?.GetGoalsWithStatus() ?? new());
        _dialog.CreateBoosterToggles(StatDescriptions.NUM_TYPES_OF_BOOSTS,
            GameModeSettings.GetBoosterAndPowerupGameModeSettings(GameModeMatch3.GAME_MODE)?.BoosterLibrary);
        _dialog.Show(OnTryAgain, OnEndGame);
    }

    public override void OnExit()
    {
    }

    public override void OnStateUpdate()
    {
    }

    public override void OnMouseClick()
    {
    }

    public void OnTryAgain()
    {
        var progression = ProgressionHandler.HasInstance ? ProgressionHandler.Instance : null;
        if (progression != null && progression.GetNumLives() < 1)
        {
            _dialog?.Hide();
            _stateMachine.SetState<ShowOutOfLivesDialogEndGameState>();
            return;
        }
        // Boosters are spent only past the lives check, one of each booked, so a retry turned away
        // at 0 lives costs none.
        if (_dialog != null && BoostManager.Instance is { } boosts)
        {
            foreach (var booster in _dialog.BookedBoosters())
                boosts.UseBoost(booster, 1);
        }
        UI.IAPDialogsController.Instance?.DestroyShopDialog();
        progression?.PrepareToEnterLevel(GameModeMatch3.GAME_MODE, "level_retry");
        SoundManager.Instance?.SwapMusicTracks(GameModeMatch3.GAME_MODE, 0);
        // Held in a local so that the dialog can still be destroyed after the manager is hidden
        // and the level reloaded.
        var dialog = _dialog;
        _endGameManager.Hide();
        GameModeBase.Instance?.ReloadGame();
        if (dialog != null)
            Destroy(dialog.Node);
    }

    public void OnEndGame()
    {
        SoundManager.Instance?.SwapMusicTracks(GameModeMatch3.GAME_MODE, 0);
        _endGameManager.OnComplete();
    }
}
