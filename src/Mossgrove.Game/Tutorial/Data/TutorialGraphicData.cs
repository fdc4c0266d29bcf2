using Mossgrove.Engine;

namespace Mossgrove.Tutorial;

/// <summary>A picture that lives for the whole run, made at load under the runner's back or front graphics.</summary>
public sealed class TutorialGraphicData
{
    public Template<TutorialGraphic>? TutorialGraphicTemplate;
    public TutorialGraphicBlueprint Config = new();
    public bool IsInForeground;
}

public sealed class TutorialGraphicBlueprint : Blueprint
{
    public bool HideOnStart = true;
    public Point2 StartPivot;
    public Point2 StartPosition;
    public Point2 StartSize;
    public List<TutorialGraphicToggleData> ToggleData = new();
}

/// <summary>What a graphic does when a given stage starts or ends.</summary>
public sealed class TutorialGraphicToggleData
{
    public enum ToggleState { SHOW = 0, HIDE = 1, ANIMATE = 2 }

    public enum StageTriggers { ON_START = 0, ON_END = 1 }

    public enum AnimationBehaviorType { NONE = 0, ADVANCE_ON_EXIT = 1, ADVANCE_ON_START = 2, SHOW_STAGE = 3 }

    public ToggleState ToggleStatus;
    public StageTriggers StageTrigger;
    public int StageIndex;
    public string? AnimateTriggerName;
    public int AnimatorStateIndex;
    public AnimationBehaviorType AnimationBehavior;
}
