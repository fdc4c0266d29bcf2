using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The column sweep: a rocket down the whole column of the chosen tile; the top interface steps aside.</summary>
public sealed class VerticalSweepConsumable : SweepConsumable
{
    public enum AnimationState { NONE = 0, SHOW = 1, SWEEPING = 2, REMOVE = 3, DONE = 4 }

    protected override bool Horizontal => false;
    protected override string ShowSound => "CANNON_SHOW";
    protected override string SweepSound => "CANNON_SWEEP";
    protected override GameModeMatch3.PowerupCode Code => GameModeMatch3.PowerupCode.VERTICAL_SWEEP;
    protected override string EndTrigger => nameof(AnimationState.REMOVE);

    public override Consumable CreateInstance(SceneNode? parent) => Template.Instantiate(parent);

    protected override void OnUse()
    {
        var view = Board.Instance?.BoardView;
        if (_fromFarEdge)
            view?.HideTopUI();
        else
            view?.HideBottomUI();
        _animationHandler.AddListener((int)AnimationState.SWEEPING, OnSweep);
        _animationHandler.AddListener((int)AnimationState.REMOVE, OnSweepComplete);
        _animationHandler.AddListener((int)AnimationState.DONE, OnAnimationComplete);
    }

    public void OnSweepComplete()
    {
        if (_sweepRocket._collider != null)
            _sweepRocket._collider.Enabled = false;
    }

    public override void OnAnimationComplete()
    {
        OnSweepComplete();
        var view = Board.Instance?.BoardView;
        if (_fromFarEdge)
            view?.ShowTopUI();
        else
            view?.ShowBottomUI();
        base.OnAnimationComplete();
    }

    public static Template<VerticalSweepConsumable> Template { get; } = new("VerticalSweepConsumable", (node, sweep) =>
    {
        sweep.ConsumableType = ConsumableType.SWEEP_VERTICAL;
        sweep._numKey = (int)ConsumableType.SWEEP_VERTICAL;
        sweep._fromFarEdge = true;
        Build(node, sweep, 180, "hud/icon_arrow_v", (int)AnimationState.SHOW, (int)AnimationState.SWEEPING,
            b => b.FromAny(nameof(AnimationState.REMOVE), c => c.Trigger(nameof(AnimationState.REMOVE)))
                .State(nameof(AnimationState.REMOVE), AnimationClip.Empty("Remove", 0.15f), (int)AnimationState.REMOVE)
                .Then(report: (int)AnimationState.DONE));
    });
}
