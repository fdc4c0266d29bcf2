/*
 * Adds the floor and coating kinds to the level settings, giving ObstacleFactory a maker for each
 * type and the goals their pictures. Six obstacle types share five goal icons, because both grass
 * types are built alike.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class Match3GameSettings
{
    /// <summary>The floor and coating kinds: grass, bush, honey, roof tile and jelly, with their goal pictures.</summary>
    public static void AddFloorObstacles(Match3GameSettings settings)
    {
        settings.ObstacleTemplates.AddRange(FloorObstacleTemplates());
        foreach (var (goal, sprite) in FloorGoalIcons)
            settings.AddGoalImage(goal, sprite);
    }

    public static IEnumerable<ObstacleTemplateDescription> FloorObstacleTemplates()
    {
        yield return ObstacleTemplateDescription.Of(ObstacleType.GRASS, p => GrassObstacle.Template.Instantiate(p));
        // Same template as GRASS; the factory stamps the requested type on the obstacle after
        // building it, so GetObstacleType can still tell the two apart.
        yield return ObstacleTemplateDescription.Of(ObstacleType.GRASS_2, p => GrassObstacle.Template.Instantiate(p));
        yield return ObstacleTemplateDescription.Of(ObstacleType.BUSH, p => BushObstacle.Template.Instantiate(p));
        // Placing honey also makes the factory add the smoke particles to the board, if the
        // settings have a template for them.
        yield return ObstacleTemplateDescription.Of(ObstacleType.HONEY, p => HoneyObstacle.Template.Instantiate(p));
        yield return ObstacleTemplateDescription.Of(ObstacleType.ROOFTILE, p => RoofTileObstacle.Template.Instantiate(p));
        yield return ObstacleTemplateDescription.Of(ObstacleType.JELLY, p => JellyObstacle.Template.Instantiate(p));
    }

    /// <summary>
    /// GRASS_2 has no picture of its own here.
    /// </summary>
    private static readonly (GoalsManager.GoalType Goal, string Sprite)[] FloorGoalIcons =
    {
        (GoalsManager.GoalType.GRASS, "obstacles/grass_goal"),
        (GoalsManager.GoalType.BUSH, "obstacles/bush_goal"),
        (GoalsManager.GoalType.HONEY, "obstacles/honey_goal"),
        (GoalsManager.GoalType.ROOFTILE, "obstacles/roof_tile_goal"),
        (GoalsManager.GoalType.JELLY, "obstacles/jelly_goal"),
    };
}
