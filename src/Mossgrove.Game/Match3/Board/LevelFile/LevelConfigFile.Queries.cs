/*
 * Turns the level record's text and lists into the typed values the board asks for. Names go
 * through TryParseName, and most lookups scan a list and take the first match. Handing out column
 * pieces changes state: it moves the cursor in the entry and may shuffle it, so
 * ResetColumnSpecifiedPieces is needed to start the sequences again.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class LevelConfigFile
{
    public static PieceType GetPieceType(string? text) => ParseName(text, PieceType.NONE);

    public static ObstacleType GetObstacleType(string? text) => ParseName(text, ObstacleType.NONE);

    /// <summary>Case-insensitive member name, or a decimal value; anything else gives the fallback.</summary>
    public static bool TryParseName<TEnum>(string? text, out TEnum value) where TEnum : struct, Enum
    {
        value = default;
        if (string.IsNullOrEmpty(text))
            return false;
        // Digits are cast without checking that a member has that value. A number too large for
        // int fails here and then matches no name, and "-1" is not all digits, so both give false.
        if (text.All(char.IsAsciiDigit) && int.TryParse(text, out var number))
        {
            value = (TEnum)Enum.ToObject(typeof(TEnum), number);
            return true;
        }
        var names = EnumTable<TEnum>.Names;
        for (var i = 0; i < names.Length; i++)
        {
            if (string.Equals(names[i], text, StringComparison.OrdinalIgnoreCase))
            {
                value = EnumTable<TEnum>.Values[i];
                return true;
            }
        }
        return false;
    }

    private static TEnum ParseName<TEnum>(string? text, TEnum fallback) where TEnum : struct, Enum =>
        TryParseName<TEnum>(text, out var value) ? value : fallback;

    public List<PieceInfo> GetAvailableGems()
    {
        var gems = new List<PieceInfo>();
        foreach (var text in AvailableGems)
        {
            // Unreadable names are skipped silently, so the result can be shorter than
            // AvailableGems.
            if (TryParseName<PieceType>(text, out var type))
                gems.Add(new PieceInfo(type, PieceType.NONE, 0, null));
        }
        return gems;
    }

    public List<SpecifiedPiecePosition> GetSpecifiedPieces() => SpecifiedPieces;

    public PieceInfo? GetSpecifiedPiece(int x, int y)
    {
        foreach (var specified in SpecifiedPieces)
        {
            if (specified.PositionX == x && specified.PositionY == y)
                return specified.ToPieceInfo();
        }
        return null;
    }

    /// <summary>The next piece of the first sequence at this spawn position, or none once it is spent.</summary>
    public PieceInfo? GetSpecifiedColumnPiece(int column, int row)
    {
        // Both coordinates must match exactly; an entry left at the default row of -1 is found
        // only by asking for row -1.
        var entry = ColumnSpecifiedPieces.FirstOrDefault(c => c.Row == row && c.Column == column);
        if (entry is null || entry.Pieces.Count == 0)
            return null;
        // A random looping entry draws any piece each time and leaves the cursor alone, so repeats
        // are possible. A random one that does not loop falls through and deals its shuffled list
        // once.
        if (entry.RandomizeOrder)
        {
            entry.Shuffle(false);
            if (entry.LoopSpawn)
                return entry.Pieces[Chance.Rules.Range(0, entry.Pieces.Count)].ToPieceInfo();
        }
        // With three pieces the cursor goes 0, 1, 2, 3. At 3 a looping entry wraps, returns piece
        // 0 and leaves the cursor at 1; any other returns null from then on.
        var i = entry.CurrIndex;
        if (i >= entry.Pieces.Count)
        {
            if (!entry.LoopSpawn)
                return null;
            entry.CurrIndex = i = 0;
        }
        entry.CurrIndex = i + 1;
        return entry.Pieces[i].ToPieceInfo();
    }

    public void ResetColumnSpecifiedPieces()
    {
        foreach (var entry in ColumnSpecifiedPieces)
            entry.Reset();
    }

    /// <summary>
    /// Finds entries by their own position only: a wide obstacle is not returned for the other
    /// cells it covers. Entries with an unreadable type are logged and left out.
    /// </summary>
    public List<ObstacleInfo> GetObstacles(int x, int y)
    {
        var result = new List<ObstacleInfo>();
        // Counted by hand because the entry's index in Obstacles is passed on in the ObstacleInfo.
        for (var index = 0; index < Obstacles.Count; index++)
        {
            var entry = Obstacles[index];
            if (entry.PositionX != x || entry.PositionY != y)
                continue;
            if (!TryParseName<ObstacleType>(entry.ObstacleType, out var type))
            {
                Log.Error("Error parsing obstable type: " + entry.ObstacleType);
                continue;
            }
            var ignored = new List<PieceType>(4);
            foreach (var text in entry.IgnoreColorTypes)
            {
                if (GetPieceType(text) is var colour and not PieceType.NONE)
                    ignored.Add(colour);
            }
            var direction = EnumTable<Directions>.TryFind((entry.Direction ?? "").ToUpperInvariant(), out var named) ? named : Directions.NONE;
            // A count below 2, such as 0 or a negative one, becomes 1.
            var hits = entry.HitsRemaining < 2 ? 1 : entry.HitsRemaining;
            result.Add(new ObstacleInfo(type, GetPieceType(entry.ColorType), ignored, entry.Width, entry.Height,
                direction, hits, index, entry.TilePositions));
        }
        return result;
    }

    /// <summary>How many of each goal piece the board itself must still supply.</summary>
    public Dictionary<PieceInfo, int> GetObstaclePieceGoalCounts()
    {
        var counts = new Dictionary<PieceInfo, int>(PieceInfoEqualityComparer.Instance);
        foreach (var goal in Goals)
        {
            // A goal counts only if its name is also a piece type. An undefined goal value prints
            // as digits, which TryParseName would accept, hence the IsDefined check.
            if (!TryParseName<PieceType>(goal.GoalType.ToString(), out var type) || !Enum.IsDefined(typeof(GoalsManager.GoalType), goal.GoalType))
                continue;
            var colour = goal.ColorPieceType;
            if (type == PieceType.DUCK)
            {
                var birdhouse = Goals.FirstOrDefault(g => g.GoalType == GoalsManager.GoalType.BIRDHOUSE);
                if (birdhouse is not null)
                {
                    // Ducks that birdhouses will release are taken off. If each released 3, a goal
                    // of 10 ducks and 2 birdhouses would leave 4; at zero or below no entry is
                    // made.
                    var ducks = goal.Threshold - birdhouse.Threshold * BirdhouseObstacle.NUM_BIRDS_TO_SPAWN;
                    if (ducks > 0)
                        counts.TryAdd(new PieceInfo(type, colour, 0, null), ducks);
                    continue;
                }
            }
            // A goal in a disco colour with splits is replaced by one count per split colour; its
            // own threshold is not used.
            if (Piece.IsDiscoType(colour) && goal.SplitObstaclePieceColorGoalInfos.Count > 0)
            {
                foreach (var split in goal.SplitObstaclePieceColorGoalInfos)
                    counts.TryAdd(new PieceInfo(type, GetPieceType(split.SplitColorType), 0, null), split.SplitThreshold);
                continue;
            }
            // TryAdd keeps the first count for an equal key; later goals for the same piece are
            // not added to it.
            counts.TryAdd(new PieceInfo(type, colour, 0, null), goal.Threshold);
        }
        return counts;
    }

    public bool IsMissingTile(int x, int y) => Lists(MissingTiles, x, y);

    public bool IsEmptyAtStart(int x, int y) => Lists(EmptyAtStartTiles, x, y);

    public bool AddPieceSpawnerObject(CellPos position) => Lists(OnBoardPieceSpawners, position.X, position.Y);

    private static bool Lists(List<TilePosition> list, int x, int y) => list.Any(t => t.PositionX == x && t.PositionY == y);

    public LevelGoal? GetGoal(GoalsManager.GoalType goalType) => Goals.FirstOrDefault(g => g.GoalType == goalType);

    public float GetObstaclePieceSpawnRate() => Maths.Clamp01(ObstaclePieceSpawnRate);

    public float GetObstaclePieceMaxPercentage() => Maths.Clamp01(ObstaclePieceMaxPercentage);

    public List<ObstaclePieceBoardLimit> GetObstaclePieceBoardLimits() => ObstaclePieceBoardLimits;

    public List<int>? GetRandomPieceSpawnStates(PieceInfo pieceInfo)
    {
        foreach (var info in ValidRandomPieceSpawnInfos)
        {
            // Unreadable names parse to NONE, so an entry without a valid colour matches pieces
            // whose colour is NONE. The first match decides, and an empty state list gives null
            // just as no match does.
            if (GetPieceType(info.PieceType) == pieceInfo.PieceType && GetPieceType(info.ColorType) == pieceInfo.ColorType)
                return info.StartStates is { Count: > 0 } ? info.StartStates : null;
        }
        return null;
    }

    public List<string> GetHighestPriorityHelicopterTargets() => HighestPriorityHelicopterTargets;
}
