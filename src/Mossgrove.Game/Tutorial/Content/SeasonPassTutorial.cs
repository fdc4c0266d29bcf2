using Mossgrove.Engine;
using static Mossgrove.Tutorial.TutorialAuthoring;

namespace Mossgrove.Tutorial;

/// <summary>
/// The season pass's first visit, started by its starting dialog's start button: open the pass, learn the two
/// tracks, take the first step as a gift (the dialog fills it as stage 3 ends), collect it, and hear of the grand
/// prize while the view scrolls to it (as stage 4 ends). The season's hero joins when the pass opens, stands in the
/// pass's banner and steps aside while the words stand at the first prize's button.
/// </summary>
public static class SeasonPassTutorial
{
    public const string NAME = "SeasonPassTutorial";
    public const string HERO_GRAPHIC = "HeroCharacter";
    public const string ICON = "season_pass_radial";
    public const string FIRST_CLAIM = "FreeClaim0";
    private const int CLAIM_STAGE = 4;

    // How far above its claim button the first prize's words stand: clear of the prize over the button.
    private const float OverThePrize = 200;

    public static TutorialData Define()
    {
        var tutorial = TutorialAuthoring.Define(NAME, 0, TutorialStartType.HOOK,
            // Pointed at from its left, over the sky: from above, the arrow covered the star counter. The words stand
            // under the hand.
            Press(ICON, Say(ICON, "Your Season Pass is here! Tap it to see this month's prizes.", Side.Below, MainMenuTutorialDescriptions.UnderTheHand), Side.Left),
            Talk(SayAt(0.16f, "Win levels to climb the steps. Every step has a free prize for you.")),
            Talk(SayAt(0.16f, "Golden Pass holders win a golden prize at every step too.")),
            Talk(SayAt(0.16f, "Here's a head start: the first step is on us!")),
            // The prize stands over its button: the arrow comes from the button's left and the words stand over the
            // prize, where the arrow and the words close above the button hid it. Under the hand they would leave the
            // screen at the pass's foot.
            ClaimPress(),
            Talk(SayAt(0.16f, "Keep winning levels to reach the grand prize!")));
        tutorial.GraphicInfos = new[]
        {
            new TutorialGraphicData
            {
                TutorialGraphicTemplate = Hero,
                IsInForeground = true,
                Config = new TutorialGraphicBlueprint
                {
                    // The hero comes with the pass: on the home page its corner is the area button's, whose count
                    // badge it covered while the words stood at the pass's icon.
                    HideOnStart = true,
                    // On the meadow in the pass's banner, left of the arch and under the info button: the list below
                    // is steps and locks from edge to edge, and in the lower right corner the hero stood over a golden
                    // step's lock and touched the window's edge.
                    StartPivot = new Point2(0, 0),
                    StartPosition = new Point2(-418, 458),
                    StartSize = new Point2(136, 136),
                    // The first prize's words stand at its button, where the hero would cover their end: the hero steps
                    // away while they show and comes back for the last word.
                    ToggleData =
                    {
                        new TutorialGraphicToggleData { ToggleStatus = TutorialGraphicToggleData.ToggleState.SHOW, StageTrigger = TutorialGraphicToggleData.StageTriggers.ON_END, StageIndex = 0 },
                        new TutorialGraphicToggleData { ToggleStatus = TutorialGraphicToggleData.ToggleState.HIDE, StageTrigger = TutorialGraphicToggleData.StageTriggers.ON_START, StageIndex = CLAIM_STAGE },
                        new TutorialGraphicToggleData { ToggleStatus = TutorialGraphicToggleData.ToggleState.SHOW, StageTrigger = TutorialGraphicToggleData.StageTriggers.ON_END, StageIndex = CLAIM_STAGE },
                    },
                },
            },
        };
        return tutorial;
    }

    // The claim button is shorter than the hand's bob: with the whole bob the fingertip fell past the button's foot onto
    // the golden pass's button under it, so the hand dips only as far as the button reaches.
    private const float ClaimDip = 50;

    private static TutorialStageData ClaimPress()
    {
        var stage = Press(FIRST_CLAIM, Say(FIRST_CLAIM, "Collect your prize!", Side.Above, OverThePrize), Side.Left);
        stage.GestureInfos[0].Offset = new Point2(0, ClaimDip);
        return stage;
    }

    /// <summary>The season's hero, standing on the meadow of the pass's banner; its picture is the one the pass names.</summary>
    public static Template<TutorialGraphic> Hero { get; } = new("SeasonPassHero", (node, graphic) =>
    {
        node.AddComponent<RectBox>();
        var image = Kit.Image(node, "Hero", "mascot/portrait", null, ImageType.Simple);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.Box.Stretch();
        graphic.AddConfigurableGraphic(HERO_GRAPHIC, image);
    });
}
