using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A two-hit piece that, when it breaks, lays an obstacle over the three by three block around it (its own cell
/// included): the honey pot lays honey, the potted plant purple grass. Shakes on "HIT".
/// </summary>
public abstract class SpreadingPieceVariant : MultiHitPieceVariant
{
    public const string HIT_TRIGGER = "HIT";

    protected string _spreadHitSfx = "";
    protected string _spreadMatchSfx = "";

    protected override void Start() => HitsRemaining = _numHits;

    public override bool OnMatched(int numHits, object? source, Match? match)
    {
        if (!StandardAdmission(source, match))
            return false;
        _particleHitCounter++;
        HitsRemaining -= numHits;
        if (!_changeSpriteThroughAnimation)
            IncrementSprite();
        SpawnHitEffect();
        if (HitsRemaining <= 0)
        {
            SoundManager.TryPlay(_spreadMatchSfx, false, 0);
            OnBrokenOpen();
            return true;
        }
        _animator?.SetTrigger(HIT_TRIGGER);
        SoundManager.TryPlay(_spreadHitSfx, false, 0);
        return false;
    }

    /// <summary>Lays the kind's obstacle on every real tile of the block that accepts it.</summary>
    protected void Spread()
    {
        var board = Board.Instance;
        var tile = Piece?.Tile;
        if (board == null || tile == null)
            return;
        for (var x = tile.BoardPos.X - 1; x <= tile.BoardPos.X + 1; x++)
        {
            for (var y = tile.BoardPos.Y - 1; y <= tile.BoardPos.Y + 1; y++)
            {
                var cell = board.GetTile(x, y);
                if (cell == null || cell.IsMissingTile || !ValidSpawnTile(cell))
                    continue;
                SpawnOn(cell, x, y);
            }
        }
    }

    /// <summary>What the kind releases as it breaks.</summary>
    protected abstract void OnBrokenOpen();

    public abstract bool ValidSpawnTile(Tile tile);

    protected abstract void SpawnOn(Tile tile, int x, int y);

    protected void BuildSpreading(SpriteRenderer renderer, string art)
    {
        _rend = renderer;
        renderer.Sprite = BoardArt.Get($"specials/{art}_2");
        _visualsList.Clear();
        _visualsList.Add(BoardArt.Get($"specials/{art}_2"));
        _visualsList.Add(BoardArt.Get($"specials/{art}_1"));
        _matchParticles.Clear();
        _matchParticles.Add(ObstacleBreakEffect.Make(art + "Chip", false, 6, $"specials/{art}_shard"));
        _matchParticles.Add(ObstacleBreakEffect.Make(art + "Break", false, 12, $"specials/{art}_shard"));
        var node = renderer.Node;
        _animator = node.Animator(a => a.On(HIT_TRIGGER, Clips.Wobble(node, 0.3f, 12f)));
    }
}
