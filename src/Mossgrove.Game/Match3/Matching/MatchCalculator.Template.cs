namespace Mossgrove.Match3;

public partial class MatchCalculator
{
    private const Match.MatchType Normal = Match.MatchType.NORMAL;
    private const Match.MatchType RocketV = Match.MatchType.ROCKET_VERTICAL;
    private const Match.MatchType RocketH = Match.MatchType.ROCKET_HORIZONTAL;

    /// <summary>
    /// The pattern table. The first offset of a shape is where a cascade forms its powerup, so bombs form at the
    /// corner or crossing and lines at their first cell. A row of four fires up and down, a column of four sideways.
    /// </summary>
    public static List<MatchPattern> DefaultPatterns() => new()
    {
        new(Match.MatchType.DISCO, (0, 0), (1, 0), (2, 0), (3, 0), (4, 0)),
        new(Match.MatchType.DISCO, (0, 0), (0, 1), (0, 2), (0, 3), (0, 4)),
        new(Match.MatchType.SUPER_DISCO, (0, 0), (1, 0), (2, 0), (3, 0), (4, 0)),
        new(Match.MatchType.SUPER_DISCO, (0, 0), (0, 1), (0, 2), (0, 3), (0, 4)),
        // T shapes, crossing first: bar below, above, right and left of the stem.
        new(Match.MatchType.BOMB, (0, 0), (-1, 0), (1, 0), (0, 1), (0, 2)),
        new(Match.MatchType.BOMB, (0, 0), (-1, 0), (1, 0), (0, -1), (0, -2)),
        new(Match.MatchType.BOMB, (0, 0), (0, -1), (0, 1), (-1, 0), (-2, 0)),
        new(Match.MatchType.BOMB, (0, 0), (0, -1), (0, 1), (1, 0), (2, 0)),
        // L shapes, corner first.
        new(Match.MatchType.BOMB, (0, 0), (1, 0), (2, 0), (0, 1), (0, 2)),
        new(Match.MatchType.BOMB, (0, 0), (-1, 0), (-2, 0), (0, 1), (0, 2)),
        new(Match.MatchType.BOMB, (0, 0), (1, 0), (2, 0), (0, -1), (0, -2)),
        new(Match.MatchType.BOMB, (0, 0), (-1, 0), (-2, 0), (0, -1), (0, -2)),
        new(RocketH, (0, 0), (0, 1), (0, 2), (0, 3)),
        new(RocketV, (0, 0), (1, 0), (2, 0), (3, 0)),
        new(Match.MatchType.HELICOPTER, (0, 0), (1, 0), (0, 1), (1, 1)),
        new(Normal, (0, 0), (1, 0), (2, 0)),
        new(Normal, (0, 0), (0, 1), (0, 2)),
    };
}
