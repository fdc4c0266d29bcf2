using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class Match3GameSettings
{
    /// <summary>The floor and coating kinds: grass, bush, honey, roof tile and jelly, with their goal pictures.</summary>
    public static void AddFloorObstacles(Match3GameSettings settings)
    {
        settings.ObstacleTemplates.AddRange(FloorObstacleTemplates());
        foreach (var (goal, sprite) in FloorGoalIcons)
        {
            settings.GoalImages.Add(new GoalImage
            {
                _goalType = goal,
                _coloredSprites = { new PieceTypeSpritePair { _pieceType = PieceType.NONE, _sprite = BoardArt.Get(sprite) } },
            });
        }
    }

    public static IEnumerable<ObstacleTemplateDescription> FloorObstacleTemplates()
    {
        yield return ObstacleTemplateDescription.Of(ObstacleType.GRASS, GrassObstacle.Template);
        yield return ObstacleTemplateDescription.Of(ObstacleType.GRASS_2, GrassObstacle.Template);
        yield return ObstacleTemplateDescription.Of(ObstacleType.BUSH, BushObstacle.Template);
        yield return ObstacleTemplateDescription.Of(ObstacleType.HONEY, HoneyObstacle.Template);
        yield return ObstacleTemplateDescription.Of(ObstacleType.ROOFTILE, RoofTileObstacle.Template);
        yield return ObstacleTemplateDescription.Of(ObstacleType.JELLY, JellyObstacle.Template);
    }

    private static readonly (GoalsManager.GoalType Goal, string Sprite)[] FloorGoalIcons =
    {
        (GoalsManager.GoalType.GRASS, "obstacles/grass_goal"),
        (GoalsManager.GoalType.BUSH, "obstacles/bush_goal"),
        (GoalsManager.GoalType.HONEY, "obstacles/honey_goal"),
        (GoalsManager.GoalType.ROOFTILE, "obstacles/roof_tile_goal"),
        (GoalsManager.GoalType.JELLY, "obstacles/jelly_goal"),
    };
}
