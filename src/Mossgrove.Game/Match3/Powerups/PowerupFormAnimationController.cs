using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Plays how a powerup enters the board: formed from a match, dropped by a booster, given by the win streak or
/// revealed from a pouch. A booster drop lifts the piece's sprites above the board until its animation completes.
/// The animations come from the override set of the piece's powerup type.
/// </summary>
public sealed partial class PowerupFormAnimationController : SceneActor
{
    public enum AnimationState { NONE = 0, IDLE = 1, REST = 2, BOOSTER = 3, WIN_STREAK = 4, COMPLETE = 5, POUCH_REVEAL = 6 }

    public const string DEFAULT_PIECE_LAYER_NAME = "GameElementMiddle";
    public const string ANIMATE_IN_LAYER_NAME = "ParticlesTop";

    private Animator? _animator;
    private AnimatorOverrider? _animatorOverrider;
    private AnimatorStateHandler? _animatorStateHandler;
    private List<SpriteRenderer>? _currentRenderers;
    private List<int>? _prevOrders;
    private int _effectOverrideLayer = int.MinValue;

    public Animator? Animator => _animator;

    public AnimatorOverrider? AnimatorOverrider => _animatorOverrider;

    public int EffectOverrideLayer => _effectOverrideLayer;

    protected override void Start() => _animatorStateHandler?.AddListener((int)AnimationState.COMPLETE, OnComplete);

    /// <summary>Selects the animations of the powerup type (the piece calls it when it becomes one).</summary>
    public void SetOverrider(PieceType type) => _animatorOverrider?.Set(type);

    public void AnimatePowerupForm() => _animator?.SetTrigger(nameof(AnimationState.REST));

    public void AnimateWinStreakSpawn() => _animator?.SetTrigger(nameof(AnimationState.WIN_STREAK));

    public void AnimatePouchReveal() => _animator?.SetTrigger(nameof(AnimationState.POUCH_REVEAL));

    /// <summary>Lifts the sprites above everything, each drop of one start sequence above the earlier ones.</summary>
    public void AnimateBoosterSpawn(List<SpriteRenderer> rend, int indexer)
    {
        _currentRenderers = rend;
        _prevOrders = new List<int>();
        foreach (var renderer in rend)
        {
            var order = renderer.SortingOrder;
            _prevOrders.Add(order);
            renderer.SortingLayerName = ANIMATE_IN_LAYER_NAME;
            renderer.SortingOrder = order + 2 * indexer;
            _effectOverrideLayer = Math.Max(_effectOverrideLayer, order + 2 * indexer + 1);
        }
        _animator?.SetTrigger(nameof(AnimationState.BOOSTER));
    }

    public void CreateBoosterParticles()
    {
        var piece = Node.Parent;
        if (piece != null)
            MatchEffectsFactory.Instance?.CreatePowerupFormedEffect(piece, _effectOverrideLayer);
    }

    public void OnComplete()
    {
        if (_currentRenderers == null || _prevOrders == null)
            return;
        for (var i = 0; i < _currentRenderers.Count; i++)
        {
            _currentRenderers[i].SortingLayerName = DEFAULT_PIECE_LAYER_NAME;
            _currentRenderers[i].SortingOrder = _prevOrders[i];
        }
        _currentRenderers = null;
        _prevOrders = null;
        _effectOverrideLayer = int.MinValue;
    }
}
