/*
 * Empties the cabinet bottle by bottle. Hits on its tiles and matches beside it both end in OnHit
 * with a colour, which calls OnBottleMatched once or once per remaining bottle. That method
 * removes the bottle and lowers HitsRemaining together, so the two counts stay in step from four
 * down. Removing the last bottle calls OnMatch, which frees the tiles and destroys the node.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A cabinet of four bottles: a match beside it empties a bottle of the match's colour, a powerup or consumable
/// a random one. Each bottle counts for the goal; the cabinet goes with its last bottle.
/// </summary>
public sealed partial class PotionsObstacle : Obstacle
{
    public const int MAX_HITS = 4;

    private static readonly PieceType[] MixedColours = { PieceType.RED, PieceType.GREEN, PieceType.YELLOW, PieceType.BLUE };

    private List<PotionBottle>? _potions = new();
    private List<PieceTypeSpritePair> _potionSpriteLib = new();
    private ObstacleFx.Effect? _onMatchedEffectTemplate;
    private Template<PieceTypeParticleRecolorer>? _onPotionMatchedEffectTemplate;

    public IReadOnlyList<PotionBottle> Bottles => (IReadOnlyList<PotionBottle>?)_potions ?? Array.Empty<PotionBottle>();

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        HitsRemaining = MAX_HITS;
    }

    public override void SetColorType(PieceType colour)
    {
        base.SetColorType(colour);
        if (_potions is null)
        {
            Log.Error("No potions have been set");
            return;
        }
        // NONE means a mixed cabinet, one bottle of each MixedColours entry; any other colour
        // paints them all alike.
        if (colour == PieceType.NONE)
        {
            for (var i = 0; i < _potions.Count && i < MixedColours.Length; i++)
                _potions[i].SetColor(MixedColours[i], PieceTypeSpritePair.GetPairFromList(MixedColours[i], _potionSpriteLib)?._sprite);
            return;
        }
        var pair = PieceTypeSpritePair.GetPairFromList(colour, _potionSpriteLib);
        if (pair is null)
        {
            Log.Error("Could not find PieceTypeSpritePair for PieceType " + colour);
            return;
        }
        foreach (var bottle in _potions)
            bottle.SetColor(colour, pair._sprite);
    }

    public override bool BlocksFalling() => true;

    public override void OnTileMatched(object? source, int numHits) => StandardTileMatched(source, numHits);

    public override void OnAdjacentTileMatched(Match? match, int numHits)
    {
        if (TakeMatchColour(match, out var colour))
            OnHit(numHits, colour);
    }

    /// <summary>
    /// A hit with no match colour passes BOMB, a powerup type, so OnBottleMatched picks at random
    /// instead of by colour.
    /// </summary>
    public override void OnHit(int numHits) => OnHit(numHits, PieceType.BOMB);

    public void OnHit(int numHits, PieceType colour)
    {
        if (_potions is not { Count: > 0 })
        {
            Log.Error("Potion Cabinet hit with zero potions");
            return;
        }
        // With 4 left, 2 hits empty one bottle, but 4 hits try all four. A plain colour still
        // empties only bottles of that colour.
        var times = numHits < HitsRemaining ? 1 : _potions.Count;
        for (var i = 0; i < times && _potions.Count > 0; i++)
            OnBottleMatched(colour);
    }

    public void OnBottleMatched(PieceType colour)
    {
        if (_potions is null)
            return;
        var bottle = Piece.IsPowerup(colour)
            ? _potions[Chance.Rules.Range(0, _potions.Count)]
            : _potions.Find(b => b.Color == colour);
        // No bottle of the match's colour is left, so the hit costs nothing.
        if (bottle == null)
            return;
        // Uses the bottle's own colour, since the one passed in may be a powerup type.
        ObstacleBreakEffect.Spawn(_onPotionMatchedEffectTemplate, Node.Parent, bottle.Node.Position, bottle.Color);
        bottle.OnMatched();
        PlayRestartSfx(SoundDictionary.POTIONS_HIT);
        GoalsManager.Instance?.Increment(GoalsManager.GoalType.POTIONS, GetColorType(), 1);
        // OnMatched only hides the bottle; leaving the list is what keeps it from being picked
        // again.
        _potions.Remove(bottle);
        HitsRemaining--;
        if (_potions.Count == 0)
            OnMatch();
    }

    public override void OnMatch()
    {
        foreach (var tile in Tiles)
            tile.RemoveObstacle(this);
        _onMatchedEffectTemplate?.Invoke(Node.Position);
        PlaySingleInstanceSfx(SoundDictionary.POTIONS_MATCH);
        RemoveHelicopterTarget();
        Destroy(Node);
        CountObstacleMatched();
    }
}
