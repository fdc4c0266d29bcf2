namespace Mossgrove.Match3;

public partial class Match3GameSettings
{
    /// <summary>
    /// The blockers worn down by hits, the boxes and shelves that count their contents, the machines, soil and
    /// treasure maps, with their goal icons.
    /// </summary>
    public static void AddCountedObstacles(Match3GameSettings settings)
    {
        settings.ObstacleTemplates.AddRange(CountedObstacleTemplates());
        foreach (var (goal, sprite) in CountedGoalIcons)
            settings.AddGoalImage(goal, sprite);
    }

    public static IEnumerable<ObstacleTemplateDescription> CountedObstacleTemplates()
    {
        yield return ObstacleTemplateDescription.Of(ObstacleType.SAFE, SafeObstacle.Template);
        yield return ObstacleTemplateDescription.Of(ObstacleType.OWLSTATUE, OwlStatueObstacle.Template);
        yield return ObstacleTemplateDescription.Of(ObstacleType.POTIONS, PotionsObstacle.Template);
        yield return ObstacleTemplateDescription.Of(ObstacleType.MOLEBOX, MoleBoxObstacle.Template);
        yield return ObstacleTemplateDescription.Of(ObstacleType.LIGHTBULB, LightbulbObstacle.Template);
        yield return ObstacleTemplateDescription.Of(ObstacleType.ICEMACHINE, IceMachineObstacle.Template);
        yield return ObstacleTemplateDescription.Of(ObstacleType.STEELPIPE, SteelPipeObstacle.Template);
        yield return ObstacleTemplateDescription.Of(ObstacleType.SOIL, SoilObstacle.Template);
        yield return ObstacleTemplateDescription.Of(ObstacleType.SOILHELPER, SoilHelperObstacle.Template);
        yield return ObstacleTemplateDescription.Of(ObstacleType.TEACUPSHELF, TeacupShelfObstacle.Template);
        yield return ObstacleTemplateDescription.Of(ObstacleType.TEACUPHELPER, TeacupHelperObstacle.Template);
        yield return ObstacleTemplateDescription.Of(ObstacleType.DYNAMITEBOX, DynamiteBoxObstacle.Template);
        yield return ObstacleTemplateDescription.Of(ObstacleType.BIRDHOUSE, BirdhouseObstacle.Template);
        yield return ObstacleTemplateDescription.Of(ObstacleType.TREASUREMAP, TreasureMapObstacle.Template);
        yield return ObstacleTemplateDescription.Of(ObstacleType.TREASUREMAPHELPER, TreasureMapHelperObstacle.Template);
    }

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
