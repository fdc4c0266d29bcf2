using Mossgrove.Match3;
using GoalType = Mossgrove.Match3.GoalsManager.GoalType;

namespace Mossgrove.Core;

/// <summary>Whether a level's board can ever supply a goal: its colours, the kinds on it and what they hand out.</summary>
public static class LevelGoalSupply
{
    /// <summary>Why the board can never supply the goal, or null when it can.</summary>
    public static string? Unmet(LevelConfigFile level, LevelGoal goal, List<PieceType> gems)
    {
        if (!Enum.IsDefined(goal.GoalType) || goal.GoalType == GoalType.NONE || goal.Threshold <= 0)
            return "not a goal";
        int Obstacles(params string[] names) => level.Obstacles.Count(o => names.Contains(o.ObstacleType.ToUpperInvariant()));
        int Pieces(PieceType type, PieceType colour) => level.SpecifiedPieces.Count(p => p.GetPieceType() == type
            && (colour == PieceType.NONE || p.GetColorType() == colour));
        var colourGoal = Enumerable.Range(1, 5).Select(c => (PieceType)c).FirstOrDefault(c => GoalsManager.GetPieceGoal(c) == goal.GoalType);
        // A magic hat hands out purple gems and a cauldron green ones, on boards where that colour may not fall.
        if (colourGoal != PieceType.NONE)
            return gems.Contains(colourGoal) || (colourGoal == PieceType.PURPLE && Obstacles("MAGICHAT") > 0)
                || (colourGoal == PieceType.GREEN && Obstacles("CAULDRON") > 0) ? null : "its colour never falls";
        // Kinds that hand their goal a number of items of their own: one on the board is enough to meet it.
        int Dispenses(string name) => Obstacles(name) > 0 ? int.MaxValue : 0;
        var have = goal.GoalType switch
        {
            GoalType.TOTAL_GEMS => int.MaxValue,
            GoalType.GRASS => Obstacles("SEEDBOX") > 0 ? int.MaxValue : Obstacles("GRASS", "GRASS_2") + 12 * Obstacles("BUSH"),
            GoalType.CRATE => Obstacles("CRATE", "CRATE_2", "CRATE_3", "CRATE_4"),
            GoalType.BUSH => Obstacles("BUSH"),
            GoalType.HONEY => Obstacles("HONEY"),
            GoalType.ROOFTILE => Obstacles("ROOFTILE"),
            GoalType.SAFE => Obstacles("SAFE"),
            GoalType.SOIL => level.Obstacles.Where(o => o.ObstacleType.ToUpperInvariant() == "SOIL").Sum(o => Math.Max(1, o.TilePositions.Count)),
            // A mailbox hands out items until its goal is delivered.
            GoalType.MAILBOX or GoalType.COOKIEJAR or GoalType.CUPBOARD or GoalType.BOWLINGBOX or GoalType.POTIONS
                or GoalType.MOLEBOX or GoalType.LIGHTBULB or GoalType.TEACUPSHELF or GoalType.DYNAMITEBOX
                => Dispenses(goal.GoalType.ToString()),
            GoalType.UFO_LAUNCHER => Dispenses("UFOLAUNCHER"),
            GoalType.CRATE_GUMMY => Dispenses("GUMMYMAKER"),
            GoalType.OWLSTATUE => Obstacles("OWLSTATUE"),
            GoalType.ICEMACHINE => Obstacles("ICEMACHINE"),
            GoalType.STEELPIPE => Obstacles("STEELPIPE"),
            GoalType.BIRDHOUSE => Obstacles("BIRDHOUSE"),
            GoalType.TREASUREMAP => Obstacles("TREASUREMAP"),
            GoalType.JELLY => Obstacles("JELLY") > 0 ? level.Width * level.Height - level.MissingTiles.Count - Obstacles("JELLY") : 0,
            _ => -1,
        };
        if (have == -1 && LevelConfigFile.TryParseName<PieceType>(goal.GoalType.ToString(), out var kind))
        {
            // A goal piece: those on the board, and the refills when the level spawns them.
            if (level.GetObstaclePieceSpawnRate() > 0)
                return null;
            if (Piece.IsDiscoType(goal.ColorPieceType))
                return goal.SplitObstaclePieceColorGoalInfos.FirstOrDefault(s => Pieces(kind, LevelConfigFile.GetPieceType(s.SplitColorType)) < s.SplitThreshold)
                    is { } short_ ? $"too few {short_.SplitColorType}" : null;
            have = Pieces(kind, goal.ColorPieceType);
        }
        if (have == -1)
            return "no kind on the board counts for it";
        return have >= goal.Threshold ? null : $"only {have} on the board";
    }
}
