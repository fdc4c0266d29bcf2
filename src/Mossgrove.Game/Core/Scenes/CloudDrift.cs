using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>Slides a full-width layer sideways for ever; a copy one width behind fills the gap.</summary>
public sealed class CloudDrift : SceneActor
{
    public RectBox Layer = null!;
    public float PixelsPerSecond = 12;

    protected override void Awake() => Node.MovesAmbiently = true;

    protected override void Update()
    {
        var width = Screen.SurfaceWidth;
        var x = Layer.AnchoredPosition.X + PixelsPerSecond * Clock.DeltaTime;
        if (x >= width)
            x -= width;
        Layer.AnchoredPosition = new Point2(x, Layer.AnchoredPosition.Y);
    }
}
