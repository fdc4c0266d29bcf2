using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A cupboard of bowling pins. While its cover is closed only powerups and consumables reach it; once open it
/// takes each neighbouring match once.
/// </summary>
public sealed class BowlingBoxCupboardObstacle : CupboardObstacle
{
    public static new Template<BowlingBoxCupboardObstacle> Template { get; } = new("BowlingBox", (node, box) =>
        Build(node, box, "bowling_box", "obstacles/bowling_pin", PinSpots, 0.6f, "obstacles/bowling_pin_shard", Rgba.Hex("4f7fc8")));

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        _goalType = GoalsManager.GoalType.BOWLINGBOX;
        (_openSfx, _hitSfx, _matchSfx) = (SoundDictionary.BOWLING_BOX_OPEN, SoundDictionary.BOWLING_BOX_HIT, SoundDictionary.BOWLING_BOX_MATCH);
    }

    public override void OnTileMatched(object? source, int numHits)
    {
        if (CoverShown && source is not (Powerup or Consumable))
            return;
        if (!((Obstacle)this).HandleRocketBombHits(source) && DefaultCheckForAllowHit(source))
            OnHit(numHits);
    }

    public override void OnAdjacentTileMatched(Match? match, int numHits)
    {
        if (CoverShown || match is null || _matches.Contains(match))
            return;
        _matches.Add(match);
        OnHit(numHits);
    }
}
