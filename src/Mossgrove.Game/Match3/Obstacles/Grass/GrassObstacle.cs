/*
 * Keeps a stack of grass layers in step with HitsRemaining and gates hits through _animationState.
 * SetObstacleType sets the hits, shows that many layers and makes the grass ready at once; SpawnIn
 * closes the gate until the animator reports the grown state to OnFinished, so it has to come
 * after the type is set. A match on the tile goes through OnTileMatched to OnHit, which breaks a
 * layer or calls OnMatch to score and remove the grass.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A floor covering of one or two layers under a tile's pieces: a match on its tile wears one layer away, and
/// the last layer counts the grass goal. Grass made during play spawns in and takes no hits until it has grown.
/// </summary>
public sealed partial class GrassObstacle : Obstacle
{
    public enum AnimationState { NONE = 0, SPAWN = 1, FINISHED = 2 }

    public const string SPAWN_PARAM = "SPAWN";

    private readonly List<GrassLayer> _pieces = new();
    private Animator? _animator;
    private AnimatorStateHandler? _animatorStateHandler;
    private readonly List<(PieceType Colour, ObstacleFx.Effect? Effect)> _matchEffectTemplates = new(2);
    private AnimationState _animationState;

    public AnimationState CurrentAnimationState => _animationState;

    public IReadOnlyList<GrassLayer> Layers => _pieces;

    protected override void Awake()
    {
        // OnHit refuses hits in this state until SetObstacleType or OnFinished sets FINISHED.
        _animationState = AnimationState.NONE;
        _animatorStateHandler?.AddListener((int)AnimationState.FINISHED, OnFinished);
    }

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        if (type == ObstacleType.GRASS)
            HitsRemaining = 1;
        else if (type == ObstacleType.GRASS_2)
            HitsRemaining = 2;
        // Layer i shows while i is below HitsRemaining, so GRASS shows only layer 0 and GRASS_2
        // shows both.
        for (var i = 0; i < _pieces.Count; i++)
            _pieces[i].Init(i < HitsRemaining);
        HandleSpawningUnderCurtain();
        _animationState = AnimationState.FINISHED;
    }

    public override void SetColorType(PieceType colour)
    {
        base.SetColorType(colour);
        foreach (var piece in _pieces)
            piece.SetColor(colour);
    }

    public void SetTypeAndColor(ObstacleType type, PieceType colour)
    {
        SetObstacleType(type);
        SetColorType(colour);
    }

    public override void SpawnIn()
    {
        base.SpawnIn();
        _animationState = AnimationState.SPAWN;
        _animator?.SetBool(SPAWN_PARAM, true);
    }

    public void OnFinished()
    {
        // With the parameter still true the animator could not leave Grown for Idle.
        _animator?.SetBool(SPAWN_PARAM, false);
        _animationState = AnimationState.FINISHED;
    }

    public override bool IsValidSpawnLocation(Tile tile) => !tile.GetObstacles().Exists(o => o.BlocksGrassSpawning() || o.IsGrass());

    public override bool IsGrass() => true;

    public override bool BlocksFalling() => false;

    public override ObstacleLayer GetObstacleLayer() => ObstacleLayer.BOTTOM;

    public void HandleSpawningUnderCurtain()
    {
        // With two layers this puts the upper at -2 and the lower at -3. With no tile assigned
        // yet, the order is left alone.
        if (Tiles.Count > 0 && Tiles[0].HasObstacle(ObstacleType.CURTAIN))
            ChangeSortOrder(-2);
    }

    /// <summary>The uppermost layer gets the highest order, each lower one a step below.</summary>
    public void ChangeSortOrder(int highestOrder)
    {
        for (int i = _pieces.Count - 1, order = highestOrder; i >= 0; i--, order--)
            _pieces[i].SetSortOrder(order);
    }

    public void ResetSortOrder()
    {
        foreach (var piece in _pieces)
            piece.ResetSortOrder();
    }

    public override void OnTileMatched(object? source, int numHits)
    {
        if (DefaultCheckForAllowHit(source))
            OnHit(numHits);
    }

    /// <summary>
    /// A match beside the grass wears nothing away.
    /// </summary>
    public override void OnAdjacentTileMatched(Match? match, int numHits)
    {
    }

    public override void OnHit(int numHits)
    {
        if (_animationState != AnimationState.FINISHED)
            return;
        PlaySingleInstanceSfx(SoundDictionary.MATCH_GRASS);
        HitsRemaining -= numHits;
        // From 2 hits, a single hit leaves 1 and breaks layer 1, the upper one; a double hit goes
        // straight to OnMatch without breaking single layers.
        if (HitsRemaining <= 0)
            OnMatch();
        else if (HitsRemaining < _pieces.Count)
            _pieces[HitsRemaining].Break();
    }

    public override void OnMatch()
    {
        GoalsManager.Instance?.Increment(GoalsManager.GoalType.GRASS, GetColorType(), 1);
        if (_matchEffectTemplates.Count > 0)
        {
            // Searches by index because Find would return a default tuple, not null, when nothing
            // matches. The template adds entries for NONE and PURPLE; a colour without an entry
            // throws no shards here.
            var index = _matchEffectTemplates.FindIndex(p => p.Colour == GetColorType());
            if (index >= 0)
                _matchEffectTemplates[index].Effect?.Invoke(Node.Position);
        }
        var tile = Tile;
        if (tile == null)
            return;
        tile.RemoveObstacle(this);
        RemoveHelicopterTarget();
        Destroy(Node);
        CountObstacleMatched();
    }
}
