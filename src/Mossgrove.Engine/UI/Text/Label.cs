using System.Numerics;

namespace Mossgrove.Engine;

/// <summary>
/// Text in a box: size, auto-size between a minimum and a maximum (shrinking to fit), colour, outline,
/// alignment, wrapping and rich text with links. The glyphs come from <see cref="Engine"/>.
/// </summary>
public sealed class Label : Graphic
{
    private static ITextEngine? _engine;

    private string _text = "";
    private float _fontSize = 36;
    private bool _autoSize;
    private float _minSize = 18;
    private float _maxSize = 72;
    private UiAlignment _alignment = UiAlignment.Centre;
    private bool _wrap;
    private bool _richText = true;
    private bool _ellipsis;
    private TextBlock? _block;
    private (TextSpec Spec, RectF Box) _blockKey;

    /// <summary>The text engine every label uses: the font engine when the fonts are beside the program, else the box-drawing stand-in.</summary>
    public static ITextEngine Engine
    {
        get => _engine ??= File.Exists(Path.Combine(FontFace.FontFolder, "OpenSans-ExtraBold.ttf")) ? new TextLayoutEngine() : new BoxTextEngine();
        set => _engine = value;
    }

    public Label() => RaycastTarget = false;

    public string Text { get => _text; set => Change(ref _text, value ?? ""); }

    public float FontSize { get => _fontSize; set => Change(ref _fontSize, value); }

    public bool AutoSize { get => _autoSize; set => Change(ref _autoSize, value); }

    public float MinFontSize { get => _minSize; set => Change(ref _minSize, value); }

    public float MaxFontSize { get => _maxSize; set => Change(ref _maxSize, value); }

    public UiAlignment Alignment
    {
        get => _alignment;
        // Compared as a number: the generic path's comparer for enums boxes in the published game's image.
        set
        {
            if (_alignment == value)
                return;
            _alignment = value;
            Invalidate();
        }
    }

    public bool Wrap { get => _wrap; set => Change(ref _wrap, value); }

    public bool RichText { get => _richText; set => Change(ref _richText, value); }

    /// <summary>
    /// For a line that does not wrap: text too long for the box even at the smallest size is cut short and ends in
    /// "…", so that it keeps a readable size instead of shrinking away.
    /// </summary>
    public bool Ellipsis { get => _ellipsis; set => Change(ref _ellipsis, value); }

    /// <summary>The text as drawn: <see cref="Text"/>, or its start and "…" when it is cut short.</summary>
    public string ShownText => _ellipsis ? Clipped(Spec, Box.Rect.Width).Text : _text;

    /// <summary>
    /// A node above the label whose scale springs (a banner that grows from nothing, overshoots and settles at 1): the
    /// glyphs are rasterised at the size the text has when that node stands at scale 1, and drawn scaled from them
    /// while it springs, so that the text is made once at the size it ends at instead of at every size it passes.
    /// </summary>
    public SceneNode? RasterisedAtRestOf { get; set; }

    public Rgba OutlineColour { get; set; } = Rgba.Clear;

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public float LineSpacing { get; set; } = 1;

    public TextSpec Spec => new(_text, _fontSize, _alignment, _wrap, _autoSize, _minSize, _maxSize, _richText, OutlineColour, OutlineWidth, LineSpacing);

    /// <summary>How many times the text has been laid out: a change means glyphs moved after layout were reset.</summary>
    public int LayoutCount { get; private set; }

    /// <summary>The laid-out text in the current box (font size chosen, extent, links).</summary>
    public TextBlock Block
    {
        get
        {
            var key = (Spec, Box.Rect);
            if (_block is null || _blockKey != key)
            {
                _block = Engine.Layout(_ellipsis ? Clipped(key.Spec, key.Rect.Width) : key.Spec, key.Rect);
                LayoutCount++;
                _blockKey = key;
            }
            return _block;
        }
    }

    /// <summary>The size the text wants: one line unless wrapping, then wrapped at the box's width.</summary>
    public override Point2 PreferredSize
    {
        get
        {
            var spec = _autoSize ? Spec with { FontSize = _maxSize } : Spec;
            return Engine.Measure(spec, Box.Rect.Width);
        }
    }

    /// <summary>The id of the link under a surface point, or null.</summary>
    public string? GetLinkAt(Point2 screen)
    {
        if (!Box.ScreenToLocal(screen, out var local))
            return null;
        foreach (var link in Block.Links)
        {
            if (link.Rect.Contains(local))
                return link.Id;
        }
        return null;
    }

    protected override void OnPaint(DrawContext context, Matrix3x2 localToWorld, RectF rect, Rgba tint)
    {
        if (_text.Length == 0)
            return;
        Engine.Emit(context, localToWorld, Block, Spec, tint, RasterScale());
    }

    /// <summary>
    /// Makes the glyphs the label is drawn with, pixels included, for a label that shows later (a banner built hidden
    /// when its level opens): at the size it has on a screen canvas, whose units the window's surface follows, and at
    /// the rest of <see cref="RasterisedAtRestOf"/> when that is set, even while that node stands at scale 0.
    /// </summary>
    public void MakeGlyphsAhead()
    {
        if (_text.Length == 0 || Node is null)
            return;
        Engine.MakeGlyphs(Block, PixelsPerUnitAtRest());
    }

    /// <summary>
    /// The same for a text the label will show later in place of its own (a panel retitled at the level's end), laid
    /// out in the label's box as that text would be; the label itself is left as it is.
    /// </summary>
    public void MakeGlyphsAhead(string text)
    {
        if (text.Length == 0 || Node is null)
            return;
        var spec = Spec with { Text = text };
        Engine.MakeGlyphs(Engine.Layout(_ellipsis ? Clipped(spec, Box.Rect.Width) : spec, Box.Rect), PixelsPerUnitAtRest());
    }

    // A placement's area scale is the product of its parents' own; the springing node's counts as at rest.
    private float PixelsPerUnitAtRest()
    {
        var area = 1f;
        for (var node = Node; node is not null; node = node.Parent)
            area *= node == RasterisedAtRestOf ? RestArea(node) : MathF.Abs(node.LocalMatrix.GetDeterminant());
        return MathF.Sqrt(area);
    }

    // The area scale of a node's own placement at scale 1: only its tilt out of the screen shrinks it.
    private static float RestArea(SceneNode node)
    {
        var euler = node.LocalEuler;
        return MathF.Abs(MathF.Cos(euler.X * Maths.Deg2Rad) * MathF.Cos(euler.Y * Maths.Deg2Rad));
    }

    private float RasterScale() => RasterScaleAtRestOf(RasterisedAtRestOf);

    /// <summary>How much larger text is with <paramref name="springing"/> at its rest than now; 1 without one.</summary>
    internal static float RasterScaleAtRestOf(SceneNode? springing)
    {
        if (springing is null)
            return 1;
        var scale = springing.LocalScale;
        var area = MathF.Abs(scale.X * scale.Y);
        return area > 1e-8f ? 1 / MathF.Sqrt(area) : 1;
    }

    private const string EllipsisMark = "\u2026";

    /// <summary>The longest start of the text that fits the width with "…" behind it, measured at the smallest size.</summary>
    private static TextSpec Clipped(TextSpec spec, float width)
    {
        // Tags would be cut apart; marked-up text is left to shrink as usual.
        if (spec.Wrap || spec.Text.Length == 0 || (spec.RichText && spec.Text.Contains('<')))
            return spec;
        var smallest = spec with { FontSize = spec.AutoSize ? spec.MinSize : spec.FontSize, AutoSize = false };
        bool Fits(string text) => Engine.Measure(smallest with { Text = text }, float.PositiveInfinity).X <= width + 0.5f;
        if (Fits(spec.Text))
            return spec;
        var (low, high) = (0, spec.Text.Length - 1);
        while (low < high)
        {
            var mid = (low + high + 1) / 2;
            if (Fits(Cut(spec.Text, mid)))
                low = mid;
            else
                high = mid - 1;
        }
        return spec with { Text = Cut(spec.Text, low) };
    }

    private static string Cut(string text, int length)
    {
        if (length > 0 && char.IsHighSurrogate(text[length - 1]))
            length--;
        return text[..length].TrimEnd() + EllipsisMark;
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Invalidate();
    }

    // Sizes compare as the generic path compares them (a NaN equals itself), without the framework's comparer for
    // floats, which is compiled at run time when the first label is made.
    private void Change(ref float field, float value)
    {
        if (field.Equals(value))
            return;
        field = value;
        Invalidate();
    }

    private void Invalidate()
    {
        _block = null;
        if (Node is not null)
            LayoutRebuilder.MarkDirty(Box);
    }
}
