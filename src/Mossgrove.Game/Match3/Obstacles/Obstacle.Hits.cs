using Mossgrove.Engine;

namespace Mossgrove.Match3;

public abstract partial class Obstacle
{
    /// <summary>
    /// One hit per source for the obstacle's whole life; a helicopter may come back and hit again. Both halves of
    /// a rocket count as one source because they hit in their parent powerup's name.
    /// </summary>
    public bool DefaultCheckForAllowHit(object? source)
    {
        if (source is null)
            return true;
        if (_hitters.ContainsKey(source) && source is not Helicopter)
            return false;
        TryAddToHitters(source);
        return true;
    }

    /// <summary>
    /// For obstacles whose parts answer to one colour each: takes a match beside the obstacle once and gives the
    /// colour it was made of. False for a match already taken or one with no piece left to read a colour from.
    /// </summary>
    protected bool TakeMatchColour(Match? match, out PieceType colour)
    {
        colour = PieceType.NONE;
        if (match is null || _matches.Contains(match))
            return false;
        _matches.Add(match);
        colour = CrateObstacle.MatchColour(match);
        if (colour != PieceType.NONE)
            return true;
        Log.Error("no valid tiles in match");
        return false;
    }

    /// <summary>
    /// For obstacles drawn as one picture per strength, the weakest first: shows the picture for the hits left and
    /// hides the rest (none once no hit is left).
    /// </summary>
    protected static void ShowWornStage(IReadOnlyList<SpriteRenderer> stages, int hitsRemaining)
    {
        for (var i = 0; i < stages.Count; i++)
            stages[i].Node.SetActive(i == hitsRemaining - 1);
    }

    /// <summary>
    /// For obstacles drawn as one breakable part per hit left: checks there is a part for every hit, shows the parts
    /// that stand and answers whether it could; <paramref name="kind"/> names the obstacle in the errors.
    /// </summary>
    protected bool InitBreakableParts<TPart>(IReadOnlyList<TPart> parts, string kind) where TPart : BreakablePiece
    {
        var hits = HitsRemaining;
        if (parts.Count < hits)
        {
            Log.Error("Missing sprite for " + kind + " " + hits);
            return false;
        }
        if (hits <= 0)
        {
            Log.Error(kind + " cannot have " + hits + " hits remaining!");
            return false;
        }
        for (var i = 0; i < parts.Count; i++)
            parts[i].Init(i < hits);
        return true;
    }

    /// <summary>Only powerups and in-level consumables reach the obstacle; matches on its tile do nothing.</summary>
    protected void PowerupOnlyTileMatched(object? source, int numHits)
    {
        if (source is Powerup or Consumable)
            StandardTileMatched(source, numHits);
    }

    /// <summary>Counts a hit of the source.</summary>
    public void TryAddToHitters(object source) => _hitters[source] = _hitters.GetValueOrDefault(source) + 1;

    /// <summary>
    /// The rockets of one rocket-bomb combination share a limited number of hits on an obstacle: the first needs
    /// no adjacency, later ones only land near the combination's cell. Answers whether the rule handled the hit
    /// (taken or refused); false leaves the caller to the one-hit-per-source rule.
    /// </summary>
    public bool HandleRocketBombHits(object? source)
    {
        if (source is not Rocket { Origin: HitterInfo combination } rocket)
            return false;
        if (_hitters.ContainsKey(rocket))
            return true;
        _hitters[rocket] = 1;
        if (_hitters.TryGetValue(combination, out var count))
        {
            if (!IsAdjacent(combination.Origin) || count >= _rocketBombComboHitLimit)
                return true;
            _hitters[combination] = count + 1;
        }
        else
        {
            _hitters[combination] = 1;
        }
        OnHit(1);
        if (BlocksMatching())
            combination.HitObstacleBlocksMatching = true;
        return true;
    }

    /// <summary>Some tile of the obstacle lies in the 3 by 3 block centred on the cell.</summary>
    public bool IsAdjacent(CellPos origin) =>
        Tiles.Exists(t => Math.Abs(t.BoardPos.X - origin.X) <= 1 && Math.Abs(t.BoardPos.Y - origin.Y) <= 1);

    /// <summary>The direct hit every kind takes unless its own rules say otherwise.</summary>
    protected void StandardTileMatched(object? source, int numHits)
    {
        if (!HandleRocketBombHits(source) && DefaultCheckForAllowHit(source))
            OnHit(numHits);
    }

    /// <summary>One adjacent hit per match, however many of the obstacle's tiles the match touches.</summary>
    protected void StandardAdjacentTileMatched(Match? match, int numHits)
    {
        if (match is not null)
        {
            if (_matches.Contains(match))
                return;
            _matches.Add(match);
        }
        OnHit(numHits);
    }
}
