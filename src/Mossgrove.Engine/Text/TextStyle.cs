namespace Mossgrove.Engine;

/// <summary>Nine places a block of text can sit in its box.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>
/// How a text looks and fits. Sizes are in the units of the space it is drawn in (surface pixels on an
/// interface canvas, world units in the world); outline, shadow offset and spacing are in em.
/// </summary>
public sealed record TextStyle
{
    public FontFace? Face { get; init; }
    public float Size { get; init; } = 48;
    public Rgba Colour { get; init; } = Rgba.White;
    public TextAnchor Anchor { get; init; } = TextAnchor.MiddleCenter;
    public bool Wrap { get; init; } = true;

    /// <summary>Multiplies the face's line height.</summary>
    public float LineSpacing { get; init; } = 1;

    public float LetterSpacingEm { get; init; }

    /// <summary>Shrinks from <see cref="Size"/> (or <see cref="MaxSize"/> when set) down to <see cref="MinSize"/> until the text fits its box.</summary>
    public bool AutoSize { get; init; }
    public float MinSize { get; init; }
    public float MaxSize { get; init; }

    /// <summary>Outline thickness in em; 0 for none. Round joins, in <see cref="OutlineColour"/>.</summary>
    public float OutlineEm { get; init; }
    public Rgba OutlineColour { get; init; } = Rgba.Hex("#3A2A1C");

    public bool Shadow { get; init; }
    public Rgba ShadowColour { get; init; } = new(0.1f, 0.07f, 0.03f, 0.45f);
    public Point2 ShadowOffsetEm { get; init; } = new(0.02f, -0.07f);

    /// <summary>When false, tags are shown as typed.</summary>
    public bool RichText { get; init; } = true;

    public FontFace ResolvedFace => Face ?? FontFace.ExtraBold;
    public float ResolvedMaxSize => MaxSize > 0 ? MaxSize : Size;
    public float ResolvedMinSize => MinSize > 0 ? Math.Min(MinSize, ResolvedMaxSize) : ResolvedMaxSize * 0.4f;
}
