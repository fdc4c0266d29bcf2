/*
 * Stops the music and plays the win banner, whose end callback moves the run on to the reward
 * state. A tap ends the banner early and asks the controller to skip the rest. Without a banner
 * template the state passes straight on from OnEnter.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The win banner; a tap skips the whole reward run.</summary>
public sealed class FanfareEndGameState : EndGameState
{
    private Template<EndGameAnimation>? _endGameAnimationTemplate;
    private EndGameAnimation? _endGameAnimations;

    public Template<EndGameAnimation>? AnimationTemplate { get => _endGameAnimationTemplate; set => _endGameAnimationTemplate = value; }

    public override void OnEnter()
    {
        SoundManager.Instance?.Stop(SoundType.Music);
        if (_endGameAnimationTemplate is null)
        {
            OnFanfareDone();
            return;
        }
        _endGameAnimations = _endGameAnimationTemplate.Instantiate(_endGameManager.Node);
        _endGameAnimations.ShowWin(OnFanfareDone);
    }

    public override void OnExit()
    {
    }

    public override void OnStateUpdate()
    {
        // Once a skip is under way further taps are ignored, so SkipFanfare is not asked for again
        // from here.
        if (!_endGameManager.DoSkip && Utilities.MouseDown(0))
            OnMouseClick();
    }

    public override void OnMouseClick()
    {
        // The banner is null when no template was set, and the skip must still go through.
        if (_endGameAnimations != null)
            _endGameAnimations.ForceEnd();
        _endGameManager.SkipFanfare();
    }

    public void OnFanfareDone() => _stateMachine.SetState<ShowRewardEndGameState>();
}
