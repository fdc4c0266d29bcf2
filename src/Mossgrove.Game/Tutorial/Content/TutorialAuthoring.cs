using Mossgrove.Engine;

namespace Mossgrove.Tutorial;

/// <summary>
/// Small builders for the shipped tutorials: every stage is spoken by the mascot from a cream panel, and every
/// stage that waits for the player keeps the skip button, so no tutorial can hold the player.
/// </summary>
internal static class TutorialAuthoring
{
    public const int SortOrder = 400;

    public static TutorialConfigData Config() => new()
    {
        CanvasSortOrder = SortOrder,
        // With the game's interface, so that the overlay sorts above every screen and dialog by its order.
        TargetSortingLayer = "UI",
        PopupConstraintsX = new Point2(0.03f, 0.97f),
        PopupConstraintsY = new Point2(0.05f, 0.9f),
        ArrowImage = UiStyle.Sprite("tutorial/arrow"),
        GestureImage = UiStyle.Sprite("tutorial/hand"),
        PopupPanelConfig = new PopupPanelConfig
        {
            PanelImage = UiStyle.Sprite(UiStyle.PanelCream),
            // The picture's top and bottom borders are only its rounded corners: the words may stand between them,
            // 15 units from the frame, so three lines fit the panel's own height (four take a taller panel).
            InnerPadding = new Padding(180, 40, -25, -25),
            // Low enough to fit between a level's board and its powerup bar.
            Size = PanelSize,
            // Short lines read alike in every panel, whatever their length.
            FixedFontSize = 38,
        },
    };

    /// <summary>The speech panels' size, and where the mascot's face sits from the panel's left end.</summary>
    public static readonly Point2 PanelSize = new(900, 186);
    public static readonly Point2 PortraitInPanel = new(90, 0);
    public static readonly Point2 PortraitSize = new(186, 186);

    /// <summary>The mascot's face at the panel's left end, speaking through the tail.</summary>
    public static CharacterizationData Mascot() => new()
    {
        Components = CharacterizationData.CharacterizationType.Bubble,
        BubbleComponent = new CharacterizationComponent
        {
            Image = UiStyle.Sprite("mascot/portrait"),
            AnchorMin = new Point2(0, 0.5f),
            AnchorMax = new Point2(0, 0.5f),
            LocalPosition = PortraitInPanel,
            Size = PortraitSize,
        },
    };

    public static TutorialPopupData Say(string target, string text, Side side = Side.Above, float spacing = 40) => new()
    {
        TargetName = target,
        Text = text,
        TargetSide = side,
        Spacing = spacing,
        CharacterizationData = Mascot(),
    };

    /// <summary>The panel of its own height, for words that take four lines: the others keep the shared size.</summary>
    public static TutorialPopupData Taller(this TutorialPopupData popup, float height)
    {
        var panel = Config().PopupPanelConfig;
        panel.Size = new Point2(PanelSize.X, height);
        popup.OverrideDefaultConfig = true;
        popup.OverrideConfig = panel;
        return popup;
    }

    /// <summary>
    /// The panel, and the mascot's face with it, of a lower height than the shared one, for words of up to three lines
    /// that stand in a narrow band of the screen; the face keeps its place at the panel's left end.
    /// </summary>
    public static TutorialPopupData Lower(this TutorialPopupData popup, float height)
    {
        popup.Taller(height);
        var face = popup.CharacterizationData.BubbleComponent;
        face.Size = new Point2(height, height);
        face.LocalPosition = PortraitInPanel - new Point2((PortraitSize.X - height) / 2, 0);
        return popup;
    }

    /// <summary>A free-standing speech panel at a height of the screen (0 bottom, 1 top).</summary>
    public static TutorialPopupData SayAt(float height, string text) => new()
    {
        TargetSide = Side.Free,
        Text = text,
        CharacterizationData = Mascot(),
        FreeStandData = new TutorialPopupFreeStandData { AnchorMin = new(0.5f, height), AnchorMax = new(0.5f, height) },
    };

    public static TutorialHighlightData Light(string target, float padding = 16, bool block = false, float opacity = 1) =>
        new() { TargetName = target, Padding = padding, BlockInput = block, Opacity = opacity };

    public static TutorialArrowData Point(string target, Side side) => new() { TargetName = target, TargetSide = side, Spacing = 10 };

    public static TutorialGestureData Tap(string target) => new()
    {
        TargetName = target,
        AnimationType = AnimationType.OSCILLATE,
        AnimationSetting = AnimationSetting.PING_PONG,
        Duration = 0.5f,
        Side = Side.Below,
        SizeDelta = new Point2(150, 150),
    };

    public static TutorialGestureData Slide(string from, string to) => new()
    {
        TargetName = from,
        DestinationName = to,
        AnimationType = AnimationType.LINEAR_MOVEMENT,
        AnimationSetting = AnimationSetting.LOOP,
        Duration = 0.9f,
        HideTime = 0.4f,
        Side = Side.Below,
        SizeDelta = new Point2(150, 150),
        Offset = new Point2(10, -40),
    };

    /// <summary>A stage the player ends by tapping anywhere.</summary>
    public static TutorialStageData Talk(TutorialPopupData popup, params TutorialHighlightData[] lights) => new()
    {
        UseDarkenBackground = true,
        HighlightInfos = lights,
        PopupInfos = new[] { popup },
        TriggerNextStageAction = new TriggerNextStageAction { TriggerType = TriggerType.SCREEN_CLICK, WaitDuration = 0.1f },
    };

    /// <summary>A stage ended by pressing one control through its cut-out.</summary>
    public static TutorialStageData Press(string button, TutorialPopupData popup, Side arrowSide = Side.Above) => new()
    {
        UseDarkenBackground = true,
        FlagTutorialCompletedOnExit = true,
        HighlightInfos = new[] { Light(button) },
        ArrowInfos = new[] { Point(button, arrowSide) },
        PopupInfos = new[] { popup },
        GestureInfos = new[] { Tap(button) },
        TriggerNextStageAction = new TriggerNextStageAction { TriggerType = TriggerType.BUTTON, TargetTriggerName = button },
    };

    public static TutorialData Define(string name, int level, TutorialStartType start, params TutorialStageData[] stages) => new()
    {
        Name = name,
        RunLevel = level,
        TutorialStartType = start,
        CustomGameModeName = "Match3",
        StageInfos = stages,
    };
}
