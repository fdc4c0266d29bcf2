using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>A text bent along its curve at the scale it was given: by default one gentle arch.</summary>
public sealed class WarpText : TextWarp
{
    public float CurveScale { get; set; } = 1;

    protected override Curve DefaultCurve => new(new Keyframe(0, 0), new Keyframe(0.5f, 2), new Keyframe(1, 0));

    protected override float Scale(float width) => CurveScale;
}
