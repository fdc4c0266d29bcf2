namespace Mossgrove.Match3;

/// <summary>
/// What a level file asks of the shipped settings: every obstacle it names must have a template, or the board
/// would silently leave that cell bare. Kinds that keep only their enumeration value are refused here.
/// </summary>
public static class LevelContentCheck
{
    /// <summary>One line per problem, naming the level and the cell; empty when the level can be built.</summary>
    public static List<string> Problems(LevelConfigFile level, Match3GameSettings settings)
    {
        var problems = new List<string>();
        foreach (var entry in level.Obstacles)
        {
            var at = $"{level.LevelName}: {entry.ObstacleType} at ({entry.PositionX}, {entry.PositionY})";
            if (!LevelConfigFile.TryParseName<ObstacleType>(entry.ObstacleType, out var type) || type == ObstacleType.NONE)
                problems.Add(at + " is not an obstacle type");
            else if (settings.GetObstacleTemplate(type) is null)
                problems.Add(at + " has no template");
        }
        foreach (var entry in level.SpecifiedPieces)
        {
            if (!LevelConfigFile.TryParseName<PieceType>(entry.PieceType, out var type) || type == PieceType.NONE)
                problems.Add($"{level.LevelName}: {entry.PieceType} at ({entry.PositionX}, {entry.PositionY}) is not a piece type");
        }
        return problems;
    }
}
