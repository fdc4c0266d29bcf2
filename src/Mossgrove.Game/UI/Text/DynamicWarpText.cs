using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// A text whose bend grows with its width, so a long title and a short one curve alike: by default the ends drop and
/// the middle rises. It also bends once as soon as it starts.
/// </summary>
public sealed class DynamicWarpText : TextWarp
{
    private float _curveScale = 1;

    /// <summary>Width in units of the line that gets a curve scale of 1.</summary>
    public float _curveAggressivenessFactor { get; set; } = 110;

    public float CurrentScale => _curveScale;

    protected override Curve DefaultCurve => new(
        new Keyframe(0, -2.25f, 12, 12), new Keyframe(0.15f, 0, 12, 12), new Keyframe(0.5f, 1.75f),
        new Keyframe(0.85f, 0, -12, -12), new Keyframe(1, -2.25f, -12, -12));

    protected override void Start() => Warp();

    protected override float Scale(float width) => _curveScale = width / _curveAggressivenessFactor;
}
