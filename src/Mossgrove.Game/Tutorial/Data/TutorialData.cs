namespace Mossgrove.Tutorial;

/// <summary>One tutorial: its key, when it runs and its stages.</summary>
public sealed class TutorialData
{
    /// <summary>Unique in its asset and compared exactly; it is stored in a comma list, so it holds no comma.</summary>
    public string Name = "";
    public int RunLevel;
    public string? CustomGameModeName;
    /// <summary>Never recorded as completed, so it stays runnable.</summary>
    public bool Repeateable;
    public TutorialStartType TutorialStartType = TutorialStartType.IMMEDIATE;
    public string? SpecificCameraName;
    public TutorialStageData[] StageInfos = Array.Empty<TutorialStageData>();
    public TutorialGraphicData[] GraphicInfos = Array.Empty<TutorialGraphicData>();
}

public sealed class TutorialStageData
{
    public bool UseDarkenBackground;
    public float DarkenedBackgroundAlpha = 0.6f;
    public bool FlagTutorialCompletedOnExit;
    /// <summary>The overlay stops catching input, so touches reach the game under it.</summary>
    public bool ReturnNormalInputControl;
    public bool DisableSkipButton;
    public bool WaitForGraphicAnimations;
    public TriggerNextStageAction TriggerNextStageAction = new();
    public TutorialHighlightData[] HighlightInfos = Array.Empty<TutorialHighlightData>();
    public TutorialArrowData[] ArrowInfos = Array.Empty<TutorialArrowData>();
    public TutorialPopupData[] PopupInfos = Array.Empty<TutorialPopupData>();
    public TutorialGestureData[] GestureInfos = Array.Empty<TutorialGestureData>();
}

public sealed class TriggerNextStageAction
{
    public TriggerType TriggerType = TriggerType.NONE;
    /// <summary>BUTTON: the awaited objects' names joined by ','; may hold {0}, {1} for the stage's dynamic words.</summary>
    public string? TargetTriggerName;
    public int GameActionNumber;
    public float WaitDuration;
    public bool UseManualAdvance;
    /// <summary>The stage's elements stay until the advance instead of going when the trigger fires.</summary>
    public bool CleanAfterAdvance;
    public bool ConstrainClickToHighlightBounds;
}

public sealed class TutorialLevelNameInfo
{
    public string Name = "";
    public int RunLevel;
}

public sealed class TutorialUIElementTargetConfig
{
    public int StageIndex;
    public int ElementIndex;
    public string[] ReplaceableWords = Array.Empty<string>();
}
