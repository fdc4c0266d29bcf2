/*
 * Wears a bush down and replaces it with grass. Hits enter through OnTileMatched or
 * OnAdjacentTileMatched and meet in OnHit, which lowers HitsRemaining, moves the picture on and
 * either shakes the bush or hands over to OnMatch. OnMatch frees the tiles, then calls LayGrass
 * over the footprint and its ring before destroying the node. The renderer, pictures, animator and
 * effects are filled in by the Template builder.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A blocker of five hits over one or more tiles, worn down by matches beside it and powerups on it through a
/// series of pictures. When it goes it lays two-layer grass over its own tiles and the ring of cells around them.
/// </summary>
public sealed partial class BushObstacle : Obstacle
{
    public const string SHAKE_TRIGGER = "RUN";
    /// <summary>
    /// Matches the five pictures: the first shows the unhit bush, four single hits step through the
    /// rest and the fifth clears it.
    /// </summary>
    public const int BUSH_HITS = 5;

    private Animator? _animator;
    private SpriteRenderer? _bushRenderer;
    private bool _changeSpriteOnHit = true;
    private Sprite?[]? _bushSprites;
    private HitEffectCycle _onHitEffects = HitEffectCycle.None;
    private ObstacleFx.Effect? _onMatchedEffectTemplate;
    /// <summary>
    /// Index of the next picture, not the shown one: showing picture 0 leaves 1 here, so
    /// SpriteStage reads 0.
    /// </summary>
    private int _bushSpriteIndex;

    public int SpriteStage => _bushSpriteIndex - 1;

    public bool ChangeSpriteOnHit { get => _changeSpriteOnHit; set => _changeSpriteOnHit = value; }

    protected override void Awake() => ChangeSprite();

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        HitsRemaining = BUSH_HITS;
        // A bush over several tiles is drawn over the whole footprint.
        if (_bushRenderer != null)
            _bushRenderer.Node.LocalScale = new Point3(Width, Height, 1);
    }

    public override bool BlocksFalling() => true;

    public override void OnTileMatched(object? source, int numHits)
    {
        if (!HandleRocketBombHits(source) && DefaultCheckForAllowHit(source))
            OnHit(numHits);
    }

    /// <summary>
    /// A wide bush can border one match through several tiles; _matches lets that match count once.
    /// A null match does nothing.
    /// </summary>
    public override void OnAdjacentTileMatched(Match? match, int numHits)
    {
        if (match is null || _matches.Contains(match))
            return;
        _matches.Add(match);
        OnHit(numHits);
    }

    public void ChangeSprite()
    {
        // Past the last picture the index stops and the barest one stays.
        if (_bushSprites is null || _bushSpriteIndex >= _bushSprites.Length)
            return;
        if (_bushRenderer != null)
            _bushRenderer.Sprite = _bushSprites[_bushSpriteIndex];
        _bushSpriteIndex++;
    }

    /// <summary>Grass may regrow on grass, but not on the kinds that refuse it.</summary>
    public bool ValidSpawnTile(Tile tile) => !tile.GetObstacles().Exists(o => o.BlocksGrassSpawning());

    public override void OnHit(int numHits)
    {
        HitsRemaining -= numHits;
        // One picture per call whatever numHits is, so a double hit takes two hits but moves one
        // picture.
        if (_changeSpriteOnHit)
            ChangeSprite();
        _onHitEffects.Play(Node.Position);
        if (HitsRemaining <= 0)
        {
            OnMatch();
            return;
        }
        _animator?.SetTrigger(SHAKE_TRIGGER);
        PlaySingleInstanceSfx(SoundDictionary.BUSH_HIT);
    }

    public override void OnMatch()
    {
        PlaySingleInstanceSfx(SoundDictionary.BUSH_MATCH);
        GoalsManager.Instance?.Increment(GoalsManager.GoalType.BUSH, GetColorType(), 1);
        // Done before any grass is laid, so that ValidSpawnTile judges the tiles without this
        // bush.
        foreach (var tile in Tiles)
            tile.RemoveObstacle(this);
        _onMatchedEffectTemplate?.Invoke(Node.Position);
        if (Tiles.Count == 0)
        {
            Log.Error(Node.Name + " is missing Tiles to spawn Grass");
            return;
        }
        // Finds opposite corners of a rectangular footprint. Tiles (3,4) to (4,5) give low (3,4)
        // and high (4,5), so the loops below cover x 2 to 5 and y 3 to 6, 16 cells.
        var (low, high) = (Tiles[0].BoardPos, Tiles[0].BoardPos);
        foreach (var tile in Tiles)
        {
            var p = tile.BoardPos;
            if (p.X <= low.X && p.Y <= low.Y)
                low = p;
            if (p.X >= high.X && p.Y >= high.Y)
                high = p;
        }
        for (var x = low.X - 1; x <= high.X + 1; x++)
        {
            for (var y = low.Y - 1; y <= high.Y + 1; y++)
                LayGrass(x, y);
        }
        RemoveHelicopterTarget();
        Destroy(Node);
        CountObstacleMatched();
    }

    private void LayGrass(int x, int y)
    {
        // The ring can reach past the board's edge, where no tile comes back.
        var tile = Board.Instance?.GetTile(x, y);
        if (tile == null || tile.IsMissingTile || !ValidSpawnTile(tile))
            return;
        var grass = tile.GetObstacle(ObstacleType.GRASS) ?? tile.GetObstacle(ObstacleType.GRASS_2);
        if (grass == null)
        {
            grass = ObstacleFactory.Instance?.CreateObstacle(ObstacleType.GRASS_2, GetColorType(), x, y);
            if (grass == null)
            {
                Log.Error("Could not create obstacle of type GRASS_2 at Tile_" + x + "_" + y);
                return;
            }
            // Only newly made grass changes the goal; grass already there is just set to two
            // layers below.
            GoalsManager.Instance?.Increment(GoalsManager.GoalType.GRASS, GetColorType(), -1);
        }
        grass.SetObstacleType(ObstacleType.GRASS_2);
        grass.SetColorType(PieceType.NONE);
        grass.SpawnIn();
    }
}
