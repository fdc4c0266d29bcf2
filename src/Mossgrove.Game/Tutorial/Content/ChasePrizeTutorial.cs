using Mossgrove.Engine;
using static Mossgrove.Tutorial.TutorialAuthoring;

namespace Mossgrove.Tutorial;

/// <summary>
/// A chase-prize event's first run, started by its starting dialog as it opens by itself: what the event is, what
/// the first step asks (stage 1's words), what the chase prize is (stage 2's words and picture), then a press on the
/// prizes button, which waits for the event's list to open, and a last word over that list. The decoration lesson
/// says one thing more before the press than the two currency lessons.
/// </summary>
public static class ChasePrizeTutorial
{
    public const string SKIN = "ChasePrizeCollectionEventTutorial";
    public const string CASH = "ChasePrizeCollectionEventCashTutorial";
    public const string TOKEN = "ChasePrizeCollectionEventTokenTutorial";
    public const string SKIN_GRAPHIC = "IdleSkin";
    public const string CURRENCY_GRAPHIC = "Currency";
    public const string PRIZES_BUTTON = "collection_prizes";

    // Where the speech panels stand, as a share of the screen's height, and their portrait from the panel's middle.
    private const float SpeechHeight = 0.16f;
    private static readonly Point2 PortraitAt = PortraitInPanel - new Point2(PanelSize.X / 2, 0);

    public static IEnumerable<TutorialData> Define()
    {
        var skin = TutorialAuthoring.Define(SKIN, 0, TutorialStartType.HOOK,
            Intro(), Goal(),
            Talk(SayAt(SpeechHeight, "{0}"), Light("GrandPrizeButton", 24)),
            Talk(SayAt(SpeechHeight, "It waits at the last step. Every level you win brings it closer!")),
            Prizes(), Last());
        skin.GraphicInfos = new[] { Picture(SKIN_GRAPHIC, 2, "icons/star") };
        var cash = TutorialAuthoring.Define(CASH, 0, TutorialStartType.HOOK,
            Intro(), Goal(), Talk(SayAt(SpeechHeight, "Win up to {0} Green Cash on the way, for the grove's businesses!"), Light("GrandPrizeButton", 24)),
            Prizes(), Last());
        var token = TutorialAuthoring.Define(TOKEN, 0, TutorialStartType.HOOK,
            Intro(), Goal(), Talk(SayAt(SpeechHeight, "Win up to {0} tokens on the way, for the season's decorations!"), Light("GrandPrizeButton", 24)),
            Prizes(), Last());
        token.GraphicInfos = new[] { Picture(CURRENCY_GRAPHIC, 2, "icons/token") };
        return new[] { skin, cash, token };
    }

    private static TutorialStageData Intro() => Talk(SayAt(SpeechHeight, "A new event has started! Each step you fill gives a prize."), Light("Banner", 12));

    private static TutorialStageData Goal() => Talk(SayAt(SpeechHeight, "Collect {0} in levels to fill this step."), Light("StepRow", 12));

    // Pressed, it waits for the event's list to open before the last word.
    private static TutorialStageData Prizes()
    {
        var stage = Press(PRIZES_BUTTON, Say(PRIZES_BUTTON, "Tap here to see the prize of every step.", Side.Above, 70));
        stage.TriggerNextStageAction.UseManualAdvance = true;
        return stage;
    }

    private static TutorialStageData Last() => Talk(SayAt(SpeechHeight, "Here they all are. Reach the last step for the grand prize!"));

    /// <summary>
    /// The prize's picture in the speech panel's portrait while its stage shows: the mascot steps aside for what it
    /// speaks of, and nothing stands over the dialog beside the prize's own card.
    /// </summary>
    private static TutorialGraphicData Picture(string key, int stage, string fallback) => new()
    {
        TutorialGraphicTemplate = new Template<TutorialGraphic>("ChasePrize" + key, (node, graphic) =>
        {
            // Held at the speech panel's height, so that it stays on the portrait on a screen of any height.
            node.AddComponent<RectBox>().AnchorAt(new Point2(0.5f, SpeechHeight));
            var backing = Kit.Image(node, "Backing", "ui/avatar_backing", null, ImageType.Simple);
            backing.RaycastTarget = false;
            backing.Box.Stretch();
            var glow = Kit.Image(node, "Glow", "ui/glow", null, ImageType.Simple);
            glow.RaycastTarget = false;
            glow.Box.Stretch(12, 12, 12, 12);
            var image = Kit.Image(node, key, fallback, null, ImageType.Simple);
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            image.Box.Stretch(30, 30, 30, 30);
            graphic.AddConfigurableGraphic(key, image);
            var frame = Kit.Image(node, "Frame", "ui/avatar_frame", null, ImageType.Simple);
            frame.RaycastTarget = false;
            frame.Box.Stretch();
        }),
        IsInForeground = true,
        Config = new TutorialGraphicBlueprint
        {
            HideOnStart = true,
            StartPivot = new Point2(0.5f, 0.5f),
            StartPosition = PortraitAt,
            StartSize = PortraitSize,
            ToggleData =
            {
                new TutorialGraphicToggleData { ToggleStatus = TutorialGraphicToggleData.ToggleState.SHOW, StageTrigger = TutorialGraphicToggleData.StageTriggers.ON_START, StageIndex = stage },
                new TutorialGraphicToggleData { ToggleStatus = TutorialGraphicToggleData.ToggleState.HIDE, StageTrigger = TutorialGraphicToggleData.StageTriggers.ON_END, StageIndex = stage },
            },
        },
    };
}
