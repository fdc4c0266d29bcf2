/*
 * Plays one stick through its animator: Shake and Break set parameters, and the states the
 * animator reports come back through listeners that end the tremble or hide the stick. Wire
 * supplies the parts, Start attaches the listeners, and SetColor picks the fuse sprite and the
 * colour by which the spark is found.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>One coloured stick of a dynamite box: its fuse shows its colour, it trembles while the box is hit and flies off when lit.</summary>
public sealed class DynamiteBreakablePiece : BreakablePiece
{
    public enum AnimationState { NONE = 0, BREAK = 1, SHAKE = 2, DONE = 3 }

    private SpriteRenderer? _fuseRend;
    private List<PieceTypeSpritePair> _fusePieceTypeSpritePairs = new();
    private Animator? _animator;
    private AnimatorStateHandler? _animatorStateHandler;
    private bool _isBroken;

    public bool IsBroken => _isBroken;

    public List<PieceTypeSpritePair> FuseSprites => _fusePieceTypeSpritePairs;

    internal void Wire(SpriteRenderer fuse, Animator animator, AnimatorStateHandler handler)
    {
        _fuseRend = fuse;
        _animator = animator;
        _animatorStateHandler = handler;
    }

    protected override void Start()
    {
        _isBroken = false;
        // Clearing SHAKE on leaving the state stops Idle from going straight back into Shake.
        _animatorStateHandler?.AddListenerExit((int)AnimationState.SHAKE, OnShakeComplete);
        _animatorStateHandler?.AddListener((int)AnimationState.DONE, Hide);
    }

    public override void SetColor(PieceType colour)
    {
        base.SetColor(colour);
        var pair = _fusePieceTypeSpritePairs.Find(p => p._pieceType == colour);
        // Without a fuse sprite for the colour, neither the fuse nor ColorType is set here.
        if (pair is null)
            return;
        if (_fuseRend != null)
            _fuseRend.Sprite = pair._sprite;
        ColorType = colour;
    }

    /// <summary>Lights the stick; its animation carries it off and hides it.</summary>
    public override void Break()
    {
        _animator?.SetTrigger(nameof(AnimationState.BREAK));
        SpawnEffects();
        _isBroken = true;
    }

    public void SpawnEffects()
    {
        var pair = _matchEffectTemplates.Find(p => p.PieceType == ColorType);
        if (pair?.SceneNode is not { } effect)
            return;
        // In the box this lifts the spark from the stick past the view to the box's node, so that
        // the stick flying off and hiding does not take the spark with it.
        effect.SetParent(Node.Parent?.Parent ?? Node.Parent, true);
        effect.SetActive(true);
        effect.GetComponent<MatchEffect>()?.Play();
    }

    public void Shake()
    {
        if (!_isBroken)
            _animator?.SetBool(nameof(AnimationState.SHAKE), true);
    }

    public void OnShakeComplete() => _animator?.SetBool(nameof(AnimationState.SHAKE), false);
}
