/*
 * Holds the settings for the four kinds of element a stage can show: highlights, arrows, popups
 * and gestures. TutorialComponentFactory copies them onto live elements, first filling places such
 * as {0} in target names, a gesture's destination and popup text from the run's dynamic words. An
 * empty or null TargetCameraName leaves the element's own camera name as it was.
 */
using Mossgrove.Engine;

namespace Mossgrove.Tutorial;

public sealed class TutorialHighlightData
{
    public string TargetName = "";
    public float Padding;
    /// <summary>Touches do not go through to the target; the pointer check ignores blocking highlights.</summary>
    public bool BlockInput;
    public bool IncludeAllChildren;
    public string? TargetCameraName;
    public float Opacity = 1;
    public bool CheckIfInView;
    public bool WaitForGraphicAnimation;
}

public sealed class TutorialArrowData
{
    public string TargetName = "";
    public Side TargetSide;
    public float Spacing;
    /// <summary>Pixels of shift along the target's side, as for popups; a shifted arrow turns to point at the target.</summary>
    public float SpacingLateral;
    public string? TargetCameraName;
    public bool WaitForGraphicAnimation;
}

public sealed class TutorialPopupData
{
    public string TargetName = "";
    public Side TargetSide = Side.Above;
    /// <summary>
    /// Braces count as places only when the stage has dynamic popup words; a literal brace must
    /// then be doubled.
    /// </summary>
    public string Text = "";
    public float Spacing;
    public float SpacingLateral;
    public string? TargetCameraName;
    public bool OverrideDefaultConfig;
    public PopupPanelConfig OverrideConfig = new();
    public bool UseTemplate;
    public Template<TutorialPopup>? PopupTemplate;
    public bool SetTemplateText;
    public CharacterizationData CharacterizationData = new();
    public TutorialPopupFreeStandData FreeStandData = new();
    public bool WaitForGraphicAnimation;
}

public sealed class TutorialPopupFreeStandData
{
    public Point2 AnchorMin = new(0.5f, 0.5f);
    public Point2 AnchorMax = new(0.5f, 0.5f);
    public Point2 Pivot = new(0.5f, 0.5f);
    public Point2 Position;
}

public sealed class TutorialGestureData
{
    public string TargetName = "";
    /// <summary>
    /// Null means no destination; otherwise it is filled from the same word list as TargetName.
    /// </summary>
    public string? DestinationName;
    public AnimationType AnimationType;
    public AnimationSetting AnimationSetting;
    public float Duration;
    public float HideTime;
    public Point2 SizeDelta = new(100, 100);
    public Side Side = Side.Above;
    public Point2 Offset;
    public string? TargetCameraName;
    public Template<TutorialGesture>? CustomGestureTemplate;
    /// <summary>
    /// When null, the gesture gets the sprite that the factory's caller passes in.
    /// </summary>
    public Sprite? CustomSprite;
    public bool WaitForGraphicAnimation;
}
