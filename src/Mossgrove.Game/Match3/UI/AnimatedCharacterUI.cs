using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The mascot of the level screen: it reacts to the level (idle, low moves, win, lose) by its state.</summary>
public class AnimatedCharacterUI : SceneActor
{
    public enum AnimationState { NONE = 0, HIDE = 1, SHOW = 2, IDLE = 3, WIN = 4, LOSE = 5, LOW_MOVES = 6 }

    private AnimationState _startState = AnimationState.IDLE;
    private AnimationState _animationState = AnimationState.NONE;
    private SceneNode _portrait = null!;
    private Tween? _motion;

    public AnimationState CurrentState => _animationState;

    /// <summary>Tutorial cues per level come with the tutorials; without them the start state is taken.</summary>
    public void Initialize(int currLevel, bool ignoreTutorials, bool isReset)
    {
        if (isReset)
            SetNextState(AnimationState.NONE);
        SetNextState(_startState);
    }

    public void DoHide() => SetNextState(AnimationState.HIDE);
    public void DoShow() => SetNextState(AnimationState.SHOW);
    public void DoIdle() => SetNextState(AnimationState.IDLE);
    public void DoWin() => SetNextState(AnimationState.WIN);
    public void DoLose() => SetNextState(AnimationState.LOSE);
    public void DoLowMoves() => SetNextState(AnimationState.LOW_MOVES);

    /// <summary>Takes the state as current without playing it, for characters that animate it their own way.</summary>
    protected void RecordState(AnimationState state) => _animationState = state;

    public virtual void SetNextState(AnimationState state)
    {
        if (state == _animationState)
            return;
        _animationState = state;
        Play(state);
    }

    /// <summary>Each state is a short move of the portrait (in surface pixels): a hop for a win, a droop for a loss, a shiver at low moves.</summary>
    private void Play(AnimationState state)
    {
        _motion?.Kill();
        _portrait.LocalPosition = Point3.Zero;
        _portrait.LocalEuler = Point3.Zero;
        _portrait.SetActive(state != AnimationState.HIDE);
        _motion = state switch
        {
            AnimationState.WIN => _portrait.TweenPosition(new Point3(0, 35, 0), 0.25f, Ease.OutQuad)
                .OnComplete(() => _portrait.TweenPosition(Point3.Zero, 0.3f, Ease.OutBack)),
            AnimationState.LOSE => _portrait.TweenPosition(new Point3(0, -15, 0), 0.5f, Ease.OutCubic),
            AnimationState.LOW_MOVES => _portrait.TweenRotation(8, 0.12f, Ease.InOutQuad)
                .OnComplete(() => _portrait.TweenRotation(0, 0.2f, Ease.OutBack)),
            AnimationState.SHOW => _portrait.TweenScale(1, 0.3f, Ease.OutBack),
            _ => null,
        };
    }

    /// <summary>The hedgehog's framed round portrait, filling the box it is made in.</summary>
    public static Template<AnimatedCharacterUI> Template { get; } = new("Mascot", (node, character) =>
    {
        node.AddComponent<RectBox>().Stretch();
        var portrait = HudKit.Picture(node, "mascot/portrait", Point2.Zero, Point2.Zero, "Portrait", ImageType.Simple);
        portrait.Box.Stretch();
        character._portrait = portrait.Node;
    });
}
