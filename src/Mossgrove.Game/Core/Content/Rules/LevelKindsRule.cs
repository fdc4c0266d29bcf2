using Mossgrove.Match3;

namespace Mossgrove.Core;

/// <summary>
/// Every shipped level file, the campaign's and the other folders', names only kinds the settings can build: a kind
/// without a template would leave its cell silently bare. Kinds that keep only their enumeration value are refused, and
/// every goal has its picture for the goal panel.
/// </summary>
public sealed class LevelKindsRule : IContentRule
{
    public string Name => "level files name only kinds the game builds";

    public IEnumerable<ContentProblem> Check(ShippedContent content)
    {
        foreach (var path in content.AllLevelFiles)
        {
            var file = ShippedContent.FileOf(path);
            var level = LoadLevelConfig.LoadLevelFilesystem<LevelConfigFile>(path);
            if (level is null)
            {
                yield return new ContentProblem(file, "", "does not load");
                continue;
            }
            foreach (var problem in Problems(file, level, content.Settings))
                yield return problem;
        }
    }

    // Looked up as the goal panel looks it up; without one the panel shows a blank white tile.
    private static bool HasPicture(Match3GameSettings settings, LevelGoal goal)
    {
        var colour = GoalsManager.IsAlwaysColorlessGoal(goal.GoalType) ? PieceType.NONE : goal.ColorPieceType;
        return settings.GoalImages.Any(image => image._goalType == goal.GoalType
            && PieceTypeSpritePair.GetPairFromList(colour, image._coloredSprites)?.Sprite is not null);
    }

    /// <summary>One problem per kind that cannot be built, naming its cell; none when the level can be built.</summary>
    public static IEnumerable<ContentProblem> Problems(string file, LevelConfigFile level, Match3GameSettings settings)
    {
        for (var i = 0; i < level.Obstacles.Count; i++)
        {
            var entry = level.Obstacles[i];
            var at = $"{entry.ObstacleType} at ({entry.PositionX}, {entry.PositionY})";
            if (!LevelConfigFile.TryParseName<ObstacleType>(entry.ObstacleType, out var type) || type == ObstacleType.NONE)
                yield return new ContentProblem(file, $"Obstacles[{i}]", at + " is not an obstacle type");
            else if (settings.GetObstacleTemplate(type) is null)
                yield return new ContentProblem(file, $"Obstacles[{i}]", at + " has no template");
        }
        for (var i = 0; i < level.Goals.Count; i++)
        {
            var goal = level.Goals[i];
            if (Enum.IsDefined(goal.GoalType) && goal.GoalType != GoalsManager.GoalType.NONE && !HasPicture(settings, goal))
                yield return new ContentProblem(file, $"Goals[{i}]", $"the goal {goal.GoalType} ({goal.ColorPieceType}) has no picture for the goal panel");
        }
        for (var i = 0; i < level.SpecifiedPieces.Count; i++)
        {
            var entry = level.SpecifiedPieces[i];
            if (!LevelConfigFile.TryParseName<PieceType>(entry.PieceType, out var type) || type == PieceType.NONE)
                yield return new ContentProblem(file, $"SpecifiedPieces[{i}]", $"{entry.PieceType} at ({entry.PositionX}, {entry.PositionY}) is not a piece type");
        }
    }
}
