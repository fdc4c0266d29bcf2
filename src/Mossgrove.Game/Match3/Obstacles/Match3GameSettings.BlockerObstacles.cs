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

    public static IEnumerable<ObstacleTemplateDescription> BlockerObstacleTemplates()
    {
        yield return ObstacleTemplateDescription.Of(ObstacleType.CUPBOARD, CupboardObstacle.Template);
        yield return ObstacleTemplateDescription.Of(ObstacleType.BOWLINGBOX, BowlingBoxCupboardObstacle.Template);
        yield return ObstacleTemplateDescription.Of(ObstacleType.MAILBOX, MailboxObstacle.Template);
        yield return ObstacleTemplateDescription.Of(ObstacleType.COOKIEJAR, CookieJarObstacle.Template);
        yield return ObstacleTemplateDescription.Of(ObstacleType.UFOLAUNCHER, UfoLauncherObstacle.Template);
        yield return ObstacleTemplateDescription.Of(ObstacleType.CURTAIN, CurtainObstacle.Template);
        yield return ObstacleTemplateDescription.Of(ObstacleType.DRILL, DrillObstacle.Template);
        yield return ObstacleTemplateDescription.Of(ObstacleType.HELPER, HelperObstacle.Template);
        yield return ObstacleTemplateDescription.Of(ObstacleType.MAGICHAT, GemSpawnObstacle.MagicHatTemplate);
        yield return ObstacleTemplateDescription.Of(ObstacleType.CAULDRON, GemSpawnObstacle.CauldronTemplate);
        yield return ObstacleTemplateDescription.Of(ObstacleType.SEEDBOX, ObstacleSpawnObstacle.SeedBoxTemplate);
        yield return ObstacleTemplateDescription.Of(ObstacleType.GUMMYMAKER, GummyMakerObstacle.Template);
        yield return ObstacleTemplateDescription.Of(ObstacleType.GUMMY_CRATE, CrateObstacle.GummyTemplate);
    }

    private static readonly (GoalsManager.GoalType Goal, string Sprite)[] BlockerGoalIcons =
    {
        (GoalsManager.GoalType.CUPBOARD, "obstacles/cupboard_goal"),
        (GoalsManager.GoalType.BOWLINGBOX, "obstacles/bowling_box_goal"),
        (GoalsManager.GoalType.MAILBOX, "obstacles/mailbox_goal"),
        (GoalsManager.GoalType.COOKIEJAR, "obstacles/cookie_jar_goal"),
        (GoalsManager.GoalType.UFO_LAUNCHER, "obstacles/ufo_launcher_goal"),
    };
}
