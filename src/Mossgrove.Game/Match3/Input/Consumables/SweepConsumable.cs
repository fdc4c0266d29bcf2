using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// What the row and the column sweep share: a tool that enters beyond one screen edge on the target's line,
/// crosses the whole board hitting every tile it passes once, and leaves beyond the other edge.
/// </summary>
public abstract partial class SweepConsumable : Consumable
{
    protected float _moveSpeed = 14;
    protected float _startScreenPadding = -0.25f;
    protected float _endScreenPadding = -0.25f;
    protected Rocket _sweepRocket = null!;
    protected Animator _animator = null!;
    protected AnimatorStateHandler _animationHandler = null!;
    protected SpriteRenderer? _darkBackground;
    protected bool _startInCenter = true;
    protected Tile? _target;
    protected bool _doSweep;
    protected BoardEvent? _destroyEvent = new();
    protected HashSet<Tile> _hitTiles = new();
    private SceneNode _tool = null!;
    private ParticleEmitter _dust = null!;

    public IReadOnlySet<Tile> HitTiles => _hitTiles;

    public bool DarkBackgroundShown => _darkBackground != null && _darkBackground.Node.ActiveSelf;

    protected abstract bool Horizontal { get; }

    /// <summary>Entering from the right (row) or the top (column) rather than the left or the bottom.</summary>
    protected abstract bool FromFarEdge { get; }

    protected abstract string ShowSound { get; }

    protected abstract string SweepSound { get; }

    protected abstract GameModeMatch3.PowerupCode Code { get; }

    /// <summary>The state the animation enters when the tool has left the screen.</summary>
    protected abstract string EndTrigger { get; }

    /// <summary>To the start on the target's line: a quarter screen beyond the starting edge by default.</summary>
    protected abstract void Reposition();

    public override void Use(Tile? target)
    {
        _isComplete = false;
        ConsumablesScreen.HideButKeepDepth();
        SoundManager.TryPlay(ShowSound);
        _hitTiles = new HashSet<Tile>();
        if (_sweepRocket._collider != null)
            _sweepRocket._collider.Enabled = false;
        // A cell outside every board, so that the sweeper's checks on its own cell find no tile.
        _sweepRocket.BoardPos = new CellPos(1000, 1000);
        var direction = Horizontal
            ? (FromFarEdge ? Directions.LEFT : Directions.RIGHT)
            : (FromFarEdge ? Directions.DOWN : Directions.UP);
        _sweepRocket.Init(null, this, _destroyEvent, direction, _hitTiles);
        _target = target;
        if (!_startInCenter)
            Reposition();
        else if (target != null)
            Node.Position = target.Node.Position;
        CoverView(_darkBackground);
        OnUse();
        ReportUse(Code);
        TellTutorial(IsComplete);
        _animator.SetTrigger("SHOW");
    }

    protected virtual void OnUse()
    {
    }

    /// <summary>The start point's world position on the axis of travel, from the main camera's viewport.</summary>
    protected float StartOnAxis(Camera2D camera)
    {
        var start = FromFarEdge ? 1 - _startScreenPadding : _startScreenPadding;
        return Horizontal
            ? camera.ViewportToWorldPoint(new Point3(start, 0.5f, 0)).X
            : camera.ViewportToWorldPoint(new Point3(0.5f, start, 0)).Y;
    }

    public void OnSweep()
    {
        if (_darkBackground != null)
            _darkBackground.Node.SetActive(false);
        ConsumablesScreen.Hide();
        SoundManager.TryPlay(SweepSound);
        if (_startInCenter)
            Reposition();
        _sweepRocket.Node.LocalPosition = Point3.Zero;
        _sweepRocket.StartTrackingPosition(null);
        if (_sweepRocket._collider != null)
            _sweepRocket._collider.Enabled = true;
        _tool.SetActive(true);
        _dust.Play();
        _doSweep = true;
    }

    protected override void Update()
    {
        if (!_doSweep)
            return;
        var step = _moveSpeed * Clock.DeltaTime * (FromFarEdge ? -1 : 1);
        var at = _sweepRocket.Node.Position;
        _sweepRocket.Node.Position = Horizontal ? new Point3(at.X + step, at.Y, at.Z) : new Point3(at.X, at.Y + step, at.Z);
        _sweepRocket.RunCollisionCheck();
        var camera = Camera2D.Main;
        if (camera == null)
            return;
        var viewport = camera.WorldToViewportPoint(_sweepRocket.Node.Position);
        var v = Horizontal ? viewport.X : viewport.Y;
        var gone = FromFarEdge ? v < _endScreenPadding : v > 1 - _endScreenPadding;
        if (!gone)
            return;
        _doSweep = false;
        _dust.StopEmitting();
        _destroyEvent?.Invoke();
        _animator.SetTrigger(EndTrigger);
    }

    public virtual void OnAnimationComplete()
    {
        _isComplete = true;
        Destroy(Node);
    }
}
