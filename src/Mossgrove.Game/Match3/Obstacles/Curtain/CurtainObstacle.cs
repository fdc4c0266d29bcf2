using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A coloured cloth over a block of at least two by two tiles. Nothing hits it: matched pieces of its colour fly
/// to its badge, and when the count reaches zero the badge falls off and the curtain leaves with its helpers.
/// Grass and jelly under it are drawn behind it while it stands.
/// </summary>
public sealed partial class CurtainObstacle : PieceCollectObstacle
{
    public enum AnimationState { IDLE = 0, HIT = 1, PREPARE_MATCH = 2, MATCH = 3, DONE = 4 }

    public const int BEHIND_OBSTACLE_HIGHEST_LAYER_ORDER = -2;
    public const float GRASS_MASK_PADDING = 0.15f;
    public const string HIT = "HIT";
    public const string MATCH = "MATCH";

    private SceneNode? _helperParent;
    private CurtainBadge _badge = null!;
    private SpriteRenderer? _curtainRenderer;
    private List<PieceTypeSpritePair> _colorTypeCurtainVisuals = new();
    private SceneNode _noGrassMaskTransform = null!;
    private SceneNode _grassMaskTransform = null!;
    private SceneNode _clothHolder = null!;
    private Animator? _animator;
    private AnimatorStateHandler? _animatorStateHandler;
    private ObstacleFx.Effect? _onMatchedEffectTemplate;
    private List<HelperObstacle> _helperObstacles = new();

    public CurtainBadge Badge => _badge;

    public IReadOnlyList<HelperObstacle> Helpers => _helperObstacles;

    protected override void Awake()
    {
        _animatorStateHandler?.AddListener((int)AnimationState.IDLE, OnIdle);
        _animatorStateHandler?.AddListener((int)AnimationState.MATCH, OnMatch);
        _animatorStateHandler?.AddListener((int)AnimationState.DONE, DoDestroy);
    }

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        if (Width < 2 || Height < 2)
        {
            Log.Error("[CurtainObstacle] " + Node.Name + " is too small. Please set it to a minimum of 2x2");
            if (Tiles.Count > 0)
                Tiles[0].RemoveObstacle(this);
            Destroy(Node);
            return;
        }
        TotalRemaining = HitsRemaining;
        _badge.SetText(HitsRemaining.ToString());
        _helperObstacles = new List<HelperObstacle>();
        for (var i = 1; i < Tiles.Count; i++)
        {
            var cell = Tiles[i].BoardPos;
            var helper = ObstacleFactory.Instance?.CreateHelperObstacle(ObstacleType.HELPER, this, cell.X, cell.Y, _helperParent);
            if (helper == null)
                continue;
            // Each helper stands on its own tile, where helicopters look for it.
            var at = Tiles[i].Node.Position;
            helper.Node.Position = new Point3(at.X, at.Y, 0);
            _helperObstacles.Add(helper);
        }
        if (_curtainRenderer != null)
            _curtainRenderer.Size = new Point2(Width, Height);
        FitMasks();
        PlaceBadge();
        AdjustBehindLayerObstacles(false);
        _destPos = _badge.Node.Position;
    }

    public override void SetColorType(PieceType colour)
    {
        base.SetColorType(colour);
        _badge.SetBadgeColor(colour);
        if (PieceTypeSpritePair.GetPairFromList(colour, _colorTypeCurtainVisuals) is { } pair && _curtainRenderer != null)
            _curtainRenderer.Sprite = pair._sprite;
    }

    public override void OnTileMatched(object? source, int numHits) { }

    public override void OnAdjacentTileMatched(Match? match, int numHits) { }

    public override void OnHit(int numHits) { }

    public override bool BlocksFalling() => true;

    public override bool BlocksMatching() => true;

    public override bool CanBeHit() => false;

    public override void FinishCollect()
    {
        HitsRemaining--;
        _badge.SetText(Math.Max(0, HitsRemaining).ToString());
        PlaySingleInstanceSfx(SoundDictionary.CURTAIN_HIT);
        if (HitsRemaining <= 0)
        {
            _animator?.SetTrigger(MATCH);
            Board.Instance?.BoardView.AddChildToExplodingObstaclesParent(Node);
        }
        else if (_animator != null && !_animator.GetBool(HIT))
        {
            _animator.SetBool(HIT, true);
        }
    }

    // Grass may be laid under the standing curtain, which then hangs its cloth in the padded mask.
    protected override void Update()
    {
        if (Tiles.Count > 0)
            HangCloth();
    }

    private void OnIdle() => _animator?.SetBool(HIT, false);

    /// <summary>The badge breaks off as the cloth starts to fall; the event goals count the curtain here.</summary>
    public override void OnMatch()
    {
        _badge.BreakOff();
        CountObstacleMatched();
    }

    public void DoDestroy()
    {
        AdjustBehindLayerObstacles(true);
        PlaySingleInstanceSfx(SoundDictionary.CURTAIN_MATCH);
        var p = Node.Position;
        _onMatchedEffectTemplate?.Invoke(new Point2(p.X, p.Y));
        foreach (var helper in _helperObstacles)
        {
            if (helper != null)
                helper.DoDestroy();
        }
        if (Tiles.Count > 0)
            Tiles[0].RemoveObstacle(this);
        Destroy(Node);
    }

    /// <summary>One grass (double first) or else one jelly per covered tile moves behind the cloth, or back.</summary>
    public void AdjustBehindLayerObstacles(bool show)
    {
        foreach (var tile in Tiles)
        {
            var below = tile.GetObstacle(ObstacleType.GRASS_2) ?? tile.GetObstacle(ObstacleType.GRASS) ?? tile.GetObstacle(ObstacleType.JELLY);
            switch (below)
            {
                case GrassObstacle grass when show: grass.ResetSortOrder(); break;
                case GrassObstacle grass: grass.ChangeSortOrder(BEHIND_OBSTACLE_HIGHEST_LAYER_ORDER); break;
                case JellyObstacle jelly when show: jelly.ResetSortOrder(); break;
                case JellyObstacle jelly: jelly.ChangeSortOrder(BEHIND_OBSTACLE_HIGHEST_LAYER_ORDER); break;
            }
        }
    }
}
