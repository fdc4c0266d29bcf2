using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>Matches the canvas to the screen's height when the screen is narrower than the reference shape, else to its width.</summary>
public sealed class AutoMatchModeCanvasScaler : SceneActor
{
    public static float MatchFor(Point2 reference, float screenAspect) => reference.X / reference.Y > screenAspect ? 1 : 0;

    protected override void Awake()
    {
        if (GetComponent<Canvas>() is { } canvas)
            canvas.MatchWidthOrHeight = MatchFor(canvas.ReferenceResolution, Screen.Width / (float)Screen.Height);
    }
}
