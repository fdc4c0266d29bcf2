using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Match3;

/// <summary>Books the coins of the reward run and opens the level-complete dialog, whose buttons end the level.</summary>
public class ShowLevelCompleteEndGameState : EndGameState
{
    protected Func<SceneNode, LevelCompleteDialog>? _dialogTemplate;

    public Func<SceneNode, LevelCompleteDialog>? DialogTemplate { get => _dialogTemplate; set => _dialogTemplate = value; }

    public LevelCompleteDialog? Dialog { get; protected set; }

    public override void OnEnter()
    {
        _endGameManager.ShowDarkenScreen();
        OnGameWon();
        if (_dialogTemplate is null)
            return;
        Dialog = _dialogTemplate(_endGameManager.Node);
        Dialog.SetCompleteCallback(OnDialogComplete);
        Dialog.OpenDialog(GameModeMatch3.GAME_MODE);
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

    /// <summary>Coins still flying at this moment are not part of the booked amount.</summary>
    public void OnGameWon()
    {
        var coins = GoalsManager.Instance?.GetCurrentVal(GoalsManager.GoalType.COIN, PieceType.NONE, 0) ?? 0;
        InGameStats.Current?.Set(ProgressionHandler.NUM_COINS, coins);
        if (ProgressionHandler.HasInstance)
            ProgressionHandler.Instance!.UpdateCoinMeta();
    }

    public void OnDialogComplete() => _endGameManager.OnComplete();
}
