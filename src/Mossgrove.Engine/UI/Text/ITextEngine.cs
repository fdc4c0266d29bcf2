using System.Numerics;

namespace Mossgrove.Engine;

/// <summary>Nine placements in a box, for text and for the children of a layout group.</summary>
public enum UiAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Centre,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>Everything that decides how a piece of text looks and where it breaks.</summary>
public readonly record struct TextSpec(
    string Text,
    float FontSize,
    UiAlignment Alignment = UiAlignment.Centre,
    bool Wrap = false,
    bool AutoSize = false,
    float MinSize = 10,
    float MaxSize = 72,
    bool RichText = true,
    Rgba OutlineColour = default,
    float OutlineWidth = 0,
    float LineSpacing = 1)
{
    // Written out rather than generated: the generated equality compares the alignment through the framework's
    // comparer for enums, which in the published game's ahead-compiled image boxes both values, and every label
    // compares its spec with the one it last laid out each time its block is read. Sizes compare as the generated
    // equality compares them (a NaN equals itself).
    public bool Equals(TextSpec other) =>
        Text == other.Text && FontSize.Equals(other.FontSize) && Alignment == other.Alignment && Wrap == other.Wrap
        && AutoSize == other.AutoSize && MinSize.Equals(other.MinSize) && MaxSize.Equals(other.MaxSize) && RichText == other.RichText
        && OutlineColour.Equals(other.OutlineColour) && OutlineWidth.Equals(other.OutlineWidth) && LineSpacing.Equals(other.LineSpacing);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.Add(Text);
        hash.Add(FontSize);
        hash.Add((int)Alignment);
        hash.Add(Wrap);
        hash.Add(AutoSize);
        hash.Add(MinSize);
        hash.Add(MaxSize);
        hash.Add(RichText);
        hash.Add(OutlineColour);
        hash.Add(OutlineWidth);
        hash.Add(LineSpacing);
        return hash.ToHashCode();
    }
}

/// <summary>Text laid out in a box: the size chosen by auto-size, the extent used, links, and the engine's own data.</summary>
public sealed class TextBlock
{
    public required float FontSize { get; init; }

    /// <summary>The laid-out text's extent in local units (lower left, upper right).</summary>
    public required RectF Bounds { get; init; }

    /// <summary>Clickable runs ("&lt;link=id&gt;...&lt;/link&gt;") with their boxes in the label's local units.</summary>
    public IReadOnlyList<TextLink> Links { get; init; } = Array.Empty<TextLink>();

    /// <summary>
    /// The laid-out characters, positioned from the lower left of the box the block was laid out in; empty for an
    /// engine without glyphs. Moving or turning them changes how the block is drawn until it lays out again.
    /// </summary>
    public IReadOnlyList<TextGlyph> Glyphs { get; init; } = Array.Empty<TextGlyph>();

    /// <summary>Whatever the engine needs to emit the block again without laying it out (glyph runs).</summary>
    public object? EngineData { get; init; }
}

/// <summary>
/// What labels ask of the text pipeline: measuring (for layouts and auto-size), laying out in a box, and
/// emitting glyph quads. <see cref="Label.Engine"/> holds the one in use.
/// </summary>
public interface ITextEngine
{
    /// <summary>The unconstrained size of the text at its font size, wrapped at <paramref name="wrapWidth"/> when it wraps.</summary>
    Point2 Measure(in TextSpec spec, float wrapWidth);

    /// <summary>Lays the text out in <paramref name="box"/> (local units), shrinking it to fit when it auto-sizes.</summary>
    TextBlock Layout(in TextSpec spec, RectF box);

    /// <summary>
    /// Adds the block's glyph quads; <paramref name="rasterScale"/> times the block's size on the target is the size
    /// its glyphs are rasterised at, drawn scaled to the size it has.
    /// </summary>
    void Emit(DrawContext context, Matrix3x2 localToWorld, TextBlock block, in TextSpec spec, Rgba colour, float rasterScale = 1);

    /// <summary>Makes the block's glyphs at <paramref name="pixelsPerUnit"/> ahead of its first draw; nothing for an engine without glyphs.</summary>
    void MakeGlyphs(TextBlock block, float pixelsPerUnit)
    {
    }
}
