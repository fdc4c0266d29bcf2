/*
 * Tells the level settings how to build each blocker kind and which picture stands for its goal.
 * When a level is built or an obstacle appears during play, ObstacleFactory asks the settings for
 * the entry of the wanted type and calls it with a parent node; a type without an entry makes
 * nothing. Obstacles and icons are keyed by separate enums, so a new kind that is also a goal
 * needs a row in both lists.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class Match3GameSettings
{
    /// <summary>Cupboards, bowling boxes, goal dispensers, the collecting machines and the spawners, with their goal icons.</summary>
    public static void AddBlockerObstacles(Match3GameSettings settings)
    {
        settings.ObstacleTemplates.AddRange(BlockerObstacleTemplates());
        foreach (var (goal, sprite) in BlockerGoalIcons)
            settings.AddGoalImage(goal, sprite);
    }

    /// <summary>
    /// Each lambda reads its template only when an obstacle is placed, so listing the kinds builds
    /// no scene nodes.
    /// </summary>
    public static IEnumerable<ObstacleTemplateDescription> BlockerObstacleTemplates()
    {
        yield return ObstacleTemplateDescription.Of(ObstacleType.CUPBOARD, p => CupboardObstacle.Template.Instantiate(p));
        yield return ObstacleTemplateDescription.Of(ObstacleType.BOWLINGBOX, p => BowlingBoxCupboardObstacle.Template.Instantiate(p));
        yield return ObstacleTemplateDescription.Of(ObstacleType.MAILBOX, p => MailboxObstacle.Template.Instantiate(p));
        yield return ObstacleTemplateDescription.Of(ObstacleType.COOKIEJAR, p => CookieJarObstacle.Template.Instantiate(p));
        // UfoLauncherObstacle hides the inherited Template with its own; naming a base class here
        // would build that dispenser instead.
        yield return ObstacleTemplateDescription.Of(ObstacleType.UFOLAUNCHER, p => UfoLauncherObstacle.Template.Instantiate(p));
        yield return ObstacleTemplateDescription.Of(ObstacleType.CURTAIN, p => CurtainObstacle.Template.Instantiate(p));
        yield return ObstacleTemplateDescription.Of(ObstacleType.DRILL, p => DrillObstacle.Template.Instantiate(p));
        yield return ObstacleTemplateDescription.Of(ObstacleType.HELPER, p => HelperObstacle.Template.Instantiate(p));
        // Magic hat and cauldron share one class, so the template chosen here is what sets their
        // builds apart.
        yield return ObstacleTemplateDescription.Of(ObstacleType.MAGICHAT, p => GemSpawnObstacle.MagicHatTemplate.Instantiate(p));
        yield return ObstacleTemplateDescription.Of(ObstacleType.CAULDRON, p => GemSpawnObstacle.CauldronTemplate.Instantiate(p));
        yield return ObstacleTemplateDescription.Of(ObstacleType.SEEDBOX, p => ObstacleSpawnObstacle.SeedBoxTemplate.Instantiate(p));
        yield return ObstacleTemplateDescription.Of(ObstacleType.GUMMYMAKER, p => GummyMakerObstacle.Template.Instantiate(p));
        yield return ObstacleTemplateDescription.Of(ObstacleType.GUMMY_CRATE, p => CrateObstacle.GummyTemplate.Instantiate(p));
    }

    /// <summary>
    /// Keys are goal types, whose spelling can differ from the obstacle type: UFO_LAUNCHER here,
    /// UFOLAUNCHER above.
    /// </summary>
    private static readonly (GoalsManager.GoalType Goal, string Sprite)[] BlockerGoalIcons =
    {
        (GoalsManager.GoalType.CUPBOARD, "obstacles/cupboard_goal"),
        (GoalsManager.GoalType.BOWLINGBOX, "obstacles/bowling_box_goal"),
        (GoalsManager.GoalType.MAILBOX, "obstacles/mailbox_goal"),
        (GoalsManager.GoalType.COOKIEJAR, "obstacles/cookie_jar_goal"),
        (GoalsManager.GoalType.UFO_LAUNCHER, "obstacles/ufo_launcher_goal"),
    };
}
