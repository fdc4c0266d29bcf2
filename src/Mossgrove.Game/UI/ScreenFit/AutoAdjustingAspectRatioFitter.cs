using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>Background art of 1536 × 2048 covers any screen: width leads on screens wider than the art, height otherwise.</summary>
public sealed class AutoAdjustingAspectRatioFitter : SceneActor
{
    private Point2 _backgroundResolution = new(1536, 2048);

    public static AspectMode ModeFor(float screenAspect, Point2 background) =>
        screenAspect > background.X / background.Y ? AspectMode.WidthControlsHeight : AspectMode.HeightControlsWidth;

    protected override void Awake()
    {
        if (GetComponent<AspectRatioFitter>() is { } fitter)
            fitter.Mode = ModeFor(Screen.Width / (float)Screen.Height, _backgroundResolution);
    }
}
