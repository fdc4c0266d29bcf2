/*
 * Builds the plain-text report on a level in one pass: sizes and moves first, then tile counts,
 * pieces, obstacles and goals. Summarize only reads the record and relies on lists without nulls,
 * which Normalize ensures after a parse. Key turns a type and colour into one label, and
 * AppendBreakdown tallies those labels for both the pieces and the obstacles.
 */
using System.Text;

namespace Mossgrove.Match3;

public sealed partial class LevelConfigFile
{
    private static readonly ObstacleType[] UnplayableObstacles =
        { ObstacleType.MAILBOX, ObstacleType.MAGICHAT, ObstacleType.CAULDRON, ObstacleType.SEEDBOX };

    /// <summary>A readable description of the level for the level tools.</summary>
    public override string Summarize()
    {
        var text = new StringBuilder();
        var tiles = Width * Height;
        // Stored as a list because it is counted twice below; a lazy query would convert each name
        // again.
        var parsed = Obstacles.Select(o => GetObstacleType(o.ObstacleType)).ToList();
        // Each listed obstacle of these types takes off one tile: a 5 by 5 board with 2 missing
        // tiles and 1 MAILBOX gives 25 - 2 - 1 = 22.
        var playable = tiles - MissingTiles.Count - parsed.Count(UnplayableObstacles.Contains);
        text.Append(LevelName).Append("\n\n");
        text.Append("Num Total Tiles: ").Append(tiles);
        text.Append("\nTotal Moves: ").Append(TotalMoves);
        text.Append("\nLevel Difficulty: ").Append(Difficulty);
        text.Append("\nAvailable Gems: [");
        foreach (var gem in AvailableGems)
            text.Append(gem.ToUpperInvariant()).Append(", ");
        text.Append(']');
        text.Append("\nMissing Tile Count: ").Append(MissingTiles.Count);
        text.Append("\nNum Playable Tiles: ").Append(playable);
        // With 22 playable tiles and 3 JELLY entries this prints 19.
        text.Append("\nExpected Goal Target For Jelly: ").Append(playable - parsed.Count(t => t == ObstacleType.JELLY));
        // An entry that leaves out its size keeps -1 for both sides, and -1 * -1 adds 1.
        var bottles = Obstacles.Where(o => GetObstacleType(o.ObstacleType) == ObstacleType.TREASUREMAP).Sum(o => o.Width * o.Height);
        text.Append("\nExpected Treasure Bottles for Treasure Maps: ").Append(bottles);
        text.Append('\n');
        text.Append("\nTotal Specified Pieces: ").Append(SpecifiedPieces.Count);
        text.Append("\nStarting Specified Pieces Breakdown: [");
        AppendBreakdown(text, SpecifiedPieces.Select(p => Key(p.PieceType, p.ColorType)));
        text.Append("\n]");
        text.Append('\n');
        text.Append("\nTotal Starting Obstacles: ").Append(Obstacles.Count);
        text.Append("\nStarting Obstacles Breakdown: [");
        AppendBreakdown(text, Obstacles.Select(o => Key(o.ObstacleType, o.ColorType)));
        text.Append("\n]");
        text.Append('\n');
        text.Append("\nGoals: [");
        foreach (var goal in Goals)
            text.Append("\n    Type: ").Append(goal.GoalType).Append(" | Color: ").Append(goal.ColorPieceType)
                .Append(" | Threshold: ").Append(goal.Threshold);
        text.Append("\n]");
        return text.ToString();
    }

    /// <summary>
    /// Upper case makes names that differ only in case share a count; a null or empty colour reads
    /// NONE.
    /// </summary>
    private static string Key(string? type, string? colour) =>
        (type ?? "").ToUpperInvariant() + " | " + (string.IsNullOrEmpty(colour) ? "NONE" : colour.ToUpperInvariant());

    private static void AppendBreakdown(StringBuilder text, IEnumerable<string> keys)
    {
        var counts = new Dictionary<string, int>();
        var order = new List<string>();
        foreach (var key in keys)
        {
            // TryAdd fails on a repeated key, so order takes each key once, at its first
            // appearance: A, B, A prints A: 2, then B: 1.
            if (!counts.TryAdd(key, 1))
                counts[key]++;
            else
                order.Add(key);
        }
        foreach (var key in order)
            text.Append("\n    ").Append(key).Append(": ").Append(counts[key]);
    }
}
