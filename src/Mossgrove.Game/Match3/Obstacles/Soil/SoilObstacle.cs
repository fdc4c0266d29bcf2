/*
 * Runs a patch of soil as one obstacle with a hit count per tile. SetObstacleType needs Tiles
 * filled: it keeps Tiles[0] as the main tile and makes a helper for each further one. Hits on
 * either kind meet in OnHit(int, Tile), and the first tile whose count runs out starts DoMatch
 * through OnMatch(Tile). That coroutine breaks the tiles wave by wave and lastly destroys the
 * patch's node. IsMatching is not lowered again, so hits are refused from then on.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A patch of earth over any joined shape. Every tile takes its own five hits; when any one tile is dug out the
/// whole patch clears in waves spreading from that tile, each tile counting for the goal. A clearing patch takes
/// no hits.
/// </summary>
public sealed partial class SoilObstacle : Obstacle
{
    public const int MAX_HITS = 5;

    private SceneNode? _helperParent;
    private SceneNode? _visualParent;
    private List<SceneNode> _backingStageObjects = new();
    private SpriteAutotiler? _spriteAutotiler;
    /// <summary>
    /// Seconds between waves, so a tile three steps from the start breaks about 0.45 seconds after
    /// it.
    /// </summary>
    private float _chainReactionDelay = 0.15f;
    private List<ObstacleFx.Effect> _onHitEffectTemplates = new();
    private ObstacleFx.Effect? _onMatchedEffectTemplate;
    /// <summary>
    /// Filled from Tiles[1] onwards; code that walks the patch has to deal with the main tile
    /// separately.
    /// </summary>
    private readonly Dictionary<Tile, SoilHelperObstacle> _helperObstacles = new();
    private int _hitEffectIndex;

    public bool IsMatching { get; private set; }

    public IReadOnlyDictionary<Tile, SoilHelperObstacle> Helpers => _helperObstacles;

    /// <summary>The main tile's stage shown; its index is the hits left less one.</summary>
    public int ShownStage => _backingStageObjects.FindIndex(s => s.ActiveSelf);

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        // Set after the base call, so the main tile starts at five whatever count that call left.
        HitsRemaining = MAX_HITS;
        SoilHelperObstacle.ShowLastStage(_backingStageObjects);
        var main = Tiles[0];
        for (var i = 1; i < Tiles.Count; i++)
        {
            var tile = Tiles[i];
            // A tile whose helper can't be made is left out of the dictionary, so Owns denies it
            // and clearing waves pass it by.
            if (ObstacleFactory.Instance?.CreateHelperObstacle(ObstacleType.SOILHELPER, this, tile.BoardPos.X, tile.BoardPos.Y, _helperParent)
                is not SoilHelperObstacle helper)
                continue;
            // The offset is in board cells from the main tile: main (3, 4) and tile (5, 4) give
            // (2, 0).
            helper.Node.LocalPosition = new Point3(tile.BoardPos.X - main.BoardPos.X, tile.BoardPos.Y - main.BoardPos.Y, 0);
            helper.HitsRemaining = MAX_HITS;
            _helperObstacles[tile] = helper;
        }
        // Edges wait until all helpers are registered, because the adjacency grid asks Owns. Built
        // inside the loop, early tiles would draw rims against neighbours not yet added.
        _spriteAutotiler?.BuildTileQuad8Directions(GetAdjacencyMatrix(main));
        foreach (var (tile, helper) in _helperObstacles)
            helper.HandleAutotiling(GetAdjacencyMatrix(tile));
    }

    public bool Owns(Tile tile) => Tiles.Count > 0 && (tile == Tiles[0] || _helperObstacles.ContainsKey(tile));

    public bool[,] GetAdjacencyMatrix(Tile tile) => SoilAutotile.Adjacency(tile, Owns);

    public override bool BlocksFalling() => true;

    public override bool CanBeHit() => !IsMatching;

    public override void OnTileMatched(object? source, int numHits) => StandardTileMatched(source, numHits);

    public override void OnAdjacentTileMatched(Match? match, int numHits) => StandardAdjacentTileMatched(match, numHits);

    public override void OnHit(int numHits)
    {
        if (Tiles.Count > 0)
            OnHit(numHits, Tiles[0]);
    }

    public void OnHit(int numHits, Tile tile)
    {
        // One blow can reach several tiles of the patch; once one of them is dug out, the
        // remaining hits must not start a second DoMatch.
        if (IsMatching)
            return;
        if (tile == Tiles[0])
        {
            // A strong hit may take the count below zero, hence the test for zero or less.
            HitsRemaining -= numHits;
            PlayRestartSfx(SoundDictionary.SOIL_HIT);
            CreateHitEffect(Node.Position, ref _hitEffectIndex);
            if (HitsRemaining <= 0)
                OnMatch(tile);
            else
                SoilHelperObstacle.ChangeStage(_backingStageObjects, HitsRemaining);
            return;
        }
        if (!_helperObstacles.TryGetValue(tile, out var helper))
            return;
        helper.HitsRemaining -= numHits;
        PlayRestartSfx(SoundDictionary.SOIL_HIT);
        // Passed by reference so that the step forward is stored in this helper, apart from the
        // other tiles' indexes.
        CreateHitEffect(helper.Node.Position, ref helper.HitEffectIndex);
        if (helper.HitsRemaining > 0)
            helper.ChangeStage();
        else
            OnMatch(tile);
    }

    /// <summary>Each tile walks through the hit effects once; after its last one its hits show none.</summary>
    public void CreateHitEffect(Point3 position, ref int index)
    {
        if (_onHitEffectTemplates.Count == 0 || index >= _onHitEffectTemplates.Count)
            return;
        // The index moves on after use: with the template's four effects, hits one to four play 0
        // to 3 and the fifth plays none.
        _onHitEffectTemplates[index++](position);
    }

    public void OnMatch(Tile start)
    {
        // Raised before the coroutine starts, so hits that land between waves are already refused.
        IsMatching = true;
        if (!Owns(start))
            return;
        RemoveHelicopterTarget();
        Board.Instance?.BoardView.AddChildToExplodingObstaclesParent(Node);
        StartRoutine(DoMatch(start));
    }

    /// <summary>Breaks the main tile: its earth goes and the tile is free.</summary>
    public override void OnMatch()
    {
        PlayRestartSfx(SoundDictionary.SOIL_MATCH);
        GoalsManager.Instance?.Increment(GoalsManager.GoalType.SOIL, GetColorType(), 1);
        _onMatchedEffectTemplate?.Invoke(Node.Position);
        // Only the pictures are hidden, since the helpers still hang under the node and DoMatch
        // may have waves to run.
        _visualParent?.SetActive(false);
        // DoMatch goes on comparing with Tiles[0] in later waves, so the list must still hold its
        // first tile after this call.
        Tiles[0].RemoveObstacle(this);
    }

    /// <summary>
    /// Spreads breadth first. In a straight row A, B, C hit at A, A breaks at once, B after 0.15
    /// seconds and C after 0.3.
    /// </summary>
    public System.Collections.IEnumerator DoMatch(Tile start)
    {
        var visited = new HashSet<Tile> { start };
        var wave = new List<Tile> { start };
        while (true)
        {
            var next = new List<Tile>();
            foreach (var tile in wave)
            {
                if (tile == Tiles[0])
                {
                    OnMatch();
                }
                else if (_helperObstacles.TryGetValue(tile, out var helper))
                {
                    PlayRestartSfx(SoundDictionary.SOIL_MATCH);
                    GoalsManager.Instance?.Increment(GoalsManager.GoalType.SOIL, GetColorType(), 1);
                    _onMatchedEffectTemplate?.Invoke(helper.Node.Position);
                    helper.DoDestroy();
                }
                foreach (var neighbour in Board.Instance?.GetAdjacentTiles(tile) ?? new List<Tile>())
                {
                    // Add answers false for a tile already seen, so one that borders two tiles of
                    // a wave is queued, and counted for the goal, once. Helpers stay in the
                    // dictionary after DoDestroy, which keeps Owns steady throughout.
                    if (neighbour != null && Owns(neighbour) && visited.Add(neighbour))
                        next.Add(neighbour);
                }
            }
            wave = next;
            if (wave.Count == 0)
            {
                // Reached straight after the last tiles break, with no further wait. Destroying
                // the node sooner would take the waiting helpers with it.
                Destroy(Node);
                CountObstacleMatched();
                yield break;
            }
            yield return Wait.Seconds(_chainReactionDelay);
        }
    }

    /// <summary>The patch's tiles with the fewest hits left, for helicopters to aim at.</summary>
    public List<Tile> GetTilesWithMostHits()
    {
        // Despite the name, the lowest count wins and ties are kept: with the main tile at 4 and
        // helpers at 2, 5 and 2, the answer is the two helpers' tiles.
        var best = new List<Tile> { Tiles[0] };
        var fewest = HitsRemaining;
        foreach (var (tile, helper) in _helperObstacles)
        {
            if (helper.HitsRemaining < fewest)
            {
                fewest = helper.HitsRemaining;
                best = new List<Tile> { tile };
            }
            else if (helper.HitsRemaining == fewest)
            {
                best.Add(tile);
            }
        }
        return best;
    }
}
