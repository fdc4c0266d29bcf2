/*
 * Turns a count of collected pieces into one shot along a row or column. SetObstacleType checks
 * the shape, turns the visual and fixes where collected pieces fly to, so it must run before the
 * first FinishCollect. FinishCollect lowers the count and at zero sets the MATCH trigger; when the
 * animator's wind-up ends, the exit listener added in Awake calls OnMatch. OnMatch readies the
 * rocket, strikes the first tile and starts the FireDrill routine, which moves the picture frame
 * by frame and finally destroys the node.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A coloured machine along a row or column, charged by collecting pieces of its colour. At zero it hits its
/// first tile very hard, then travels across the board carrying a rocket that hits each tile it passes once.
/// </summary>
public sealed partial class DrillObstacle : PieceCollectObstacle
{
    public enum AnimationState { IDLE = 0, HIT = 1, PREPARE_MATCH = 2, MATCH = 3 }

    public const int DRILL_NUM_HITS = 99;
    public const string ANIMATE_IN_LAYER_NAME = "ParticlesTop";
    public const string HIT = "HIT";
    public const string MATCH = "MATCH";

    private static DrillObstacle? _lastFiredDrill;

    static DrillObstacle() => Statics.Register(() => _lastFiredDrill = null);

    private Rocket _rocket = null!;
    private float _moveSpeed = 9;
    private float _lifetimeAfterLeavingBoard = 0.4f;
    private TextRenderer? _countText;
    private SceneNode _visualParent = null!;
    private SpriteRenderer? _drillRenderer;
    private List<Renderer2D> _spriteRenderers = new();
    private List<PieceTypeSpritePair> _colorTypeVisuals = new();
    private Animator? _animator;
    private AnimatorStateHandler? _animatorStateHandler;
    private float _fadeDuration = 0.25f;
    private BoardEvent _destroyEvent = new();
    private HashSet<Tile> _hitTiles = new();
    /// <summary>
    /// Distance travelled since firing, in tiles; it is not a board coordinate.
    /// </summary>
    private float _currentOffset;

    /// <summary>The drill that fired last; only it fades the shared firing sound out.</summary>
    public static DrillObstacle? LastFiredDrill => _lastFiredDrill;

    public Rocket Rocket => _rocket;

    public string CountText => _countText?.Text ?? "";

    public bool IsFiring { get; private set; }

    protected override void Awake()
    {
        _rocket.Node.SetActive(false);
        _animatorStateHandler?.AddListener((int)AnimationState.IDLE, OnIdle);
        _animatorStateHandler?.AddListenerExit((int)AnimationState.PREPARE_MATCH, OnMatch);
    }

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        // A strip one tile wide and at least two long passes: 1x2 and 3x1 are kept, 1x1 and 2x3
        // are removed.
        if (Width == Height || (Width > 1 && Height > 1))
        {
            Log.Error("[DrillObstacle] " + Node.Name + " has equal width and height. Please set it so that they are not the same values.");
            RemoveBeforePlay();
            return;
        }
        // The picture is drawn pointing up and angles grow counter-clockwise, so LEFT is 90 and
        // RIGHT is 270.
        float? angle = Direction switch
        {
            Directions.UP => 0,
            Directions.DOWN => 180,
            Directions.LEFT => 90,
            Directions.RIGHT => 270,
            _ => null,
        };
        if (angle is null)
        {
            Log.Error("[DrillObstacle] " + Node.Name + " has no Direction set.");
            return;
        }
        _visualParent.LocalEuler = new Point3(0, 0, angle.Value);
        FitToLength(Math.Max(Width, Height));
        if (_countText != null)
        {
            // Done after the parent has turned, so the digits stand upright whichever way the
            // drill points.
            _countText.Node.Rotation = 0;
            _countText.Text = HitsRemaining.ToString();
        }
        TotalRemaining = HitsRemaining;
        _destPos = (_countText?.Node ?? Node).Position;
    }

    private void RemoveBeforePlay()
    {
        if (Tiles.Count > 0)
            Tiles[0].RemoveObstacle(this);
        Destroy(Node);
    }

    public override void SetColorType(PieceType colour)
    {
        base.SetColorType(colour);
        if (PieceTypeSpritePair.GetPairFromList(colour, _colorTypeVisuals) is { } pair && _drillRenderer != null)
            _drillRenderer.Sprite = pair._sprite;
    }

    public override void OnTileMatched(object? source, int numHits) { }

    public override void OnAdjacentTileMatched(Match? match, int numHits) { }

    public override void OnHit(int numHits) { }

    public override bool BlocksFalling() => true;

    public override bool CanBeHit() => false;

    public override void FinishCollect()
    {
        // Pieces still in flight can take this below zero. The label then stays at 0 and MATCH is
        // set again, but OnMatch returns early once IsFiring is set.
        HitsRemaining--;
        if (_countText != null)
            _countText.Text = Math.Max(0, HitsRemaining).ToString();
        PlayRestartSfx(SoundDictionary.DRILL_HIT);
        if (HitsRemaining <= 0)
        {
            Board.Instance?.BoardView.AddChildToFiringNonDiscoPowerups(Node);
            _animator?.SetTrigger(MATCH);
        }
        else if (_animator != null && !_animator.GetBool(HIT))
        {
            _animator.SetBool(HIT, true);
        }
    }

    /// <summary>
    /// Lowering HIT on the return to idle lets the next arrival play the swell; arrivals during a
    /// swell do not restart it.
    /// </summary>
    private void OnIdle() => _animator?.SetBool(HIT, false);

    /// <summary>Fires: the first tile takes the full blow and the drill sets off with its rocket.</summary>
    public override void OnMatch()
    {
        if (IsFiring || Tiles.Count == 0)
            return;
        IsFiring = true;
        PlayRestartSfx(SoundDictionary.DRILL_MATCH);
        foreach (var renderer in _spriteRenderers)
            renderer.SortingLayerName = ANIMATE_IN_LAYER_NAME;
        _rocket.Node.SetActive(true);
        // The rocket stands on the drill's first tile, so a powerup or jelly there is its own and not the corner's.
        _rocket.BoardPos = Tiles[0].BoardPos;
        _rocket.DestroyAll = true;
        // The rocket shares the drill's hit set and its event, which FireDrill raises once the
        // crossing is over.
        _rocket.Init(this, this, _destroyEvent, Direction, _hitTiles);
        var board = Board.Instance;
        var maxIndex = Direction is Directions.UP or Directions.DOWN ? board?.Height ?? 0 : board?.Width ?? 0;
        Tiles[0].MatchAllObstacles(this, DRILL_NUM_HITS);
        _rocket.StartTrackingPosition(null);
        _lastFiredDrill = this;
        StartRoutine(FireDrill(maxIndex));
    }

    /// <summary>
    /// Runs until the whole part of the offset exceeds maxIndex. On a board 9 tiles long that means
    /// an offset of 10, about 1.1 seconds at speed 9, wherever the drill started, so one at the
    /// edge still crosses to the far side.
    /// </summary>
    private IEnumerator<object?> FireDrill(int maxIndex)
    {
        _currentOffset += Step();
        var index = (int)MathF.Floor(_currentOffset);
        while (index <= maxIndex)
        {
            _currentOffset += Step();
            index = (int)MathF.Floor(_currentOffset);
            Advance();
            // Checked after the move, so the rocket is tested at this frame's position.
            _rocket.RunCollisionCheck();
            yield return null;
        }
        _destroyEvent.Invoke();
        Board.Instance?.BoardView.AddChildToPowerupParent(Node);
        // Until here the tiles still hold the drill, so it blocks falling during the whole
        // crossing.
        foreach (var tile in Tiles)
            tile.RemoveObstacle(this);
        CountObstacleMatched();
        // The field itself is the timer: 0.4 seconds at speed 9 carries the picture about 3.6
        // tiles further, with no collision checks.
        while (_lifetimeAfterLeavingBoard > 0)
        {
            _currentOffset += Step();
            Advance();
            _lifetimeAfterLeavingBoard -= Clock.DeltaTime;
            yield return null;
        }
        if (ReferenceEquals(_lastFiredDrill, this))
        {
            SoundManager.Instance?.FadeOut(SoundDictionary.DRILL_MATCH, _fadeDuration);
            _lastFiredDrill = null;
        }
        Destroy(Node);
    }

    private float Step() => _moveSpeed * Clock.DeltaTime;

    /// <summary>
    /// Moves the visual, with the rocket and counter as its children, while Node stays put. Up
    /// follows the angle set earlier, so one formula serves all four directions.
    /// </summary>
    private void Advance()
    {
        var (up, d) = (_visualParent.Up, Step());
        _visualParent.Position += new Point3(up.X * d, up.Y * d, 0);
    }
}
