using System.Numerics;

namespace Mossgrove.Engine;

/// <summary>
/// Something a canvas draws inside its node's box. Graphics draw in hierarchy order, tinted by their colour
/// and the groups above them; a raycast target can be hit by the pointer.
/// </summary>
public abstract class Graphic : SceneActor
{
    private RectBox? _box;
    private bool _culled;

    public Rgba Colour { get; set; } = Rgba.White;

    public bool RaycastTarget { get => _raycastTarget; set => SetCastFlag(ref _raycastTarget, value); }

    private bool _raycastTarget = true;

    /// <summary>Multiplied with the colour: a control's state (disabled, pressed) tints its picture without touching its colour.</summary>
    public Rgba StateTint { get; set; } = Rgba.White;

    public RectBox Box => _box != null ? _box! : _box = Node.GetComponent<RectBox>() ?? Node.AddComponent<RectBox>();

    public Canvas? Canvas => Node.GetComponentInParent<Canvas>();

    /// <summary>True while a rectangular mask above has the graphic wholly outside it; culled graphics do not draw.</summary>
    public bool Culled => _culled;

    /// <summary>Raised with true when a mask culls the graphic and false when it shows again.</summary>
    public event Action<bool>? CullStateChanged;

    internal void SetCulled(bool culled)
    {
        if (_culled == culled)
            return;
        _culled = culled;
        Node?.MarkCastChanged();
        CullStateChanged?.Invoke(culled);
    }

    protected internal override void Awake() => _ = Box;

    /// <summary>What the graphic would like to be sized to by a layout (its picture's or text's size), or -1.</summary>
    public virtual Point2 PreferredSize => new(-1, -1);

    internal void Paint(DrawContext context, float alpha)
    {
        if (_culled)
            return;
        var tint = Colour * StateTint;
        tint = tint.WithAlpha(tint.A * alpha);
        if (tint.A <= 0)
            return;
        OnPaint(context, Node.WorldMatrix, Box.Rect, tint);
    }

    /// <summary>Emits quads covering <paramref name="rect"/> (local units of <paramref name="localToWorld"/>).</summary>
    protected abstract void OnPaint(DrawContext context, Matrix3x2 localToWorld, RectF rect, Rgba tint);

    /// <summary>Whether a surface point hits this graphic; the box by default.</summary>
    public bool HitTest(Point2 screen) => Box.ContainsScreenPoint(screen);

    /// <summary>The same test inside a cast, which knows the canvas's world-to-surface mapping.</summary>
    internal bool HitTest(Point2 screen, in Matrix3x2 worldToScreen) => Box.ContainsScreenPoint(screen, worldToScreen);
}
