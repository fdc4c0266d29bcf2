using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>One element a slide runner moves: its resting place and its offsets off screen and for the wind-up.</summary>
public sealed class UISlideAnimateItem
{
    public RectBox RectTransform = null!;
    public Point2 OffscreenTranslation;
    public Point2 WindupTranslation;
    public Point2 OnScreenPosition;
    public Point2 OffScreenPosition;
    public Point2 WindupPosition;

    public void Init()
    {
        OnScreenPosition = RectTransform.AnchoredPosition;
        OffScreenPosition = OnScreenPosition + OffscreenTranslation;
        WindupPosition = OnScreenPosition + WindupTranslation;
    }
}
