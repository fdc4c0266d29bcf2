using Mossgrove.Idle;
using static Mossgrove.Tutorial.TutorialAuthoring;

namespace Mossgrove.Tutorial;

/// <summary>
/// The grove's three lessons. The opening one walks from the home page to the first coins: the store, the first
/// decoration, the opening of the first business and its first reward. The other two start on the map when they are
/// due, with this run's words put in place of {0}: the business to upgrade, or the won skin and the tile to swap to.
/// Every waiting stage keeps the skip button, and a stage that waits for the game is moved on by the game itself.
/// </summary>
public static class IdleLessons
{
    /// <summary>The business the opening lesson opens: the first on the map, whose first decoration the store offers first.</summary>
    public static string FirstBusiness => IdleMapContent.Businesses[0].Name;

    public static string FirstRewardMarker => "RewardBubble_" + FirstBusiness;

    public static string FirstRewardTimer => BusinessViewParts.TimerName(FirstBusiness);

    public const string StoreButton = "DecorateStoreButton";
    public const string FirstStoreItem = "StoreBuyButton0";

    public static void AddTo(TutorialBlueprint blueprint)
    {
        blueprint.Tutorials.Add(Define(IdleTutorialDescriptions.UNLOCK_TUTORIAL_NAME, 0, TutorialStartType.HOOK, Unlock()));
        blueprint.Tutorials.Add(Define(IdleTutorialDescriptions.UPGRADE_BUSINESS_NAME, 0, TutorialStartType.HOOK, Upgrade()));
        blueprint.Tutorials.Add(Define(IdleTutorialDescriptions.UNLOCK_SKIN_NAME, 0, TutorialStartType.HOOK, Swap()));
    }

    // Stage 7 is the one in which a tap collects the reward; the map holds every reward back before it.
    private static TutorialStageData[] Unlock() => new[]
    {
        // Pressing the page button marks the grove open for good, so won levels pay green cash from here on. The words
        // stand over the home page's level and Mansion buttons, not on them, and the hand alone taps the lit page
        // button: an arrow coming down to it crossed the Mansion button that stands right above it.
        After(HandOnly(Press("BusinessButton", Say("BuildButton", "Your grove is open! Tap here to visit it.", spacing: 40))), 0.7f),
        Waiting(Pressing(StoreButton, SayAt(0.07f, "Decorations open businesses. Let's buy one in the store!"), Side.Left), 0.5f),
        // Low on the screen: the store's title and close button stay in sight above its first item.
        After(Plain(FirstStoreItem, SayAt(0.07f, "This sign opens the " + IdleMapContent.Businesses[0].DisplayName + ". Buy it with green cash!"), Side.Above), 0.8f),
        // Celebrations keep their ribbon at the top in view: the words stand at the foot of the screen.
        After(Celebration(Plain("DecorationUnlockedDoneButton", SayAt(0.07f, "It's yours!"), Side.Above)), 0.6f),
        // Between the placed decoration's card at the top and its button.
        After(Celebration(Plain("DecorationUnlockedButton", SayAt(0.4f, "Its points open the business."), Side.Above)), 0.8f),
        // The points card slides down from the top meanwhile, so the words stand low.
        Waiting(Celebration(Pressing("BusinessUnlockedButton", SayAt(0.07f, "Your first business is open!"), Side.Above)), 0.2f),
        Talk(SayAt(0.3f, "Businesses make coins or green cash while you play.")),
        Collect(),
        Flagged(Timer()),
    };

    private static TutorialStageData[] Upgrade() => new[]
    {
        Talk(SayAt(0.3f, "{0} can grow! Upgrades make bigger rewards.")),
        Waiting(Pressing("BusinessesButton", SayAt(0.07f, "Open your businesses."), Side.Left), 0.4f),
        Waiting(UpgradeOnPanel(), 0.8f),
        // Pressed once the map is back, the lesson is done.
        Flagged(Waiting(Celebration(Pressing("BusinessUpgradedButton", SayAt(0.07f, "Upgraded! Now it pays {0}!"), Side.Above)), 0.2f)),
    };

    private static TutorialStageData[] Swap() => new[]
    {
        Talk(SayAt(0.3f, "You won the {0}! Let's put it up.")),
        Waiting(Pressing("DecorateModeButton", SayAt(0.07f, "Tap here to decorate."), Side.Left), 0.3f),
        // Low on the screen, clear of decorate mode's hint at the top.
        Talk(SayAt(0.3f, "Every bubble is a spot you can dress. Yours holds the {0}.")),
        Talk(SayAt(0.3f, "Swap any time: the points of every decoration you own still count.")),
        Bubble(),
        Option(),
        Flagged(Press("ChooseSkinEquipButton", SayAt(0.86f, "Looks great! Tap here to keep it."), Side.Above)),
    };

    // Stage 2 of the upgrade lesson: the business's panel is lit and the hand taps its upgrade button, both named
    // after the business of this run.
    private static TutorialStageData UpgradeOnPanel()
    {
        var stage = Plain("BusinessUI_UpdateButton_{0}", SayAt(0.07f, "Tap Upgrade!"), Side.Above);
        stage.HighlightInfos = new[] { Light("BusinessUI_Panel_{0}") };
        stage.ArrowInfos = Array.Empty<TutorialArrowData>();
        stage.GestureInfos = new[] { Tap("BusinessUI_UpdateButton_{0}") };
        return stage;
    }

    // Stage 4 of the swap lesson: the slot's bubble on the map; the choose screen opening moves it on.
    private static TutorialStageData Bubble() => new()
    {
        UseDarkenBackground = true,
        HighlightInfos = new[] { Light("{0}") },
        GestureInfos = new[] { Tap("{0}") },
        PopupInfos = new[] { SayAt(0.3f, "Tap the bubble to see your decorations.") },
        TriggerNextStageAction = new TriggerNextStageAction { TriggerType = TriggerType.MANUAL, WaitDuration = 0.3f, CleanAfterAdvance = true },
    };

    // Stage 5: the other owned option, "Option0" or "Option1", and its button.
    private static TutorialStageData Option()
    {
        var stage = Plain("Option{0}Button", SayAt(0.86f, "Tap to try the other one."), Side.Above);
        stage.HighlightInfos = new[] { Light("Option{0}") };
        stage.ArrowInfos = Array.Empty<TutorialArrowData>();
        stage.GestureInfos = new[] { Tap("Option{0}") };
        stage.TriggerNextStageAction.WaitDuration = 0.3f;
        return stage;
    }

    // Stage 7 of the opening: the reward bubble over the first business; the end of the coins' flight moves it on.
    private static TutorialStageData Collect() => new()
    {
        UseDarkenBackground = true,
        HighlightInfos = new[] { Light(FirstRewardMarker) },
        GestureInfos = new[] { Tap(FirstRewardMarker) },
        PopupInfos = new[] { SayAt(0.3f, "Its first coins are ready. Tap to collect them!") },
        TriggerNextStageAction = new TriggerNextStageAction { TriggerType = TriggerType.MANUAL, CleanAfterAdvance = true },
    };

    // The last stage of the opening: an arrow shows the timer the words speak of, the ring over the business that fills
    // toward its next coins. Lit, the ring would be repeated without the clips that turn its halves, full; under the
    // shade its cream face and track went grey and the ring could not be told from the bubble, so the map stays
    // unshaded (the lesson still takes the taps) and the ring shows as it does at rest, just begun.
    private static TutorialStageData Timer()
    {
        var stage = Talk(SayAt(0.3f, "Come back when the ring around its coins fills. Green cash from levels buys more decorations!").Taller(240));
        stage.ArrowInfos = new[] { Point(FirstRewardTimer, Side.Left) };
        stage.DarkenedBackgroundAlpha = 0;
        return stage;
    }

    private static TutorialStageData HandOnly(TutorialStageData stage)
    {
        stage.ArrowInfos = Array.Empty<TutorialArrowData>();
        return stage;
    }

    /// <summary>A press that the game itself confirms: the stage ends once the screen it opens is there.</summary>
    private static TutorialStageData Pressing(string button, TutorialPopupData popup, Side arrowSide)
    {
        var stage = Press(button, popup, arrowSide);
        stage.FlagTutorialCompletedOnExit = false;
        stage.TriggerNextStageAction.UseManualAdvance = true;
        return stage;
    }

    private static TutorialStageData Plain(string button, TutorialPopupData popup, Side arrowSide)
    {
        var stage = Press(button, popup, arrowSide);
        stage.FlagTutorialCompletedOnExit = false;
        return stage;
    }

    /// <summary>
    /// A celebration's button: the hand alone points at it, so that no arrow hides the lines above it. The celebration
    /// darkens the map itself; the lesson's shade stays clear, still keeping touches to the button, or it would dim
    /// the celebration's own words.
    /// </summary>
    private static TutorialStageData Celebration(TutorialStageData stage)
    {
        stage.ArrowInfos = Array.Empty<TutorialArrowData>();
        stage.DarkenedBackgroundAlpha = 0;
        return stage;
    }

    private static TutorialStageData Waiting(TutorialStageData stage, float seconds)
    {
        stage.TriggerNextStageAction.WaitDuration = seconds;
        return stage;
    }

    private static TutorialStageData After(TutorialStageData stage, float seconds) => Waiting(stage, seconds);

    private static TutorialStageData Flagged(TutorialStageData stage)
    {
        stage.FlagTutorialCompletedOnExit = true;
        return stage;
    }
}
