using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The row sweep: a broom across the whole row of the chosen tile.</summary>
public sealed class HorizontalSweepConsumable : SweepConsumable
{
    public enum AnimationState { NONE = 0, SHOW = 1, SWEEPING = 2, DONE = 3 }

    private bool _spawnFromRight;

    protected override bool Horizontal => true;
    protected override bool FromFarEdge => _spawnFromRight;
    protected override string ShowSound => SoundDictionary.BOW_SHOW;
    protected override string SweepSound => SoundDictionary.BOW_SWEEP;
    protected override GameModeMatch3.PowerupCode Code => GameModeMatch3.PowerupCode.HORIZONTAL_SWEEP;
    protected override string EndTrigger => nameof(AnimationState.DONE);

    public override Consumable CreateInstance(SceneNode? parent) => Template.Instantiate(parent);

    protected override void Reposition() => RepositionToRow();

    /// <summary>On the row of the target (the height of its column-0 tile), beyond the starting edge.</summary>
    public void RepositionToRow()
    {
        var camera = Camera2D.Main;
        var board = Board.Instance;
        if (camera == null || board == null || _target == null)
            return;
        var y = (board.GetTile(0, _target.BoardPos.Y) ?? _target).Node.Position.Y;
        Node.Position = new Point3(StartOnAxis(camera), y, 0);
    }

    protected override void OnUse()
    {
        _animationHandler.AddListener((int)AnimationState.SWEEPING, OnSweep);
        _animationHandler.AddListener((int)AnimationState.DONE, OnAnimationComplete);
    }

    /// <summary>The broom leans back with its bristles leading and throws a trail of dust behind it.</summary>
    public static Template<HorizontalSweepConsumable> Template { get; } = new("HorizontalSweepConsumable", (node, sweep) =>
    {
        sweep.ConsumableType = ConsumableType.SWEEP_HORIZONTAL;
        sweep._numKey = (int)ConsumableType.SWEEP_HORIZONTAL;
        sweep._spawnFromRight = false;
        var look = new Look("icons/broom", new Point3(-0.35f, 0.45f, 0), 60, 14, new Rgba(0.95f, 0.88f, 0.72f, 0.9f),
            new Rgba(0.8f, 0.7f, 0.55f, 0.8f), 165);
        Build(node, sweep, look, (int)AnimationState.SHOW, (int)AnimationState.SWEEPING,
            b => b.FromAny(nameof(AnimationState.DONE), c => c.Trigger(nameof(AnimationState.DONE)))
                .State(nameof(AnimationState.DONE), null, (int)AnimationState.DONE));
    });
}
