/*
 * Builds the piggy bank's pictures, hit effects and shake, and defines the burst that
 * GetVariantExplodeAnimationSystem hands out. On the burst, SetUp has to run before
 * AddListenerToExplode and StartAnimator, since it sets the state number the callbacks are filed
 * under. The START trigger then leads to state 0, which runs the explode callbacks and starts
 * "Finish", and the report of state 1 destroys the node.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class PiggyBankPieceVariant
{
    /// <summary>
    /// Three pictures by hits left ("_1" bare, "_2" cracked ice, "_3" ice), ice chips per hit and a shower of coins
    /// and shards when it breaks.
    /// </summary>
    public new void BuildVisuals(SpriteRenderer renderer)
    {
        _rend = renderer;
        _visualsList.Clear();
        // The order matters: IncrementSprite reads index HitsRemaining - 1, so 3 hits left shows
        // entry 2, the full ice. SetExtraDetails also caps the hits by this list's length.
        for (var left = 1; left <= 3; left++)
            _visualsList.Add(BoardArt.Get($"specials/piggy_bank_{left}"));
        // The bare bank is only a first picture; Start replaces it with the one for the actual
        // hits.
        renderer.Sprite = _visualsList[0];
        _matchParticles.Clear();
        _matchParticles.Add(ObstacleBreakEffect.Make("PiggyIceChip", false, 6, "specials/ice_shard"));
        _matchParticles.Add(ObstacleBreakEffect.Make("PiggyIceBreak", false, 10, "specials/ice_shard"));
        _matchParticles.Add(ObstacleBreakEffect.Make("PiggyBreak", false, 10, "specials/piggy_bank_shard"));
        // Kept apart from the per-hit particles because OnMatched invokes it on the breaking hit
        // only.
        _onMatchedEffect = ObstacleFx.Shards("specials/coin_small", 10, 1.2f, Rgba.White);
        var node = renderer.Node;
        _animator = node.Animator(a => a.On(RUN_TRIGGER, Clips.Shake(node, 0.25f, 0.06f)));
    }
}

/// <summary>The bank's burst: it reports the explosion (state 0) at once and clears itself away at state 1.</summary>
public sealed class PiggyBankExplodeAnimationSystem : VariantExplodeAnimationSystem
{
    public const string START_TRIGGER_NAME = "START";
    public const int FINISH_STATE = 1;

    public static Template<PiggyBankExplodeAnimationSystem> Template { get; } = new("PiggyBankExplode", (node, _) =>
    {
        node.Animator(a => a.On(START_TRIGGER_NAME, Clips.Pop(node, 0.05f, 0.1f)).Then(report: 0)
            .State("Finish", Clips.Pop(node, 0.3f, 0.05f)).Report(FINISH_STATE));
        node.AddComponent<AnimatorStateHandler>();
    });

    protected override void Awake()
    {
        _animator = Node.GetComponent<Animator>();
        _animatorStateHandler = Node.GetComponent<AnimatorStateHandler>();
    }

    public void SetUp()
    {
        EXPLODE_STATE = 0;
        _animatorStateHandler?.AddListener(FINISH_STATE, OnFinish);
        _animatorStateHandler?.AddListener(EXPLODE_STATE, () => _animator?.Play("Finish"));
    }

    public override void StartAnimator() => _animator?.SetTrigger(START_TRIGGER_NAME);

    public override void AddListenerToExplode(Action callback) => _animatorStateHandler?.AddListener(EXPLODE_STATE, callback);

    /// <summary>
    /// Silent because the bank's OnMatched already plays the breaking sound.
    /// </summary>
    public override void PlaySound() { }

    private void OnFinish() => Destroy(Node);
}
