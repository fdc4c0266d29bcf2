using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// Bends the line of its text along a curve: each character rises by the curve's value at its place along the
/// line and leans with the curve's slope. The work is done only when the text has been laid out again since the
/// last bend, or when the component has just been switched on.
/// </summary>
public abstract class TextWarp : SceneActor
{
    protected Label? _textComponent;
    protected bool _forceUpdate;

    /// <summary>Value over the line's width, from 0 at its left end to 1 at its right; scaled by <see cref="Scale"/>.</summary>
    public Curve VertexCurve { get; set; } = null!;

    private int _warpedLayout = -1;

    protected abstract Curve DefaultCurve { get; }

    /// <summary>The curve's scale for a line of this width.</summary>
    protected abstract float Scale(float width);

    protected override void Awake()
    {
        _textComponent = GetComponent<Label>();
        VertexCurve ??= DefaultCurve;
    }

    protected override void OnEnable() => _forceUpdate = true;

    protected override void LateUpdate() => Warp();

    public static Curve CopyAnimationCurve(Curve curve) => new(curve.Keys.ToArray());

    /// <summary>Bends the text now if it changed or a bend was asked for; false when nothing was done.</summary>
    public bool Warp()
    {
        if (_textComponent == null)
            return false;
        var block = _textComponent.Block;
        if (!_forceUpdate && _warpedLayout == _textComponent.LayoutCount)
            return false;
        _forceUpdate = false;
        _warpedLayout = _textComponent.LayoutCount;
        var glyphs = block.Glyphs;
        if (glyphs.Count == 0)
            return false;
        float minX = float.MaxValue, maxX = float.MinValue;
        foreach (var g in glyphs)
        {
            if (g.IsBlank)
                continue;
            var ink = g.Bounds;
            minX = MathF.Min(minX, ink.X);
            maxX = MathF.Max(maxX, ink.X + ink.Width);
        }
        var width = maxX - minX;
        if (width <= 0)
            return false;
        var scale = Scale(width);
        foreach (var g in glyphs)
        {
            if (g.IsBlank)
                continue;
            var pivotX = g.Origin.X + (g.Metrics.LeftEm + g.Metrics.RightEm) * 0.5f * g.Size;
            var x0 = (pivotX - minX) / width;
            var x1 = x0 + 0.0001f;
            var y0 = VertexCurve.Evaluate(x0) * scale;
            var y1 = VertexCurve.Evaluate(x1) * scale;
            var tangent = new Point2(minX + x1 * width - pivotX, y1 - y0);
            var length = MathF.Sqrt(tangent.X * tangent.X + tangent.Y * tangent.Y);
            var turn = length > 0.00001f ? MathF.Atan2(tangent.Y, tangent.X) : 0;
            g.Offset = new Point2(0, y0);
            g.Turn = turn;
        }
        return true;
    }
}
