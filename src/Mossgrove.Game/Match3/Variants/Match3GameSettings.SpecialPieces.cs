/*
 * Holds the leave-animation and flyer templates of the special pieces, and fills them, along with
 * the goal icons, in AddSpecialPieces. That method has to run on a settings object before a piece
 * looks up its template there.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class Match3GameSettings
{
    /// <summary>
    /// Null until AddSpecialPieces has run; DuckPieceVariant then returns no explode animation
    /// system.
    /// </summary>
    public Template<DuckExplodeAnimationSystem>? DuckExplodeAnimationSystemTemplate;
    public Template<FrogExplodeAnimationSystem>? FrogExplodeAnimationSystemTemplate;
    public Template<PiggyBankExplodeAnimationSystem>? PiggyBankExplodeAnimationSystemTemplate;
    public Template<HoneyPotExplodeAnimationSystem>? HoneyPotAnimationSystemTemplate;
    public Template<FlyingDuck>? FlyingDuckTemplate;
    public Template<FlyingFrog>? FlyingFrogTemplate;

    /// <summary>The animals' and containers' leave animations and flyers, and the goal icons of the pieces collected or broken.</summary>
    public static void AddSpecialPieces(Match3GameSettings settings)
    {
        settings.DuckExplodeAnimationSystemTemplate = DuckExplodeAnimationSystem.Template;
        settings.FrogExplodeAnimationSystemTemplate = FrogExplodeAnimationSystem.Template;
        settings.PiggyBankExplodeAnimationSystemTemplate = PiggyBankExplodeAnimationSystem.Template;
        settings.HoneyPotAnimationSystemTemplate = HoneyPotExplodeAnimationSystem.Template;
        settings.FlyingDuckTemplate = FlyingDuck.Template;
        settings.FlyingFrogTemplate = FlyingFrog.Template;
        // Each row pairs a goal with the stem of its picture path: "duck" becomes
        // "obstacles/duck_goal". Another goal needs both a row here and art whose name follows
        // that pattern.
        foreach (var (goal, icon) in new[]
        {
            (GoalsManager.GoalType.DUCK, "duck"), (GoalsManager.GoalType.BIGDUCK, "big_duck"), (GoalsManager.GoalType.FROG, "frog"),
            (GoalsManager.GoalType.PIGGYBANK, "piggy_bank"), (GoalsManager.GoalType.POLARBEAR, "polar_bear"),
            (GoalsManager.GoalType.POTTEDPLANT, "potted_plant"), (GoalsManager.GoalType.HONEYPOT, "honey_pot"),
            (GoalsManager.GoalType.CRATE_GUMMY, "gummy_crate"),
        })
            settings.AddGoalImage(goal, $"obstacles/{icon}_goal");
    }
}
