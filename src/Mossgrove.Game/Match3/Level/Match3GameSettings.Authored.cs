/*
 * Builds the match-3 settings in code instead of reading them from a data file. Register hands
 * Authored to Resources under the name that GameModeSettings.GetSettings forms from "Match3", so
 * it has to run before the mode first asks for its settings. Authored sets the plain values and
 * templates, then adds consumables, goal pictures and the obstacle groups to the same object
 * before returning it.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class Match3GameSettings
{
    private static readonly PieceType[] GoalColours = { PieceType.BLUE, PieceType.GREEN, PieceType.YELLOW, PieceType.RED, PieceType.PURPLE };

    /// <summary>Registers the shipped settings of the match-3 mode under "Match3GameSettings".</summary>
    public static void Register() => Resources.RegisterBlueprint("Match3GameSettings", Authored);

    public static Match3GameSettings Authored()
    {
        var settings = new Match3GameSettings
        {
            MinWinStreakLevel = 32,
            HintSystemEnabled = true,
            LowMovesValue = 5,
            EnableTutorials = true,
            SkinUIForLevelDifficulty = true,
            CoinTemplate = FlyingCoin.Template,
            FlyingPieceUITemplate = FlyingPieceUI.Template,
            AnimatedCharacterUITemplate = AnimatedCharacter.Template,
            SkeletalCharacterUITemplate = UI.SkeletalAnimatedCharacterUI.Template,
            EndGameManagerTemplate = EndGameManager.Template,
        };
        // The prototypes are passed as lambdas, so a template's Prototype is read only when its
        // lambda is called, not while the settings are being built.
        settings.AddConsumable(ConsumableType.HAMMER, () => HammerConsumable.Template.Prototype);
        settings.AddConsumable(ConsumableType.SWEEP_HORIZONTAL, () => HorizontalSweepConsumable.Template.Prototype);
        settings.AddConsumable(ConsumableType.SWEEP_VERTICAL, () => VerticalSweepConsumable.Template.Prototype);
        settings.AddConsumable(ConsumableType.SHUFFLE, () => ShuffleConsumable.Template.Prototype);
        foreach (var colour in GoalColours)
        {
            // The goal is found by name: BLUE becomes "GEMS_BLUE" and so GoalType.GEMS_BLUE. A
            // colour added to GoalColours needs a matching GEMS_ member, or its picture is filed
            // under NONE.
            var goal = GoalsManager.GetPieceGoal(colour);
            settings.AddGoalImage(goal, BoardArt.PieceSpriteName(colour));
        }
        settings.AddGoalImage(GoalsManager.GoalType.COIN, "icons/coin");
        AddFloorObstacles(settings);
        AddCratesAndChains(settings);
        AddHitPieces(settings);
        AddBlockerObstacles(settings);
        AddSpecialPieces(settings);
        AddCountedObstacles(settings);
        return settings;
    }

    private static class AnimatedCharacter
    {
        public static Template<AnimatedCharacterUI> Template => AnimatedCharacterUI.Template;
    }
}
