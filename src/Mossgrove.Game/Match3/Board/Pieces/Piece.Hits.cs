using System.Runtime.CompilerServices;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class Piece
{
    public bool ColorMatchParticles
    {
        set => _stateMachine.GetState<ExplodingPieceState>()!.DoColorMatchParticles = value;
    }

    /// <summary>A match, a tap, an adjacent match or the end of the level breaks the piece, or fires it.</summary>
    public void OnBroken(bool triggerAdjacentObstacles, PieceType hitType, Match? match, object? source)
    {
        if (_tile == null || _tile.ObstacleBlocksMatching() || IsSpawningOrServing() || IsBeingConsumed())
            return;
        if (IsPowerup())
        {
            SpawnPowerup(source);
            return;
        }
        if (hitType == PieceType.NONE)
            hitType = GetPieceType();
        var variant = _currentVariant;
        if (variant == null || !variant.IsValidMatch(hitType) || !variant.OnMatched(1, source, match))
            return;
        var system = variant.GetVariantExplodeAnimationSystem();
        CheckObstacleHits(_tile, triggerAdjacentObstacles);
        // A special piece broken by a neighbouring match in the middle of a swap sends its partner back, or the
        // partner would wait for it for ever.
        if (_stateMachine.CurrentState is SwappingPieceState swapping && IsSwipable)
            swapping.OnExploded();
        var s = StateOf<ExplodingPieceState>();
        s.VariantAnimatorSystem = system;
        Enter(s);
    }

    /// <summary>A firing powerup hits the piece from <paramref name="sourcePos"/>; a match-blocking obstacle may shield it.</summary>
    public void OnExplodedByPowerup(CellPos sourcePos, object? source, BoardEvent? destroyEvent, int numHits, bool doColorMatchSfx)
    {
        var shield = _tile?.GetTopMatchBlockingObstacle();
        if (shield != null && (!shield.CanBeHit() || shield.HitsRemaining >= numHits))
            return;
        if (IsIndestructibleObstaclePiece() || IsSpawningOrServing() || IsBeingConsumed() || (IsColorPiece() && IsBeingMatched()))
            return;
        var swapping = IsSwipable ? _stateMachine.CurrentState as SwappingPieceState : null;
        swapping?.OnExploded();
        if (IsPowerup() && (_tile == null || _tile.BoardPos != sourcePos))
        {
            SpawnPowerup(source);
            return;
        }
        var variant = _currentVariant;
        if (variant != null && !variant.OnMatched(numHits, source, null))
        {
            // A piece that outlives the hit (a vase with a hit left) has just sent its partner back: it goes back
            // too, or it would stand half way through the swap for ever.
            if (swapping != null && _stateMachine.CurrentState == swapping)
                OnErrorMatch();
            return;
        }
        var s = StateOf<ExplodingPieceState>();
        s.VariantAnimatorSystem = variant?.GetVariantExplodeAnimationSystem();
        s.DestroyEvent = destroyEvent;
        s.DoColorMatchSfx = doColorMatchSfx;
        Enter(s);
    }

    public void OnAdjacentTileMatched(PieceType pieceType, Match? match)
    {
        if (MatchOnAdjacent)
            OnBroken(false, pieceType, match, null);
    }

    public void CheckObstacleHits(Tile? tile, bool triggerAdjacentObstacles)
    {
        CheckObstacleHitTile(tile);
        if (triggerAdjacentObstacles)
            CheckObstacleHitsAdjacent(tile);
    }

    public void CheckObstacleHitTile(Tile? tile)
    {
        if (tile != null && !IsObstaclePiece())
            tile.MatchObstacles(this, 1);
    }

    public void CheckObstacleHitsAdjacent(Tile? tile)
    {
        var board = Board.Instance;
        if (tile == null || IsObstaclePiece() || board == null)
            return;
        foreach (var neighbour in board.GetAdjacentTiles(tile))
        {
            var piece = neighbour.Piece;
            if (piece != null)
                piece.OnAdjacentTileMatched(GetPieceType(), Match);
            neighbour.MatchObstaclesAdjacent(Match, 1);
        }
    }

    /// <summary>Fires this piece's powerup, once per piece.</summary>
    public void SpawnPowerup(object? triggerSource)
    {
        if (_spawnedPowerup)
            return;
        Hide();
        _spawnedPowerup = true;
        if (_tile != null)
            MatchHandler.Instance?.CreatePowerup(_tile, null, triggerSource);
    }

    public void Hide()
    {
        foreach (var variant in _variants)
            variant.Node.SetActive(false);
    }

    /// <summary>Counts the piece once toward stats, goals and events.</summary>
    public void NotifyMatched(Tile? spawnTile = null)
    {
        if (_notifiedMatched)
            return;
        _notifiedMatched = true;
        Match3Hooks.IncrementStat(StatDescriptions.GetPieceMatchedStat(GetPieceType()), 1);
        PieceCollectionManager.Instance?.NofityMatch(_pieceTypeInfo, spawnTile ?? _tile, Node.Position);
    }

    public void ClearNotifyMatchedFlag() => _notifiedMatched = false;

    /// <summary>The piece has been counted already; a second <see cref="NotifyMatched"/> does nothing.</summary>
    public bool HasNotifiedMatched => _notifiedMatched;

    /// <summary>Matched now, this piece would leave for the goal panel as a flying icon.</summary>
    public bool FliesToGoal() => !_notifiedMatched && (PieceCollectionManager.Instance?.FliesToGoal(GetPieceType()) ?? false);

    public bool CanBeHit() => _currentVariant?.CanBeHit() ?? true;

    // Every resting piece asks each frame. The cheap test first: whether the tile is still there is a call into
    // the engine in precompiled code, and it matters only for a tile that holds a chain.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsLocked() => _tile is { } tile && tile.HasObstacle(ObstacleType.CHAIN) && !tile.IsDestroyed;

    public bool IsIndestructibleObstaclePiece() => GetPieceType() switch
    {
        PieceType.DUCK or PieceType.BIGDUCK or PieceType.FROG => true,
        PieceType.POLARBEAR => _currentVariant?.IsIndestructible() ?? false,
        _ => false,
    };

    public bool IsDiscoAndCannotFire() => IsDiscoType() && Board.Instance?.GetRandomTilesWithBasicPiece(1) == null;
}
