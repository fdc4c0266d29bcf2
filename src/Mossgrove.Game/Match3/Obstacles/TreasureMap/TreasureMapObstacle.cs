/*
 * Runs a treasure map from setup to its flight to the goal. SetObstacleType makes one cover per
 * tile, shuffles them and lays out the pictures. A bottle is first claimed through CanCollect,
 * then SpawnFlyingPiece sends it to the next cover, and on landing the cover breaks and
 * FinishCollect counts it. TotalRemaining therefore counts covers still unclaimed, HitsRemaining
 * those still to be torn off. When HitsRemaining reaches zero the RUN animation plays, and its
 * DONE report calls OnMatch, which clears the map away.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A map of at least two by two tiles lying over the board under one cover per tile. Nothing on the board hits
/// it: treasure bottles collected elsewhere fly to it and each tears off a cover, in an order shuffled when the
/// level starts. With the last cover gone the map flies to the goal panel and leaves.
/// </summary>
public sealed partial class TreasureMapObstacle : PieceCollectObstacle
{
    /// <summary>
    /// The numbers are the animator's reports and the name RUN is also its trigger, so the template
    /// and the listener in Awake both depend on them.
    /// </summary>
    public enum AnimationState { RUN = 0, DONE = 1 }

    public const int BEHIND_OBSTACLE_HIGHEST_LAYER_ORDER = -2;
    public const float GRASS_MASK_PADDING = 0.15f;

    private SceneNode? _helperParent;
    private SceneNode? _coverParent;
    private Template<TreasureMapBreakablePiece>? _breakablePieceTemplate;
    private Template<GoalTypeFlyToGoalUI>? _spawnItemTemplate;
    private SceneNode? _mapParent;
    private SpriteRenderer? _mapRenderer;
    private SceneNode? _backgroundParent;
    private SpriteRenderer? _backgroundRenderer;
    private SceneNode? _noGrassMaskTransform;
    private SceneNode? _grassMaskTransform;
    private Animator? _animator;
    private AnimatorStateHandler? _animatorStateHandler;
    private ObstacleFx.Effect? _onMatchedEffectTemplate;
    private TreasureMapBreakablePiece? _breakablePiece;
    /// <summary>
    /// Holds the further tiles only. The first tile belongs to the map itself and has no helper.
    /// </summary>
    private readonly Dictionary<Tile, TreasureMapHelperObstacle> _helperObstacles = new();
    private readonly List<TreasureMapBreakablePiece> _breakablePieces = new();
    /// <summary>
    /// Next entry of the shuffled covers to hand out. It moves on when a bottle takes off, not when
    /// it lands.
    /// </summary>
    private int _currBreakableIndex;

    /// <summary>The covers in the order bottles tear them off.</summary>
    public IReadOnlyList<TreasureMapBreakablePiece> Covers => _breakablePieces;

    protected override void Awake() => _animatorStateHandler?.AddListener((int)AnimationState.DONE, OnMatch);

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        // A footprint below two tiles in either direction is refused before any cover exists: the
        // map leaves its first tile and destroys its node.
        if (Width < 2 || Height < 2)
        {
            Log.Error("[TreasureMapObstacle] " + Node.Name + " is too small. Please set it to a minimum of 2x2");
            if (Tiles.Count > 0)
                Tiles[0].RemoveObstacle(this);
            Destroy(Node);
            return;
        }
        // One hit per tile, so a 2x3 map starts with 6 in both counters. They part while bottles
        // fly: on a 2x2 map with two claimed and one landed, TotalRemaining is 2 and HitsRemaining
        // is 3.
        HitsRemaining = TotalRemaining = Tiles.Count;
        var first = Tiles[0];
        if (_breakablePieceTemplate is not null)
        {
            // The first tile has no helper, so the map makes that cover itself.
            _breakablePiece = _breakablePieceTemplate.Instantiate(_coverParent ?? Node);
            _breakablePiece.Init(first);
            _breakablePieces.Add(_breakablePiece);
        }
        for (var i = 1; i < Tiles.Count; i++)
        {
            var tile = Tiles[i];
            if (ObstacleFactory.Instance?.CreateHelperObstacle(ObstacleType.TREASUREMAPHELPER, this, tile.BoardPos.X, tile.BoardPos.Y, _helperParent)
                is not TreasureMapHelperObstacle helper)
                continue;
            // Offset from the first tile at one unit per tile: with the first at (3, 4), the tile
            // at (4, 5) gets (1, 1).
            helper.Node.LocalPosition = new Point3(tile.BoardPos.X - first.BoardPos.X, tile.BoardPos.Y - first.BoardPos.Y, 0);
            helper.BreakablePiece?.Init(tile);
            _helperObstacles[tile] = helper;
            if (helper.BreakablePiece != null)
                _breakablePieces.Add(helper.BreakablePiece);
        }
        // Shuffled in place, once. From here on the list order is the tearing order, and the index
        // only walks forward through it.
        MyExtensions.Shuffle(_breakablePieces);
        SetupMap();
        // Needs a pass of its own: the adjacency asks Owns, which knows a tile only once its
        // helper is registered. Done inside the loop above, early covers would take later
        // neighbours for foreign tiles and show rims between them.
        foreach (var cover in _breakablePieces)
        {
            if (cover.Tile != null)
                cover.SetEdgeMasks(GetAdjacencyMatrix(cover.Tile));
        }
    }

    /// <summary>
    /// The first tile is tested separately because the helper dictionary leaves it out.
    /// </summary>
    public bool Owns(Tile tile) => Tiles.Count > 0 && (tile == Tiles[0] || _helperObstacles.ContainsKey(tile));

    public bool[,] GetAdjacencyMatrix(Tile tile) => SoilAutotile.Adjacency(tile, Owns);

    /// <summary>Spreads the map and its background over the footprint and lowers the grass and jelly under it.</summary>
    public void SetupMap()
    {
        // The node sits at the middle of the first tile, so the middle of the footprint is half of
        // the size less one: (0.5, 0.5) for 2x2, (1, 0.5) for 3x2.
        var centre = new Point3((Width - 1) * 0.5f, (Height - 1) * 0.5f, 0);
        if (_backgroundParent != null)
            _backgroundParent.LocalPosition = centre;
        if (_mapParent != null)
            _mapParent.LocalPosition = centre;
        foreach (var renderer in new[] { _backgroundRenderer, _mapRenderer })
        {
            if (renderer == null)
                continue;
            // Size stretches the picture in sliced mode while the node's scale stays free for the
            // roll.
            renderer.DrawMode = SpriteDrawMode.Sliced;
            renderer.Size = new Point2(Width, Height);
        }
        if (_noGrassMaskTransform != null)
            _noGrassMaskTransform.LocalScale = new Point3(Width, Height, 1);
        // The padding is for both sides together: a 2x2 map gets a mask 2.15 wide, 0.075 over each
        // edge.
        if (_grassMaskTransform != null)
            _grassMaskTransform.LocalScale = new Point3(Width + GRASS_MASK_PADDING, Height + GRASS_MASK_PADDING, 1);
        AdjustBehindLayerObstacles(false);
    }

    /// <summary>
    /// False pushes the grass or jelly under the map to a low sorting order; true gives it back its
    /// own. SetupMap and OnMatch call it as a pair.
    /// </summary>
    public void AdjustBehindLayerObstacles(bool show)
    {
        foreach (var tile in Tiles)
        {
            // Only the first one found on a tile is adjusted, in the order GRASS_2, GRASS, JELLY.
            var under = tile.GetObstacle(ObstacleType.GRASS_2) ?? tile.GetObstacle(ObstacleType.GRASS) ?? tile.GetObstacle(ObstacleType.JELLY);
            switch (under)
            {
                case GrassObstacle grass when show:
                    grass.ResetSortOrder();
                    break;
                case GrassObstacle grass:
                    grass.ChangeSortOrder(BEHIND_OBSTACLE_HIGHEST_LAYER_ORDER);
                    break;
                case JellyObstacle jelly when show:
                    jelly.ResetSortOrder();
                    break;
                case JellyObstacle jelly:
                    jelly.ChangeSortOrder(BEHIND_OBSTACLE_HIGHEST_LAYER_ORDER);
                    break;
            }
        }
    }

    public override bool BlocksFalling() => true;

    public override bool BlocksMatching() => true;

    /// <summary>
    /// Together with the empty handlers below, this leaves bottles as the only way to make
    /// progress. A bomb's check for multi-tile obstacles also passes over the map because of it.
    /// </summary>
    public override bool CanBeHit() => false;

    public override ObstacleLayer GetObstacleLayer() => ObstacleLayer.TOP;

    public override void OnTileMatched(object? source, int numHits) { }

    public override void OnAdjacentTileMatched(Match? match, int numHits) { }

    public override void OnHit(int numHits) { }

    /// <summary>
    /// With doCollect false this only asks; with true it claims a cover. Claiming before the flight
    /// keeps a 2x2 map from accepting a fifth bottle while the first four are still in the air.
    /// </summary>
    public override bool CanCollect(PieceType pieceType, bool doCollect)
    {
        if (pieceType != PieceType.TREASUREBOTTLE || TotalRemaining <= 0)
            return false;
        if (doCollect)
            TotalRemaining--;
        return true;
    }

    public override void SpawnFlyingPiece(PieceType pieceType, Tile originTile)
    {
        if (_currBreakableIndex >= _breakablePieces.Count)
            return;
        // Advancing at take-off gives bottles that fly at the same time different covers.
        var target = _breakablePieces[_currBreakableIndex++];
        var view = Board.Instance?.BoardView;
        // Without a flight to wait for, the cover breaks at once and is still counted, so the map
        // can be finished.
        if (_flyingPieceTemplate is null || view == null || target.Tile == null)
        {
            target.Break();
            FinishCollect();
            return;
        }
        var flying = _flyingPieceTemplate.Instantiate(null);
        flying.Node.Name = $"FlyingPiece({pieceType})_{originTile.BoardPos.X}_{originTile.BoardPos.Y}";
        view.AddChildToPowerupParent(flying.Node);
        // The callback holds on to its own target, so bottles may land in any order and each still
        // breaks the cover it was sent to.
        flying.Init(originTile.Node.Position, target.Tile.Node.Position, pieceType, () =>
        {
            target.Break();
            FinishCollect();
        });
    }

    public override void FinishCollect()
    {
        HitsRemaining--;
        if (HitsRemaining > 0)
            return;
        _animator?.SetTrigger(nameof(AnimationState.RUN));
        // The node moves to the parent for exploding obstacles while the roll plays; the removal
        // itself waits for OnMatch.
        Board.Instance?.BoardView.AddChildToExplodingObstaclesParent(Node);
    }

    /// <summary>
    /// Called by the DONE report. The tiles and the helpers' positions are still needed by the
    /// first steps, so leaving the board comes last.
    /// </summary>
    public override void OnMatch()
    {
        AdjustBehindLayerObstacles(true);
        PlaySingleInstanceSfx(SoundDictionary.TREASURE_MAP_MATCH);
        SpawnMapFlyingUI();
        _onMatchedEffectTemplate?.Invoke(Node.Position);
        // The map's own puff is at the first tile, so one per helper completes the footprint: four
        // puffs on a 2x2 map.
        foreach (var helper in _helperObstacles.Values)
        {
            _onMatchedEffectTemplate?.Invoke(helper.Node.Position);
            helper.DoDestroy();
        }
        LeaveBoardCleared();
    }

    /// <summary>The map's picture flies from where it lay on the board to the goal panel, which counts it.</summary>
    public void SpawnMapFlyingUI()
    {
        var layer = FlyToUIParent.Instance;
        var camera = Camera2D.Main;
        if (_spawnItemTemplate is null || layer == null)
            return;
        var item = _spawnItemTemplate.Instantiate(layer.Rect);
        if (camera != null && item._flyToUI != null)
        {
            // The map lies in world space and the flyer on a UI layer, so the start is converted
            // through the screen. The map parent is used because it sits at the middle of the
            // footprint, unlike the node.
            var screen = camera.WorldToScreenPoint((_mapParent ?? Node).Position);
            item._flyToUI.PlaceAtScreenPoint(new Point2(screen.X, screen.Y));
        }
    }
}
