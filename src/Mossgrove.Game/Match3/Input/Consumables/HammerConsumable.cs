using System.Collections;
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Breaks one chosen piece as a bomb would, or strikes the obstacle on the chosen tile once.</summary>
public sealed partial class HammerConsumable : Consumable
{
    public enum AnimationState { NONE = 0, SHOWING_HAMMER = 1, REMOVING_HAMMER = 2, DONE = 3 }

    private AnimatorStateHandler _animationHandler = null!;
    private Animator _animator = null!;
    private Tile? _target;

    public override Consumable CreateInstance(SceneNode? parent) => Template.Instantiate(parent);

    public override void Use(Tile? target)
    {
        _isComplete = false;
        ConsumablesScreen.Hide();
        SoundManager.TryPlay(SoundDictionary.HAMMER_SHOW);
        _target = target;
        _animationHandler.AddListener((int)AnimationState.REMOVING_HAMMER, OnHammerShown);
        _animationHandler.AddListener((int)AnimationState.DONE, OnAnimationComplete);
        if (target != null)
            Node.Position = target.Node.Position;
        ReportUse(GameModeMatch3.PowerupCode.HAMMER);
        TellTutorial(IsComplete);
        _animator.SetTrigger(nameof(AnimationState.SHOWING_HAMMER));
    }

    /// <summary>The hammer has come down: jelly first where the level spreads it, then the strike.</summary>
    public void OnHammerShown()
    {
        StartRoutine(PlayLater(SoundDictionary.HAMMER_REMOVE, 0.5f));
        var target = _target;
        if (target == null)
            return;
        JellyManager.Instance?.SpawnJelly(target, GetHashCode(), SpawnOrigin.NONE, true);
        var piece = target.Piece;
        if (piece != null && piece.IsAtRest() && !target.ObstacleBlocksMatching())
            piece.OnBroken(false, PieceType.BOMB, null, this);
        else
            target.MatchObstacles(this, 1);
    }

    /// <summary>An event of the swing, at the moment of impact.</summary>
    public void Shake()
    {
        SoundManager.TryPlay(SoundDictionary.HAMMER_HIT);
        Board.Instance?.BoardView.Shake();
    }

    public void OnAnimationComplete()
    {
        _isComplete = true;
        Destroy(Node);
    }

    private static IEnumerator PlayLater(string sound, float seconds)
    {
        yield return Wait.Seconds(seconds);
        SoundManager.TryPlay(sound);
    }
}
