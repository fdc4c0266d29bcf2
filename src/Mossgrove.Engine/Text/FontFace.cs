using SkiaSharp;

namespace Mossgrove.Engine;

/// <summary>
/// A typeface from the fonts folder beside the program, with metrics in em (multiply by the font size).
/// Metrics are linear and unhinted, so a string measures the same at every size and without a window.
/// </summary>
public sealed class FontFace
{
    private const float ReferenceSize = 64;
    private static readonly Dictionary<string, FontFace> Loaded = new(StringComparer.Ordinal);
    private readonly Dictionary<int, GlyphMetrics> _glyphs = new();
    private readonly SKFont _font;
    private FontFace? _bolder;

    private FontFace(string name, SKTypeface typeface, float extraWeightEm)
    {
        Name = name;
        Typeface = typeface;
        ExtraWeightEm = extraWeightEm;
        _font = new SKFont(typeface, ReferenceSize) { LinearMetrics = true, Subpixel = true, Hinting = SKFontHinting.None };
        var m = _font.Metrics;
        AscentEm = -m.Ascent / ReferenceSize + extraWeightEm;
        DescentEm = m.Descent / ReferenceSize + extraWeightEm;
        LineHeightEm = AscentEm + DescentEm + m.Leading / ReferenceSize;
    }

    /// <summary>Folder holding the TTF files; the Engine project copies them to "fonts" beside the program.</summary>
    public static string FontFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "fonts");

    /// <summary>The game's face.</summary>
    public static FontFace ExtraBold => Load("OpenSans-ExtraBold");

    public static FontFace Bold => Load("OpenSans-Bold");

    public static FontFace SemiBold => Load("OpenSans-SemiBold");

    public string Name { get; }
    internal SKTypeface Typeface { get; }

    /// <summary>Extra stroke (em) added around every glyph; how the heaviest face still gets a bolder form.</summary>
    public float ExtraWeightEm { get; }

    public float AscentEm { get; }
    public float DescentEm { get; }
    public float LineHeightEm { get; }

    /// <summary>The face that &lt;b&gt; switches to.</summary>
    public FontFace Bolder => _bolder ??= Name switch
    {
        "OpenSans-SemiBold" => Bold,
        "OpenSans-Bold" => ExtraBold,
        _ => new FontFace(Name + "+", Typeface, ExtraWeightEm + 0.025f),
    };

    public static FontFace Load(string fileName)
    {
        lock (Loaded)
        {
            if (Loaded.TryGetValue(fileName, out var face))
                return face;
            var path = Path.Combine(FontFolder, fileName + ".ttf");
            var typeface = File.Exists(path) ? SKTypeface.FromFile(path) : null;
            if (typeface is null)
                throw new FileNotFoundException($"Missing font \"{fileName}\": no readable file {path}", path);
            face = new FontFace(fileName, typeface, 0);
            Loaded[fileName] = face;
            return face;
        }
    }

    public GlyphMetrics Glyph(int codepoint)
    {
        lock (_glyphs)
        {
            if (_glyphs.TryGetValue(codepoint, out var g))
                return g;
            var id = _font.GetGlyph(codepoint);
            Span<float> widths = stackalloc float[1];
            Span<SKRect> bounds = stackalloc SKRect[1];
            _font.GetGlyphWidths(new[] { id }, widths, bounds, null);
            var b = bounds[0];
            g = new GlyphMetrics(id, widths[0] / ReferenceSize + ExtraWeightEm * 2,
                b.Left / ReferenceSize, -b.Bottom / ReferenceSize, b.Right / ReferenceSize, -b.Top / ReferenceSize);
            _glyphs[codepoint] = g;
            return g;
        }
    }

    internal SKPath GlyphPath(ushort id, float size)
    {
        lock (_glyphs)
        {
            _font.Size = size;
            try
            {
                return _font.GetGlyphPath(id) ?? new SKPath();
            }
            finally
            {
                _font.Size = ReferenceSize;
            }
        }
    }

    public override string ToString() => Name;
}

/// <summary>A glyph's id, advance and ink box in em, y up from the baseline.</summary>
public readonly record struct GlyphMetrics(ushort Id, float AdvanceEm, float LeftEm, float BottomEm, float RightEm, float TopEm);
