using Mossgrove.Engine;

namespace Mossgrove.Common.NarrativeKit;

/// <summary>What a narrative piece does at a stage's beginning or end; ANIMATE is a fade for a background.</summary>
public enum NarrativeComponentState
{
    NONE = 0,
    SHOW = 1,
    HIDE = 2,
    ANIMATE = 3,
}

/// <summary>A dialogue's or graphic's record for one stage: its layer, and what it does in which pass.</summary>
public sealed class NarrativeAnimatedComponentData
{
    public int StageIndex;
    public bool PlaceInForeground;
    public NarrativeComponentState StageBeginState;
    public int StageBeginOrder;
    public NarrativeComponentState StageEndState;
    public int StageEndOrder;
    public string StageBeginAnimationTrigger = "";
    public string StageEndAnimationTrigger = "";
}

/// <summary>A background's record for one stage: its pass in the set-up and exit phases and its two fades.</summary>
public sealed class NarrativeBackgroundData
{
    public int StageIndex;
    public int Order;
    public NarrativeComponentState StageBeginState;
    public NarrativeComponentState StageEndState;
    public FadeValues FadeInValues;
    public FadeValues FadeOutValues;
}

/// <summary>A fade from one colour to another over a duration in seconds.</summary>
public record struct FadeValues(Rgba startColor, Rgba endColor, float Duration);
