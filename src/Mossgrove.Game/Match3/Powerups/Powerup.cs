using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Base of every firing powerup: the object that a powerup piece or a combination leaves behind while it works.
/// It lives under a firing group of the board view (so the board is not at rest), hits cells, hands its destroy
/// event to the pieces it explodes so that they leave the board together, and destroys itself when done.
/// </summary>
public class Powerup : SceneActor
{
    protected readonly BoardEvent _destroyEvent = new();
    protected bool _spreadJelly;

    /// <summary>The cell where the powerup fires; set by the factory before the kind's initialisation.</summary>
    public CellPos BoardPos { get; set; }

    /// <summary>Pieces this powerup has hit already.</summary>
    public HashSet<Piece> PiecesHit { get; } = new();

    public BoardEvent DestroyEvent => _destroyEvent;

    public bool SpreadsJelly => _spreadJelly;

    /// <summary>The tutorial may move on once the board rests after the last powerup.</summary>
    protected override void OnDestroy() => Match3Hooks.TriggerTutorialStage(4);

    /// <summary>
    /// The standard hit of one cell: the obstacle on top takes a hit, and an unshielded piece is exploded once.
    /// The piece is told this powerup's own cell, so a powerup piece elsewhere goes off while its own is removed.
    /// </summary>
    public void Match(CellPos boardPos, BoardEvent? destroyEvent, object? source, bool allowMultihitPieces)
    {
        var tile = Board.Instance?.GetTile(boardPos);
        if (tile == null)
            return;
        var hitSource = source ?? this;
        var piece = tile.Piece;
        if (!tile.ObstacleBlocksMatching() && piece != null)
        {
            if (!piece.IsObstaclePiece())
                tile.GetObstacleOnTop()?.OnTileMatched(hitSource, 1);
            if (!allowMultihitPieces && PiecesHit.Contains(piece))
                return;
            PiecesHit.Add(piece);
            piece.OnExplodedByPowerup(BoardPos, hitSource, destroyEvent, 1, false);
            return;
        }
        tile.GetObstacleOnTop()?.OnTileMatched(hitSource, 1);
    }

    /// <summary>Hits one piece without looking at its cell's obstacles or at <see cref="PiecesHit"/>.</summary>
    public void MatchIgnoreObstacles(Piece? piece, object? source, BoardEvent? destroyEvent, int numHits, bool doColorMatchSfx)
    {
        if (piece == null || piece.Tile == null)
            return;
        piece.OnExplodedByPowerup(BoardPos, source, destroyEvent, numHits, doColorMatchSfx);
    }

    /// <summary>Makes this powerup lay jelly when its cell has jelly or its trigger spreads jelly.</summary>
    public virtual void CheckForJelly(Tile? tile, object? source, object? triggerSource, bool checkForObstacles)
    {
        var jelly = JellyManager.Instance;
        if (jelly == null || _spreadJelly || tile == null)
            return;
        if (!jelly.HasTileWithJelly(tile, checkForObstacles, triggerSource))
            return;
        _spreadJelly = true;
        if (source != null)
            jelly.AddPowerupSource(source);
    }

    /// <summary>Drops the jelly registration made under <paramref name="source"/>; kinds call it when destroyed.</summary>
    protected static void RemoveJellySource(object? source)
    {
        if (source != null)
            JellyManager.Instance?.RemovePowerupSource(source);
    }

    public void PlaySfx(string id, bool loop = false) => SoundManager.TryPlay(id, loop, 0, 1);

    public void StopSfx(string id)
    {
        if (SoundManager.Exists())
            SoundManager.Instance?.Stop(id);
    }

    /// <summary>Restarts the sound, so that a burst of like powerups never stacks it.</summary>
    public void PlaySingleInstanceSfx(string id, bool loop = false)
    {
        StopSfx(id);
        PlaySfx(id, loop);
    }
}
