/*
 * Adds the hit-counted blockers, containers, machines, soil and treasure maps to the level
 * settings, together with the helper kinds that stand in for some of them on further tiles. Each
 * row pairs an obstacle type with a function that ObstacleFactory calls to make one under a given
 * parent. The factory applies size, hits, direction and type from the level record afterwards, so
 * the rows carry none of these.
 */
namespace Mossgrove.Match3;

public partial class Match3GameSettings
{
    /// <summary>
    /// The blockers worn down by hits, the boxes and shelves that count their contents, the machines, soil and
    /// treasure maps, with their goal icons.
    /// </summary>
    public static void AddCountedObstacles(Match3GameSettings settings)
    {
        // Appends to what other groups have added; running this twice on the same settings would
        // list each kind twice.
        settings.ObstacleTemplates.AddRange(CountedObstacleTemplates());
        foreach (var (goal, sprite) in CountedGoalIcons)
            settings.AddGoalImage(goal, sprite);
    }

    /// <summary>
    /// The type in a row must match the one used in level records, since the factory looks the
    /// maker up by it.
    /// </summary>
    public static IEnumerable<ObstacleTemplateDescription> CountedObstacleTemplates()
    {
        yield return ObstacleTemplateDescription.Of(ObstacleType.SAFE, p => SafeObstacle.Template.Instantiate(p));
        yield return ObstacleTemplateDescription.Of(ObstacleType.OWLSTATUE, p => OwlStatueObstacle.Template.Instantiate(p));
        yield return ObstacleTemplateDescription.Of(ObstacleType.POTIONS, p => PotionsObstacle.Template.Instantiate(p));
        yield return ObstacleTemplateDescription.Of(ObstacleType.MOLEBOX, p => MoleBoxObstacle.Template.Instantiate(p));
        yield return ObstacleTemplateDescription.Of(ObstacleType.LIGHTBULB, p => LightbulbObstacle.Template.Instantiate(p));
        yield return ObstacleTemplateDescription.Of(ObstacleType.ICEMACHINE, p => IceMachineObstacle.Template.Instantiate(p));
        yield return ObstacleTemplateDescription.Of(ObstacleType.STEELPIPE, p => SteelPipeObstacle.Template.Instantiate(p));
        yield return ObstacleTemplateDescription.Of(ObstacleType.SOIL, p => SoilObstacle.Template.Instantiate(p));
        // An obstacle that uses helpers is entered only into its first tile's stack: with a 2 by 2
        // footprint, the other three tiles get no entry from it. Proxies made through
        // CreateHelperObstacle need their own row, or that call returns null.
        yield return ObstacleTemplateDescription.Of(ObstacleType.SOILHELPER, p => SoilHelperObstacle.Template.Instantiate(p));
        yield return ObstacleTemplateDescription.Of(ObstacleType.TEACUPSHELF, p => TeacupShelfObstacle.Template.Instantiate(p));
        yield return ObstacleTemplateDescription.Of(ObstacleType.TEACUPHELPER, p => TeacupHelperObstacle.Template.Instantiate(p));
        yield return ObstacleTemplateDescription.Of(ObstacleType.DYNAMITEBOX, p => DynamiteBoxObstacle.Template.Instantiate(p));
        yield return ObstacleTemplateDescription.Of(ObstacleType.BIRDHOUSE, p => BirdhouseObstacle.Template.Instantiate(p));
        // The factory also hands treasure maps that are PieceCollectObstacle to
        // PieceCollectionManager, under the record's index.
        yield return ObstacleTemplateDescription.Of(ObstacleType.TREASUREMAP, p => TreasureMapObstacle.Template.Instantiate(p));
        yield return ObstacleTemplateDescription.Of(ObstacleType.TREASUREMAPHELPER, p => TreasureMapHelperObstacle.Template.Instantiate(p));
    }

    /// <summary>
    /// Twelve icons for fifteen kinds: the three helper types have none here.
    /// </summary>
    private static readonly (GoalsManager.GoalType Goal, string Sprite)[] CountedGoalIcons =
    {
        (GoalsManager.GoalType.SAFE, "obstacles/safe_goal"),
        (GoalsManager.GoalType.OWLSTATUE, "obstacles/owl_statue_goal"),
        (GoalsManager.GoalType.POTIONS, "obstacles/potions_goal"),
        (GoalsManager.GoalType.MOLEBOX, "obstacles/mole_box_goal"),
        (GoalsManager.GoalType.LIGHTBULB, "obstacles/lightbulb_goal"),
        (GoalsManager.GoalType.ICEMACHINE, "obstacles/ice_machine_goal"),
        (GoalsManager.GoalType.STEELPIPE, "obstacles/steel_pipe_goal"),
        (GoalsManager.GoalType.SOIL, "obstacles/soil_goal"),
        (GoalsManager.GoalType.TEACUPSHELF, "obstacles/teacup_shelf_goal"),
        (GoalsManager.GoalType.DYNAMITEBOX, "obstacles/dynamite_box_goal"),
        (GoalsManager.GoalType.BIRDHOUSE, "obstacles/birdhouse_goal"),
        (GoalsManager.GoalType.TREASUREMAP, "obstacles/treasure_map_goal"),
    };
}
