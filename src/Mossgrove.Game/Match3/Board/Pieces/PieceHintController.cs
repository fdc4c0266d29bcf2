using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Highlights a hinted piece and shimmies it in the swap direction.</summary>
public sealed class PieceHintController : SceneActor
{
    public enum AnimationState { HIGHLIGHT = 4, SHIMMY = 5 }

    private Animator? _animator;
    private AnimatorStateHandler? _animatorStateHandler;

    /// <summary>The animator and handler of the controller's node, which waking would look for: its piece's template made them.</summary>
    internal void Use(Animator animator, AnimatorStateHandler handler) => (_animator, _animatorStateHandler) = (animator, handler);

    // Whether the ends of the highlight and the shimmy are listened for: from the first hint, since only a hint leads
    // the animator into either, and most pieces leave the board never hinted.
    private bool _listening;

    protected override void Awake()
    {
        _animator ??= Node.GetComponent<Animator>();
        _animatorStateHandler ??= Node.GetComponent<AnimatorStateHandler>();
    }

    // Clearing a hint from a piece never hinted changes nothing, and leaves its animator unbuilt.
    public void ToggleHintHighlight(bool turnOn)
    {
        if (turnOn || _animator is { IsDeferred: false })
        {
            Listen();
            _animator?.SetBool(nameof(AnimationState.HIGHLIGHT), turnOn);
        }
    }

    public void HintShimmy(Directions direction)
    {
        if (direction != Directions.NONE || _animator is { IsDeferred: false })
        {
            Listen();
            _animator?.SetInteger(nameof(AnimationState.SHIMMY), (int)direction);
        }
    }

    private void Listen()
    {
        if (_listening || _animatorStateHandler == null)
            return;
        _listening = true;
        _animatorStateHandler.AddListenerExit((int)AnimationState.HIGHLIGHT, OnHighlightComplete);
        _animatorStateHandler.AddListener((int)AnimationState.SHIMMY, OnShimmyComplete);
    }

    private void OnHighlightComplete() => _animator?.SetBool(nameof(AnimationState.HIGHLIGHT), false);

    private void OnShimmyComplete() => _animator?.SetInteger(nameof(AnimationState.SHIMMY), 0);
}
