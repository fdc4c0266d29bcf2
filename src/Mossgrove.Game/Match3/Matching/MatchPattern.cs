using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>One shape of the pattern table: cell offsets from a start cell, and the match type the shape yields.</summary>
public sealed class MatchPattern
{
    public Match.MatchType _matchType;
    // Never made empty with no room: an empty list of a value type shares a framework array that is set up by code
    // compiled at run time, as the first level starts.
    public List<CellPos> _matchingCells;

    public MatchPattern() => _matchingCells = new List<CellPos>(4);

    public MatchPattern(Match.MatchType type, params (int X, int Y)[] cells)
    {
        _matchType = type;
        // A plain loop: a query over these tuples is code the runtime would compile as the first level starts.
        _matchingCells = new List<CellPos>(cells.Length);
        foreach (var (x, y) in cells)
            _matchingCells.Add(new CellPos(x, y));
    }

    public Match.MatchType MatchType => _matchType;

    public List<CellPos> MatchingCells => _matchingCells;
}
