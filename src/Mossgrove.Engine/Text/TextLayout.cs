namespace Mossgrove.Engine;

/// <summary>
/// Lays a (rich) string out in a box and draws it. Set <see cref="Text"/>, <see cref="Style"/> and
/// <see cref="BoxSize"/>; results are recomputed on first read after a change. Works without a window:
/// only drawing touches glyph pixels, and only when a renderer uploads them.
/// <para>
/// An interface label keeps one layout and calls, each frame,
/// <c>layout.Draw(context, localToWorld, rect, tint)</c> with its rect in local units; the call sets the box to
/// the rect's size. For hit tests use <see cref="LinkAt"/> with a point relative to the rect's lower left;
/// for layout groups use <see cref="Measure"/> or <see cref="PreferredSize"/>.
/// </para>
/// </summary>
public sealed partial class TextLayout
{
    private readonly List<TextGlyph> _glyphs = new();
    private readonly List<TextLine> _lines = new();
    private readonly List<TextLink> _links = new();
    private readonly List<string> _linkIds = new();
    private List<StyledChar> _chars = new();
    private string _text = "";
    private TextStyle _style = new();
    private Point2 _box = new(float.PositiveInfinity, float.PositiveInfinity);
    private bool _parsed;
    private bool _laid;

    public string Text
    {
        get => _text;
        set
        {
            if (value == _text)
                return;
            _text = value ?? "";
            _parsed = _laid = false;
        }
    }

    public TextStyle Style
    {
        get => _style;
        set
        {
            if (Equals(value, _style))
                return;
            _style = value;
            _parsed = _laid = false;
        }
    }

    /// <summary>The box to fit; an infinite width never wraps.</summary>
    public Point2 BoxSize
    {
        get => _box;
        set
        {
            if (value == _box)
                return;
            _box = value;
            _laid = false;
        }
    }

    /// <summary>The size the text was laid out at: the style's size, or smaller after auto-size.</summary>
    public float FontSize { get { Refresh(); return _fontSize; } }

    public IReadOnlyList<TextGlyph> Glyphs { get { Refresh(); return _glyphs; } }
    public IReadOnlyList<TextLine> Lines { get { Refresh(); return _lines; } }
    public IReadOnlyList<TextLink> Links { get { Refresh(); return _links; } }

    /// <summary>True when everything fits the box at <see cref="FontSize"/>.</summary>
    public bool Fits { get { Refresh(); return _fits; } }

    /// <summary>Union of the line boxes, in the layout box.</summary>
    public RectF TextBounds { get { Refresh(); return _bounds; } }

    /// <summary>Width and height of the text on unwrapped lines at the style's size.</summary>
    public Point2 PreferredSize => Measure(_text, _style);

    /// <summary>The id of the link under a point of the layout box, or null.</summary>
    public string? LinkAt(Point2 point)
    {
        foreach (var link in Links)
            if (link.Rect.Contains(point))
                return link.Id;
        return null;
    }

    /// <summary>Size of the text laid out at its style size, wrapping at <paramref name="maxWidth"/> when the style wraps.</summary>
    public static Point2 Measure(string text, TextStyle style, float maxWidth = float.PositiveInfinity)
    {
        var layout = new TextLayout { Text = text, Style = style with { AutoSize = false }, BoxSize = new Point2(maxWidth, float.PositiveInfinity) };
        var b = layout.TextBounds;
        return new Point2(b.Width, b.Height);
    }

    private void Refresh()
    {
        if (!_parsed)
        {
            _linkIds.Clear();
            _chars = RichText.Parse(_text, _style.RichText, _linkIds);
            _parsed = true;
        }
        if (_laid)
            return;
        _laid = true;
        if (!_style.AutoSize)
        {
            LayOut(_style.Size);
            return;
        }
        float hi = _style.ResolvedMaxSize, lo = _style.ResolvedMinSize;
        if (LayOut(hi) || hi <= lo)
            return;
        if (!LayOut(lo))
            return;
        // Largest size that fits, to a hundredth of the range.
        for (var i = 0; i < 8; i++)
        {
            var mid = (lo + hi) / 2;
            if (LayOut(mid))
                lo = mid;
            else
                hi = mid;
        }
        LayOut(lo);
    }
}
