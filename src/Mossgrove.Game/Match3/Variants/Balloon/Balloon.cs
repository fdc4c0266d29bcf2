/*
 * Plays a balloon's pop through two animator states reported to listeners. SetUp comes first: it
 * fixes EXPLODE_STATE, picks the sprite and effect for the colour and registers the sound and the
 * burst. Callbacks can then be added with AddListenerToExplode, and StartAnimator sets it going.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The balloon's pop: on "START" it swells (state 0, the pop sound) and bursts (state 1), where the piece leaves
/// the board and the burst of its colour's shreds plays.
/// </summary>
public sealed partial class Balloon : VariantExplodeAnimationSystem
{
    public const int SCALE_IN_STATE = 0;
    public const string START_TRIGGER_NAME = "START";

    private readonly List<(PieceType Colour, Template<PieceTypeParticleRecolorer> Effect)> _popEffects = new();
    private Template<PieceTypeParticleRecolorer>? _popEffect;
    private SpriteRenderer? _image;

    /// <summary>
    /// RED gives "specials/balloon_red"; anything that is not a colour piece gets the plain
    /// picture.
    /// </summary>
    public static string SpriteName(PieceType colour) =>
        Piece.IsColorPiece(colour) ? "specials/balloon_" + colour.ToString().ToLowerInvariant() : "specials/balloon";

    protected override void Awake()
    {
        _animator ??= Node.GetComponent<Animator>();
        _animatorStateHandler ??= Node.GetComponent<AnimatorStateHandler>();
    }

    public void SetUp(PieceType color)
    {
        EXPLODE_STATE = 1;
        // A colour with no entry yields a default pair, whose effect is null.
        _popEffect = _popEffects.Find(p => p.Colour == color).Effect;
        if (_image != null)
            _image.Sprite = BoardArt.Get(SpriteName(color));
        _animatorStateHandler?.AddListener(SCALE_IN_STATE, PlaySound);
        _animatorStateHandler?.AddListener(EXPLODE_STATE, OnExplode);
    }

    public override void StartAnimator() => _animator?.SetTrigger(START_TRIGGER_NAME);

    public override void AddListenerToExplode(Action callback) => _animatorStateHandler?.AddListener(EXPLODE_STATE, callback);

    public override void PlaySound() =>
        SoundManager.TryPlayRestart(string.IsNullOrEmpty(_customMatchSoundId) ? SoundDictionary.MATCH_BALLOON : _customMatchSoundId);

    public void OnExplode()
    {
        // The balloon hangs under the piece's node, so the shreds are spawned on that node's
        // parent and do not depend on the piece staying.
        var piece = Node.Parent;
        if (piece != null)
            ObstacleBreakEffect.Spawn(_popEffect, piece.Parent, piece.Position, PieceType.NONE);
        Node.SetActive(false);
    }
}
