using Mossgrove.Engine;
using static Mossgrove.Tutorial.TutorialAuthoring;

namespace Mossgrove.Tutorial;

/// <summary>The main menu's tutorials. HOOK ones are started by the screens they are about.</summary>
public static class MainMenuTutorialDescriptions
{
    public const string PATH = "MainMenuTutorialDescriptions";
    public const string FIRST_BUILD = "FirstBuildTutorial";
    public const string WIN_STREAK = "WinStreakTutorial";
    public const string UNLOCK_IDLE = "UnlockIdleTutorial";
    public const string COLLECTIONS_UNLOCK = "CollectionsUnlockTutorial";
    public const string SEASON_COLLECTION = "SeasonCollectionTutorial";
    public const string SEASON_COLLECTION_BUTTON = "SeasonCollectionCTAButton";

    /// <summary>The level the streak unlocks at; its tutorial speaks over the stage select before it.</summary>
    public const int WIN_STREAK_LEVEL = 32;

    // After five levels the player holds stars enough for a task or two; the levels before announce the powerups.
    public const int FIRST_BUILD_LEVEL = 6;

    /// <summary>
    /// One announcement per powerup of the level's bar, on the visit before the level that unlocks it. The menu
    /// knows them by the powerup's word in the name and opens the powerup's unlocked popup as they begin.
    /// </summary>
    public static readonly (string Name, int Level, string Text)[] PowerupAnnouncements =
    {
        ("PowerupTutorial_SHUFFLE", 2, "New powerup in your next level: Shuffle!"),
        ("PowerupTutorial_HAMMER", 3, "New powerup in your next level: the Hammer!"),
        ("PowerupTutorial_BROOM", 4, "New powerup in your next level: Row Sweep!"),
        ("PowerupTutorial_SHOVEL", 5, "New powerup in your next level: Column Sweep!"),
    };

    /// <summary>
    /// Each booster, the first time the stage select offers it: the mascot points at its button. The stage select
    /// starts these through its level button's hook.
    /// </summary>
    public static readonly (string Name, int Level, string Toggle, string Text)[] BoosterUnlocks =
    {
        ("BoosterTutorial_ROCKETS", 6, "Booster1", "New booster: Rockets! Pick it before Play to start with rockets on the board."),
        ("BoosterTutorial_BOMB", 9, "Booster2", "New booster: the Bomb! Pick it before Play to start with a bomb."),
        ("BoosterTutorial_RAINBOW", 12, "Booster3", "New booster: the Rainbow Ball! Pick it before Play to take one along."),
    };

    // The build menu takes a moment to slide in before the next stage speaks over it.
    private static TutorialStageData Opening(TutorialStageData stage)
    {
        stage.TriggerNextStageAction.WaitDuration = 0.6f;
        return stage;
    }

    /// <summary>The button of the powerup-unlocked popup that the menu opens as an announcement begins.</summary>
    public const string POPUP_BUTTON = "Great!";

    /// <summary>
    /// The mascot speaks while the popup settles (a stage that advances by itself), then points at the popup's
    /// button, whose press closes the popup and ends the announcement together.
    /// </summary>
    private static TutorialStageData[] Announcement(string text)
    {
        var settle = new TutorialStageData
        {
            PopupInfos = new[] { SayAt(0.1f, text) },
            TriggerNextStageAction = new TriggerNextStageAction { TriggerType = TriggerType.IMMEDIATE, WaitDuration = 0.6f, CleanAfterAdvance = true },
        };
        var press = Press(POPUP_BUTTON, SayAt(0.1f, text), Side.Below);
        press.ArrowInfos = Array.Empty<TutorialArrowData>();
        // The popup shades the menu itself, so the tutorial's own shade is clear; it still keeps taps off the popup's
        // backdrop and close button, which would close the popup under the pointing hand. The button keeps its own
        // face and words; the cut-out only takes the press.
        press.DarkenedBackgroundAlpha = 0;
        press.HighlightInfos = new[] { Light(POPUP_BUTTON, opacity: 0) };
        return new[] { settle, press };
    }

    // The stage select pops in with a bounce; its booster buttons are lit only once they stand still.
    private static TutorialStageData Settle() => new()
    {
        TriggerNextStageAction = new TriggerNextStageAction { TriggerType = TriggerType.IMMEDIATE, WaitDuration = 0.6f, CleanAfterAdvance = true },
    };

    // The booster is lit and pointed at, and the lesson ends only with a tap on it; that tap picks the booster, as
    // the words ask. A tap elsewhere, Play's included, keeps the lesson up.
    // The words stand under the dialog, clear of the goal counts above the boosters; the arrow points from above.
    private static TutorialStageData Shown(string toggle, string text)
    {
        var stage = Press(toggle, SayAt(0.12f, text));
        // The middle booster stands right under the row's heading: its arrow comes in aslant from the upper right,
        // between the heading and the next booster, its tip at the booster's rim.
        if (toggle == MiddleBooster)
            (stage.ArrowInfos[0].SpacingLateral, stage.ArrowInfos[0].Spacing) = (170, -30);
        return stage;
    }

    private const string MiddleBooster = "Booster2";

    /// <summary>
    /// What the season's lesson asks of the tokens it speaks of, put in place of {0}: to spend them when they buy a
    /// decoration, or else to save them up, so that the collection it opens never shows every price out of reach of
    /// words that said to spend.
    /// </summary>
    public const string SEASON_TOKENS_SPEND = "Spend them on the season's decorations.";

    public const string SEASON_TOKENS_SAVE = "Save them up for the season's decorations.";

    // The season button and the token tag under it are lit together, and the hand taps the medallion above the tag, so
    // that the tokens the words speak of stay in sight.
    private static TutorialStageData SeasonButtonPress()
    {
        var stage = Press(SEASON_COLLECTION_BUTTON, Say(SEASON_COLLECTION_BUTTON, "You won tokens! {0} Tap here!", Side.Below, 60),
            Side.Left);
        stage.HighlightInfos = new[] { stage.HighlightInfos[0], Light(Events2.SeasonCollectionCTAButton.TOKEN_TAG, 6, block: true) };
        stage.GestureInfos[0].Offset = new Point2(0, 170);
        return stage;
    }

    /// <summary>
    /// The profile badge is lit and its press goes through to it, so the lesson's tap opens the name (or the profile)
    /// as the words say. The lesson stays on, without its shade, until the profile itself opens, so that the name
    /// leads on to the avatar picker and the profile.
    /// </summary>
    private static TutorialStageData BadgePress(string text)
    {
        // The arrow slants up at the badge from under the bar, right of the hand: beside the badge it would cover
        // the lives counter. The words stand under both.
        var stage = Press("ProfileBadge", Say("ProfileBadge", text, Side.Below, 230), Side.Below);
        stage.ArrowInfos[0].SpacingLateral = 150;
        stage.TriggerNextStageAction.UseManualAdvance = true;
        return stage;
    }

    /// <summary>The price button of the first area's first task, the one a new player's first build buys.</summary>
    public static string FirstTaskButton =>
        Progression.TaskItem.BuyButtonName(Progression.AreaContent.Tasks(Enum.GetValues<Core.AreaScenesInBuild>()[0])[0].Id);

    // Pressed, it waits for the task list to open (the list advances it), so that the next stage finds the price to light.
    private static TutorialStageData BuildOpening()
    {
        var stage = Opening(Press("BuildButton", Say("BuildButton", "Stars you win fix up the garden. Tap here to build!", spacing: 90)));
        stage.TriggerNextStageAction.UseManualAdvance = true;
        return stage;
    }

    /// <summary>
    /// The arrow comes from the price's right, over the list's frame: from above it covered the list's star counter.
    /// The words stand under the hand, which covered "spend" in them.
    /// </summary>
    private static TutorialStageData FirstTaskPress() =>
        Press(FirstTaskButton, Say(FirstTaskButton, "Tap the star price to spend your stars on this task!", Side.Below, UnderTheHand), Side.Right);

    /// <summary>How far below its control a pointed lesson's words stand, so that the hand under the control keeps clear of them.</summary>
    public const float UnderTheHand = 170;

    public static void Register() => Resources.RegisterBlueprint(PATH, () =>
    {
        var blueprint = new TutorialBlueprint { Name = PATH, TutorialConfigData = Config() };
        foreach (var (name, level, text) in PowerupAnnouncements)
            blueprint.Tutorials.Add(Define(name, level, TutorialStartType.IMMEDIATE, Announcement(text)));
        blueprint.Tutorials.Add(Define(FIRST_BUILD, FIRST_BUILD_LEVEL, TutorialStartType.IMMEDIATE,
            BuildOpening(),
            // The first task's price is lit and pointed at, and its press buys the task: the lesson's tap does what it says.
            FirstTaskPress()));
        foreach (var (name, level, toggle, text) in BoosterUnlocks)
            blueprint.Tutorials.Add(Define(name, level, TutorialStartType.HOOK, Settle(), Shown(toggle, text)));
        blueprint.Tutorials.Add(Define(Progression.StatDescriptions.PROFILE_TUTORIAL, Progression.StatDescriptions.PROFILE_TUTORIAL_LEVEL, TutorialStartType.HOOK,
            BadgePress("This is you! Tap your picture any time to pick a name.")));
        // For a player who never chose a name: the mascot introduces itself first, then the profile.
        blueprint.Tutorials.Add(Define(Progression.StatDescriptions.NARRATIVE_PROFILE_TUTORIAL, Progression.StatDescriptions.PROFILE_TUTORIAL_LEVEL, TutorialStartType.HOOK,
            Talk(SayAt(0.5f, "Hi! I'm the garden's hedgehog. What's your name?")),
            BadgePress("Give yourself a name! Tap your picture to pick one.")));
        blueprint.Tutorials.Add(Define(WIN_STREAK, WIN_STREAK_LEVEL, TutorialStartType.HOOK,
            Talk(SayAt(0.55f, "Win levels in a row to grow your streak and start with free powerups!"))));
        // Started by the season collection's view once tokens have come in, never by a level: its level is none.
        blueprint.Tutorials.Add(Define(SEASON_COLLECTION, -1, TutorialStartType.IMMEDIATE,
            SeasonButtonPress(),
            Talk(SayAt(0.2f, "Buy decorations with tokens or green cash. What is left at the season's end turns into green cash!").Taller(240))));
        // The grove's lessons; the opening one's first press is what unlocks the idle game for good.
        IdleLessons.AddTo(blueprint);
        blueprint.Tutorials.Add(SeasonPassTutorial.Define());
        blueprint.Tutorials.AddRange(ChasePrizeTutorial.Define());
        return blueprint;
    });
}
