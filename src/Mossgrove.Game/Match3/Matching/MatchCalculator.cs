using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Finds matches on the board by its pattern table. The board package carries the signatures its callers use;
/// the matching package supplies the search (until then no match is ever found).
/// </summary>
public partial class MatchCalculator : SceneActor
{
    private static MatchCalculator? _instance;

    static MatchCalculator() => Statics.Register(() => _instance = null);

    public static MatchCalculator? Instance => _instance;

    protected override void Awake() => _instance = this;

    /// <summary>The matches a swap made, given its two tiles (destination first).</summary>
    public virtual List<Match> CalcMatchesIncluding(List<Tile> swappedTiles) => new();

    /// <summary>Matches that exist on the board without a swap.</summary>
    public virtual List<Match> CalcAutoMatches(bool waitForLargerMatches) => new();
}
