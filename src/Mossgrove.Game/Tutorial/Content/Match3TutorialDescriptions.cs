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

    // The powerup bar names its buttons after their kind.
    private static string Button(ConsumableType type) => "PowerupButton_" + type;

    // The boosters are introduced in the stage select, where they are chosen.
    public static readonly (string Name, int Level, ConsumableType Type, string Text)[] Unlocks =
    {
        ("ShuffleUnlockTutorial", 2, ConsumableType.SHUFFLE, "New: Shuffle! It mixes every piece when you are stuck."),
        ("HammerUnlockTutorial", 3, ConsumableType.HAMMER, "New: Hammer! Tap it, then tap a piece to smash it."),
        ("RowSweepUnlockTutorial", 4, ConsumableType.SWEEP_HORIZONTAL, "New: Row Sweep! It clears a whole row."),
        ("ColumnSweepUnlockTutorial", 5, ConsumableType.SWEEP_VERTICAL, "New: Column Sweep! It clears a whole column."),
    };

    /// <summary>The powerup whose unlock a lesson announces, or none for other lessons.</summary>
    public static ConsumableType? UnlockedBy(string lesson) =>
        Unlocks.FirstOrDefault(u => u.Name == lesson) is { Name: not null } unlock ? unlock.Type : null;

    /// <summary>One lesson per powerup, shown the first time the player forms it, and one for combining two.</summary>
    public static readonly (string Name, Piece.PieceType Type, string Text)[] PowerupLessons =
    {
        ("RocketTutorial", Piece.PieceType.ROCKET_HORIZONTAL, "Four in a line makes a rocket! Tap it to clear a line."),
        ("BombTutorial", Piece.PieceType.BOMB, "An L or T shape makes a bomb! Tap it for a blast."),
        ("HelicopterTutorial", Piece.PieceType.HELICOPTER, "A square of four makes a helicopter! It flies to a goal."),
        ("DiscoTutorial", Piece.PieceType.DISCO, "Five in a line makes a rainbow ball! Swap it to clear a colour."),
        (COMBO, Piece.PieceType.NONE, "Two powerups side by side? Swap them together for a giant blast!"),
    };

    public const string COMBO = "ComboTutorial";

    // At the screen's foot, under the board: the powerup bar slides away while these words stand in its place.
    private const float Low = 0.1f;

    // The middle of the band under the goals and moves panels, and the panel's height that keeps clear of both edges.
    private const float UnderGoals = 0.8f;
    private const float UnderGoalsHeight = 140;

    /// <summary>
    /// A newly unlocked powerup's button, lit and pointed at from under the bar; the mascot speaks from a lower panel in
    /// the band between the goals and moves panels and the board's top (a board of nine rows leaves that band little
    /// taller than the lower panel), so that the words cover neither the board nor what the level asks, and the arrow
    /// stands under the bar, off the board. The lesson ends with a tap on the button, and that tap chooses the powerup
    /// as soon as the bar opens (see GameModeMatch3), so the player is not asked to tap it twice.
    /// </summary>
    private static TutorialStageData Pointing(string button, string text)
    {
        var stage = Talk(SayAt(UnderGoals, text).Lower(UnderGoalsHeight), Light(button, 10));
        stage.ArrowInfos = new[] { Point(button, Side.Below) };
        stage.FlagTutorialCompletedOnExit = true;
        stage.TriggerNextStageAction = new TriggerNextStageAction { TriggerType = TriggerType.HIGHLIGHT_CLICK, ConstrainClickToHighlightBounds = true };
        return stage;
    }

    /// <summary>Spoken over a dialog that runs its own steps: no shade, and touches reach the dialog (the first one also ends the stage).</summary>
    private static TutorialStageData AlongsideDialog(TutorialStageData stage)
    {
        stage.UseDarkenBackground = false;
        stage.ReturnNormalInputControl = true;
        return stage;
    }

    /// <summary>
    /// A lesson on a powerup lights the piece it talks about (the words name it, see LevelTutorials) and points at
    /// it; the first touch does what the lesson says: a tap fires it, a swap swaps it. Rainbow balls and combinations
    /// are swapped, so the tiles a swap may reach are let through as well, unlit.
    /// </summary>
    private static TutorialStageData PowerupLesson(Piece.PieceType type, string text)
    {
        var stage = Talk(SayAt(Low, text), Light("{0}", 12));
        stage.ArrowInfos = new[] { Point("{0}", Side.Above) };
        // Done as taught is learnt, even when that move wins or loses the level before the lesson winds up.
        stage.FlagTutorialCompletedOnExit = true;
        if (type is Piece.PieceType.DISCO or Piece.PieceType.NONE)
        {
            var reach = Enumerable.Range(0, SwapLights(type)).Select(_ => Light("{0}", 0, opacity: type == Piece.PieceType.NONE ? 1 : 0));
            stage.HighlightInfos = stage.HighlightInfos.Concat(reach).ToArray();
            stage.GestureInfos = new[] { Slide("{0}", "{1}") };
            stage.TriggerNextStageAction = new TriggerNextStageAction { TriggerType = TriggerType.GAME_ACTION, GameActionNumber = (int)TutorialGameActionKeys.SWAPPED };
        }
        else
        {
            stage.TriggerNextStageAction = new TriggerNextStageAction { TriggerType = TriggerType.HIGHLIGHT_CLICK, ConstrainClickToHighlightBounds = true };
        }
        return stage;
    }

    /// <summary>The places a swapped lesson lets through beside its piece: the four neighbours of a rainbow ball, the partner of a combination.</summary>
    public static int SwapLights(Piece.PieceType type) => type == Piece.PieceType.NONE ? 1 : type == Piece.PieceType.DISCO ? SwapReach : 0;

    private const int SwapReach = 4;

    public static string ObstacleIntroName(ObstacleType type) => OBSTACLE_PREFIX + type;

    public static void Register() => Resources.RegisterBlueprint(PATH, () =>
    {
        var blueprint = new TutorialBlueprint { Name = PATH, TutorialConfigData = Config() };
        blueprint.Tutorials.Add(FirstSwap());
        foreach (var (name, level, type, text) in Unlocks)
            blueprint.Tutorials.Add(Define(name, level, TutorialStartType.IMMEDIATE, Pointing(Button(type), text)));
        foreach (var (name, type, text) in PowerupLessons)
            blueprint.Tutorials.Add(Define(name, 0, TutorialStartType.HOOK, PowerupLesson(type, text)));
        blueprint.Tutorials.Add(Define(FREE_COINS, 0, TutorialStartType.HOOK, AlongsideDialog(
            Talk(SayAt(0.86f, "Out of moves? This time the extra moves are on me. Claim them!")))));
        foreach (var type in ObstacleIntroductions.Texts.Keys)
            blueprint.Tutorials.Add(Define(ObstacleIntroName(type), 0, TutorialStartType.HOOK,
                // Two cut-outs: the obstacle and the piece on its tile, in the board's drawing order (see LevelTutorials).
                Talk(SayAt(Low, ObstacleIntroductions.Texts[type]), Light("{0}", 12, block: true), Light("{0}", 0, block: true))));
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
            PopupInfos = new[] { SayAt(Low, "Swap these two pieces to line up three!") },
            TriggerNextStageAction = new TriggerNextStageAction { TriggerType = TriggerType.GAME_ACTION, GameActionNumber = (int)TutorialGameActionKeys.MATCHED },
        };
        // The panel it names stays lit above the shade, with the arrow on it.
        var goals = Talk(SayAt(Low, "Great! Meet the goals before you run out of moves."), Light(LevelGoalsUI.PanelName, 16, block: true));
        goals.ArrowInfos = new[] { Point(LevelGoalsUI.PanelName, Side.Below) };
        return Define(FIRST_SWAP, 1, TutorialStartType.IMMEDIATE, swap, goals);
    }
}
