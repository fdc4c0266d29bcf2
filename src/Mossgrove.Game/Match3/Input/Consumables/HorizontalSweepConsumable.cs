using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The row sweep: a rocket across the whole row of the chosen tile.</summary>
public sealed class HorizontalSweepConsumable : SweepConsumable
{
    public enum AnimationState { NONE = 0, SHOW = 1, SWEEPING = 2, DONE = 3 }

    protected override bool Horizontal => true;
    protected override string ShowSound => "BOW_SHOW";
    protected override string SweepSound => "BOW_SWEEP";
    protected override GameModeMatch3.PowerupCode Code => GameModeMatch3.PowerupCode.HORIZONTAL_SWEEP;
    protected override string EndTrigger => nameof(AnimationState.DONE);

    public override Consumable CreateInstance(SceneNode? parent) => Template.Instantiate(parent);

    protected override void OnUse()
    {
        _animationHandler.AddListener((int)AnimationState.SWEEPING, OnSweep);
        _animationHandler.AddListener((int)AnimationState.DONE, OnAnimationComplete);
    }

    public static Template<HorizontalSweepConsumable> Template { get; } = new("HorizontalSweepConsumable", (node, sweep) =>
    {
        sweep.ConsumableType = ConsumableType.SWEEP_HORIZONTAL;
        sweep._numKey = (int)ConsumableType.SWEEP_HORIZONTAL;
        sweep._fromFarEdge = false;
        Build(node, sweep, -90, "hud/icon_arrow_h", (int)AnimationState.SHOW, (int)AnimationState.SWEEPING,
            b => b.FromAny(nameof(AnimationState.DONE), c => c.Trigger(nameof(AnimationState.DONE)))
                .State(nameof(AnimationState.DONE), null, (int)AnimationState.DONE));
    });
}
