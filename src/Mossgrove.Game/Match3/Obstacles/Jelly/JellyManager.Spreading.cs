using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class JellyManager
{
    /// <summary>
    /// Lays jelly on one tile for the object whose hash groups it into a wave, while the jelly goal remains;
    /// tiles that cannot take it (missing, jellied, under an indestructible obstacle, or under any obstacle or
    /// obstacle piece when checked) are left alone.
    /// </summary>
    public void SpawnJelly(Tile? tile, int spawnerHashCode, SpawnOrigin spawnOrigin, bool checkForObstacles)
    {
        if (!(GameModeBase.Instance?.HasGoalRemaining(GoalsManager.GoalType.JELLY, PieceType.NONE) ?? false))
            return;
        if (tile == null || tile.IsMissingTile || _jellyDict.ContainsKey(tile))
            return;
        var top = tile.GetObstacleOnTop();
        if (top != null && !top.CanBeDestroyed())
            return;
        if (checkForObstacles && (tile.HasObstacle() || (tile.Piece != null && tile.Piece.IsObstaclePiece())))
            return;
        var made = ObstacleFactory.Instance?.CreateObstacle(ObstacleType.JELLY, PieceType.NONE, tile.BoardPos.X, tile.BoardPos.Y);
        if (made is not JellyObstacle jelly || jelly == null || !_jellyDict.ContainsKey(tile))
            return;
        jelly.SpawnIn(spawnOrigin);
        if (_animationSequenceDict.TryGetValue(spawnerHashCode, out var wave))
            wave.Jellies.Add(jelly);
        else
            _animationSequenceDict[spawnerHashCode] = new JellyAnimationSequence(jelly);
        _didSpawn = true;
    }

    /// <summary>For a travelling powerup: the jelly grows in from the side it came from.</summary>
    public void SpawnJelly(Tile? tile, int spawnerHashCode, Directions direction, bool checkForObstacles)
    {
        var origin = direction switch
        {
            Directions.UP => SpawnOrigin.DOWN,
            Directions.DOWN => SpawnOrigin.UP,
            Directions.LEFT => SpawnOrigin.RIGHT,
            Directions.RIGHT => SpawnOrigin.LEFT,
            _ => SpawnOrigin.NONE,
        };
        SpawnJelly(tile, spawnerHashCode, origin, checkForObstacles);
    }

    /// <summary>The side the jelly enters the target from when it flows from the origin cell.</summary>
    public static SpawnOrigin GetSpawnOriginFromMatch(Tile originTile, Tile targetTile)
    {
        var (o, t) = (originTile.BoardPos, targetTile.BoardPos);
        if (t.X < o.X)
            return SpawnOrigin.RIGHT;
        if (t.X > o.X)
            return SpawnOrigin.LEFT;
        if (t.Y < o.Y)
            return SpawnOrigin.UP;
        return t.Y > o.Y ? SpawnOrigin.DOWN : SpawnOrigin.NONE;
    }

    /// <summary>
    /// Before a batch of matches resolves: a match that touches jelly floods its tiles from the first jellied one;
    /// otherwise a jellied swapped tile carries its jelly to the other swapped tile and on through the match.
    /// </summary>
    public void HandleMatches(List<Match> matches, List<Tile> swappedTiles, bool automatch)
    {
        // The automatic scan hands over its empty batch every frame at rest; apart, so that nothing is made for it.
        if (matches.Count > 0)
            Spread(matches, swappedTiles);
    }

    private void Spread(List<Match> matches, List<Tile> swappedTiles)
    {
        var used = new List<Tile>();
        foreach (var match in matches)
        {
            var origin = match.Tiles.Find(t => _jellyDict.ContainsKey(t));
            if (origin != null)
            {
                Flood(match, origin, swappedTiles, used, null);
                continue;
            }
            var carrier = swappedTiles.Find(t => _jellyDict.ContainsKey(t) && !used.Contains(t));
            if (carrier == null)
                continue;
            if (match.Tiles.Contains(carrier))
            {
                Flood(match, carrier, swappedTiles, used, null);
                continue;
            }
            // A single swapped tile has nowhere to carry its jelly to.
            var target = swappedTiles.Find(t => t != carrier);
            if (target == null)
                continue;
            var hash = match.GetHashCode();
            SpawnJelly(target, hash, GetSpawnOriginFromMatch(carrier, target), true);
            used.Add(target);
            Flood(match, target, swappedTiles, used, target);
        }
    }

    private void Flood(Match match, Tile origin, List<Tile> swappedTiles, List<Tile> used, Tile? skip)
    {
        var hash = match.GetHashCode();
        foreach (var tile in match.Tiles)
        {
            if (tile == skip)
                continue;
            SpawnJelly(tile, hash, GetSpawnOriginFromMatch(origin, tile), true);
            if (swappedTiles.Contains(tile) && !used.Contains(tile))
                used.Add(tile);
        }
    }

    /// <summary>True for the tile itself and for each neighbour on the board, not missing, that has jelly.</summary>
    public bool[,] GetAdjacencyMatrix(Tile tile)
    {
        var matrix = new bool[3, 3];
        for (var dx = -1; dx <= 1; dx++)
        {
            for (var dy = -1; dy <= 1; dy++)
            {
                if (dx == 0 && dy == 0)
                {
                    matrix[1, 1] = true;
                    continue;
                }
                var other = Board.Instance?.GetTile(tile.BoardPos.X + dx, tile.BoardPos.Y + dy);
                matrix[dx + 1, dy + 1] = other != null && !other.IsMissingTile && _jellyDict.ContainsKey(other);
            }
        }
        return matrix;
    }
}
