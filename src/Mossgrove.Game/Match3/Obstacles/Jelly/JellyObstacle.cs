using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The jelly of one tile: a permanent floor that is never hit and never cleared. New jelly stays hidden until its
/// wave reaches it, then grows in from the side it came from; its border joins that of the jelly around it.
/// </summary>
public sealed partial class JellyObstacle : Obstacle
{
    public enum AnimationState { NONE = 0, IDLE = 1, DONE = 2, CENTER = 3, RIGHT_TO_LEFT = 4, LEFT_TO_RIGHT = 5, BOTTOM_TO_TOP = 6, TOP_TO_BOTTOM = 7 }

    public bool IsAnimating;
    public bool DoneAnimating;
    private SpriteRenderer? _backgroundRend;
    private readonly List<SpriteRenderer> _borderRends = new();
    private Animator? _animator;
    private AnimatorStateHandler? _animatorStateHandler;
    private SceneNode? _mainVisuals;
    private readonly List<JellyAnimationAnchor> _animationAnchors = new();
    private ObstacleFx.Effect? _spawnedEffectTemplate;
    private int _startLayerOrder;
    private SpawnOrigin _spawnOrigin;

    public SpawnOrigin Origin => _spawnOrigin;

    public bool IsShown => _mainVisuals != null && _mainVisuals.ActiveSelf;

    public override bool BlocksFalling() => false;
    public override void OnTileMatched(object? source, int numHits) { }
    public override void OnAdjacentTileMatched(Match? match, int numHits) { }
    public override void OnHit(int numHits) { }
    public override void OnMatch() { }

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        var manager = JellyManager.Instance;
        if (manager == null)
        {
            Discard();
            return;
        }
        _startLayerOrder = _backgroundRend?.SortingOrder ?? 0;
        _mainVisuals?.SetActive(false);
        manager.AddJellyObstacle(this);
    }

    /// <summary>Leaves every tile stack at once, so no tile ever holds jelly that is not registered.</summary>
    public void Discard()
    {
        foreach (var tile in Tiles)
            tile.RemoveObstacle(this);
        Destroy(Node);
    }

    public void SpawnIn(SpawnOrigin spawnOrigin)
    {
        _animatorStateHandler?.AddListener((int)AnimationState.DONE, OnAnimateDone);
        GoalsManager.Instance?.Increment(GoalsManager.GoalType.JELLY, GetColorType(), 1);
        PlaySingleInstanceSfx(SoundDictionary.JELLY_SPREAD);
        _spawnedEffectTemplate?.Invoke(Node.Position);
        _spawnOrigin = spawnOrigin;
    }

    public void StartAnimate()
    {
        if (_spawnOrigin == SpawnOrigin.NONE)
        {
            _mainVisuals?.SetActive(true);
            DoneAnimating = true;
            return;
        }
        IsAnimating = true;
        var anchor = _animationAnchors.Find(a => a.PivotOrigin == _spawnOrigin);
        if (anchor is not null && _mainVisuals != null)
        {
            _mainVisuals.SetParent(anchor.PivotParent);
            anchor.PivotParent.LocalScale = GrowStart(_spawnOrigin);
        }
        var trigger = _spawnOrigin switch
        {
            SpawnOrigin.UP => AnimationState.TOP_TO_BOTTOM,
            SpawnOrigin.DOWN => AnimationState.BOTTOM_TO_TOP,
            SpawnOrigin.LEFT => AnimationState.LEFT_TO_RIGHT,
            SpawnOrigin.RIGHT => AnimationState.RIGHT_TO_LEFT,
            SpawnOrigin.HELICOPTER or SpawnOrigin.DISCO => AnimationState.CENTER,
            _ => AnimationState.NONE,
        };
        if (trigger == AnimationState.NONE || _animator == null)
        {
            IsAnimating = false;
            DoneAnimating = true;
        }
        else
        {
            _animator.SetTrigger(trigger.ToString());
        }
        _mainVisuals?.SetActive(true);
    }

    public void OnAnimateDone()
    {
        IsAnimating = false;
        DoneAnimating = true;
    }

    /// <summary>Draws the fill at one below the order and the border at it, to sit above or below a covering kind.</summary>
    public void ChangeSortOrder(int order)
    {
        if (_backgroundRend != null)
            _backgroundRend.SortingOrder = order - 1;
        foreach (var border in _borderRends)
            border.SortingOrder = order;
    }

    public void ResetSortOrder()
    {
        if (_backgroundRend != null)
            _backgroundRend.SortingOrder = _startLayerOrder;
        foreach (var border in _borderRends)
            border.SortingOrder = _startLayerOrder + 1;
    }
}
