/*
 * Sends a sweep down one column by supplying SweepConsumable with the axis, starting edge, sounds
 * and end trigger. The template configures each instance and builds its animation, whose reported
 * state numbers call back into the listeners added in OnUse. The flag _spawnFromTop picks both the
 * starting edge and which interface is hidden, so it must keep its value from OnUse until
 * OnAnimationComplete shows that interface again.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The column sweep: a shovel down the whole column of the chosen tile; the top interface steps aside.</summary>
public sealed class VerticalSweepConsumable : SweepConsumable
{
    /// <summary>
    /// Cast to int, these values link the reports set up in Template to the listeners in OnUse, and
    /// the name REMOVE doubles as the trigger.
    /// </summary>
    public enum AnimationState { NONE = 0, SHOW = 1, SWEEPING = 2, REMOVE = 3, DONE = 4 }

    private bool _spawnFromTop;
    private CircleCollider2D? _sweeperCollider;

    protected override bool Horizontal => false;
    protected override bool FromFarEdge => _spawnFromTop;
    protected override string ShowSound => SoundDictionary.CANNON_SHOW;
    protected override string SweepSound => SoundDictionary.CANNON_SWEEP;
    protected override GameModeMatch3.PowerupCode Code => GameModeMatch3.PowerupCode.VERTICAL_SWEEP;
    protected override string EndTrigger => nameof(AnimationState.REMOVE);

    public override Consumable CreateInstance(SceneNode? parent) => Template.Instantiate(parent);

    protected override void Reposition() => RepositionInColumn();

    /// <summary>On the column of the target (the x of its row-0 tile), beyond the starting edge.</summary>
    public void RepositionInColumn()
    {
        var camera = Camera2D.Main;
        var board = Board.Instance;
        // Without a camera, board or target the node stays where it is.
        if (camera == null || board == null || _target == null)
            return;
        // If row 0 has no tile in this column, the target's own x is used.
        var x = (board.GetTile(_target.BoardPos.X, 0) ?? _target).Node.Position.X;
        Node.Position = new Point3(x, StartOnAxis(camera), 0);
    }

    protected override void OnUse()
    {
        var view = Board.Instance?.BoardView;
        if (_spawnFromTop)
            view?.HideTopUI();
        else
            view?.HideBottomUI();
        _animationHandler.AddListener((int)AnimationState.SWEEPING, OnSweep);
        _animationHandler.AddListener((int)AnimationState.REMOVE, OnSweepComplete);
        _animationHandler.AddListener((int)AnimationState.DONE, OnAnimationComplete);
    }

    public void OnSweepComplete()
    {
        if (_sweeperCollider != null)
            _sweeperCollider.Enabled = false;
    }

    public override void OnAnimationComplete()
    {
        // Switching the collider off twice changes nothing, so this also covers an end reached
        // without the REMOVE report.
        OnSweepComplete();
        var view = Board.Instance?.BoardView;
        if (_spawnFromTop)
            view?.ShowTopUI();
        else
            view?.ShowBottomUI();
        base.OnAnimationComplete();
    }

    /// <summary>The shovel digs down blade first and throws clods of earth up behind it.</summary>
    public static Template<VerticalSweepConsumable> Template { get; } = new("VerticalSweepConsumable", (node, sweep) =>
    {
        sweep.ConsumableType = ConsumableType.SWEEP_VERTICAL;
        sweep._numKey = (int)ConsumableType.SWEEP_VERTICAL;
        sweep._spawnFromTop = true;
        var look = new Look("icons/shovel", new Point3(0, 0.3f, 0), -40, 10, new Rgba(0.55f, 0.38f, 0.22f, 0.95f),
            new Rgba(0.74f, 0.57f, 0.36f, 0.9f), 90);
        // The REMOVE trigger is accepted from any state; its empty 0.15-second clip reports 3,
        // then DONE reports 4, which ends the use.
        Build(node, sweep, look, (int)AnimationState.SHOW, (int)AnimationState.SWEEPING,
            b => b.FromAny(nameof(AnimationState.REMOVE), c => c.Trigger(nameof(AnimationState.REMOVE)))
                .State(nameof(AnimationState.REMOVE), AnimationClip.Empty("Remove", 0.15f), (int)AnimationState.REMOVE)
                .Then(report: (int)AnimationState.DONE));
        // Kept so that OnSweepComplete can disable the rocket's collider.
        sweep._sweeperCollider = sweep._sweepRocket._collider;
    });
}
