namespace Mossgrove.Match3;

/// <summary>A set of tiles that matched, and what the match makes.</summary>
public sealed class Match
{
    public enum MatchType
    {
        NONE = 0,
        NORMAL = 1,
        ROCKET_VERTICAL = 2,
        ROCKET_HORIZONTAL = 3,
        HELICOPTER = 4,
        BOMB = 5,
        DISCO = 6,
        SUPER_DISCO = 7,
        POWERUP_USED = 8,
    }

    public MatchType MyMatchType;

    public List<Tile> Tiles = new();

    public Match()
    {
    }

    public Match(MatchType type, List<Tile> tiles)
    {
        MyMatchType = type;
        Tiles = tiles;
    }

    /// <summary>The types that form a powerup.</summary>
    public static bool IsBurstMatchType(MatchType type) => type >= MatchType.ROCKET_VERTICAL && type <= MatchType.SUPER_DISCO;

    /// <summary>Appends the other match's tiles that this one lacks, in their order; the type stays.</summary>
    public void Combine(Match other)
    {
        foreach (var tile in other.Tiles)
        {
            if (!Tiles.Contains(tile))
                Tiles.Add(tile);
        }
    }
}
