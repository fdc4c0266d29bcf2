/*
 * Ties the honey pot's animator to its sound and removal. Awake finds the components, SetUp plays
 * the sound and registers the removal for state 0, and StartAnimator fires the trigger. SetUp must
 * follow Awake, or there is no handler to register with, and precede AddListenerToExplode, which
 * reads EXPLODE_STATE.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The honey pot's burst: it plays its sound, and its object goes when the animation reaches the explosion.</summary>
public sealed partial class HoneyPotExplodeAnimationSystem : VariantExplodeAnimationSystem
{
    public const string START_TRIGGER_NAME = "START";

    protected override void Awake()
    {
        _animator = Node.GetComponent<Animator>();
        _animatorStateHandler = Node.GetComponent<AnimatorStateHandler>();
    }

    public void SetUp()
    {
        EXPLODE_STATE = 0;
        PlaySound();
        _animatorStateHandler?.AddListener(0, OnExplode);
    }

    public override void StartAnimator() => _animator?.SetTrigger(START_TRIGGER_NAME);

    public override void AddListenerToExplode(Action callback) => _animatorStateHandler?.AddListener(EXPLODE_STATE, callback);

    public override void PlaySound() => SoundManager.TryPlayRestart(SoundDictionary.HONEY_POT_MATCH, false, 0);

    public void OnExplode() => Destroy(Node);
}
