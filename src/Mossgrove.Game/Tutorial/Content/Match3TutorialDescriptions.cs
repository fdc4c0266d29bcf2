using Mossgrove.Engine;
using Mossgrove.Match3;
using static Mossgrove.Tutorial.TutorialAuthoring;

namespace Mossgrove.Tutorial;

/// <summary>
/// The level's tutorials: the first swap, powerups as they are formed, in-level powerups and boosters as they
/// unlock, and a one-step introduction of each obstacle kind, run in the first level that shows it.
/// </summary>
public static class Match3TutorialDescriptions
{
    public const string PATH = "Match3TutorialDescriptions";
    public const string FIRST_SWAP = "FirstSwapTutorial";
    public const string FREE_COINS = "FreeCoinsForExtraMoves";
    public const string OBSTACLE_PREFIX = "ObstacleIntro_";

    public static readonly (string Name, int Level, string Button, string Text)[] Unlocks =
    {
        ("ShuffleUnlockTutorial", 2, "PowerupButton_SHUFFLE", "New: Shuffle! It mixes every piece when you are stuck."),
        ("HammerUnlockTutorial", 3, "PowerupButton_HAMMER", "New: Hammer! Tap it, then tap any piece to smash it."),
        ("RowSweepUnlockTutorial", 4, "PowerupButton_HORIZONTAL_SWEEP", "New: Row Sweep! It clears a whole row."),
        ("ColumnSweepUnlockTutorial", 5, "PowerupButton_VERTICAL_SWEEP", "New: Column Sweep! It clears a whole column."),
        ("RocketBoosterTutorial", 6, "", "Rockets unlocked! Pick them before a level to start with one."),
        ("BombBoosterTutorial", 9, "", "Bombs unlocked! Pick one before a level for a blast."),
        ("RainbowBoosterTutorial", 12, "", "Rainbow balls unlocked! Start a level with one."),
    };

    public static readonly (string Name, int Action, string Text)[] PowerupLessons =
    {
        ("RocketTutorial", (int)TutorialGameActionKeys.POWERUP_FORMED, "Four in a row makes a rocket. Tap it to clear a line!"),
        ("ComboTutorial", (int)TutorialGameActionKeys.POWERUP_FORMED, "Swap two powerups together for a giant blast!"),
    };

    public static string ObstacleIntroName(ObstacleType type) => OBSTACLE_PREFIX + type;

    public static void Register() => Resources.RegisterBlueprint(PATH, () =>
    {
        var blueprint = new TutorialBlueprint { Name = PATH, TutorialConfigData = Config() };
        blueprint.Tutorials.Add(FirstSwap());
        foreach (var (name, level, button, text) in Unlocks)
            blueprint.Tutorials.Add(Define(name, level, TutorialStartType.IMMEDIATE, button.Length == 0
                ? Talk(SayAt(0.6f, text))
                : Talk(Say(button, text, spacing: 60), Light(button))));
        foreach (var (name, _, text) in PowerupLessons)
            blueprint.Tutorials.Add(Define(name, 0, TutorialStartType.HOOK, Talk(SayAt(0.8f, text))));
        blueprint.Tutorials.Add(Define(FREE_COINS, 0, TutorialStartType.HOOK,
            Talk(SayAt(0.7f, "Out of moves? Spend coins for extra moves and keep going!"))));
        foreach (var type in ObstacleIntroductions.Texts.Keys)
            blueprint.Tutorials.Add(Define(ObstacleIntroName(type), 0, TutorialStartType.HOOK,
                Talk(SayAt(0.82f, ObstacleIntroductions.Texts[type]), Light("{0}", 12, block: true))));
        return blueprint;
    });

    /// <summary>
    /// The swap is chosen on the board as it is dealt: words fill the two tiles' names, "Tile_{0}_{1}" and
    /// "Tile_{2}_{3}". Tile cut-outs are invisible; they only name the two tiles that may be swapped.
    /// </summary>
    private static TutorialData FirstSwap()
    {
        var swap = new TutorialStageData
        {
            HighlightInfos = new[] { Light("Tile_{0}_{1}", 0, opacity: 0), Light("Tile_{0}_{1}", 0, opacity: 0) },
            GestureInfos = new[] { Slide("Tile_{0}_{1}", "Tile_{2}_{3}") },
            PopupInfos = new[] { SayAt(0.82f, "Swap these two pieces to line up three!") },
            TriggerNextStageAction = new TriggerNextStageAction { TriggerType = TriggerType.GAME_ACTION, GameActionNumber = (int)TutorialGameActionKeys.MATCHED },
        };
        var goals = Talk(SayAt(0.82f, "Great! Meet the goals before you run out of moves."));
        return Define(FIRST_SWAP, 1, TutorialStartType.IMMEDIATE, swap, goals);
    }
}
