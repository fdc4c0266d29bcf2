/*
 * Stops the music, shows the loss banner and moves to the continue offer when the banner reports
 * its end. Without a banner template it moves on at once.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The out-of-moves banner, then the continue offer.</summary>
public sealed class OutOfMovesEndGameState : EndGameState
{
    private Template<EndGameAnimation>? _endGameAnimationTemplate;

    public Template<EndGameAnimation>? AnimationTemplate { get => _endGameAnimationTemplate; set => _endGameAnimationTemplate = value; }

    public override void OnEnter()
    {
        SoundManager.Instance?.Stop(SoundType.Music);
        if (_endGameAnimationTemplate is null)
        {
            OnMoMoreMovesDone();
            return;
        }
        _endGameAnimationTemplate.Instantiate(_endGameManager.Node).ShowLoss(OnMoMoreMovesDone);
    }

    public override void OnExit()
    {
    }

    /// <summary>
    /// Left empty to replace the base version, which would pass presses on; the banner cannot be
    /// tapped away through this state.
    /// </summary>
    public override void OnStateUpdate()
    {
    }

    public override void OnMouseClick()
    {
    }

    public void OnMoMoreMovesDone() => NextState();

    public void NextState() => _stateMachine.SetState<ShowContinueDialogEndGameState>();
}
