/*
 * Draws a sprite, or a plain white pixel when none is set, into the box that Graphic.Paint hands
 * to OnPaint, which chooses the quads by Type. Simple and filled pictures first go through Fit,
 * which may narrow the box to the sprite's shape; tiled ones cover the whole box. TexelsPerUnit is
 * the shared scale behind slice borders, tile size and PreferredSize, so changing it moves all
 * three.
 */
using System.Numerics;

namespace Mossgrove.Engine;

public enum ImageType
{
    Simple,
    Sliced,
    Tiled,
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>Where a fill starts: Horizontal uses Left/Right, Vertical Bottom/Top, Radial360 any of the four edges.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}

/// <summary>
/// Draws a sprite in its box: stretched, nine-sliced (corners keep their size), tiled, or partly filled
/// (bars, timers, radial cool-downs).
/// </summary>
public sealed partial class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    /// <summary>Simple and filled pictures keep their shape inside the box.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Slices and tiles shrink as it grows.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1;

    public FillMethod FillMethod { get; set; }

    public FillOrigin FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    public float FillAmount
    {
        get => _fillAmount;
        // Kept within 0 to 1 so that a partial fill stays inside the box and the sprite's region,
        // and a radial sweep within one turn.
        set => _fillAmount = Maths.Clamp01(value);
    }

    private float _fillAmount = 1;

    /// <summary>Sprite texels per canvas unit: the sprite's own density against its canvas's.</summary>
    public float TexelsPerUnit
    {
        // A sprite at 200 pixels per unit on a canvas referenced at 100 gives 2, so 64 texels span
        // 32 units; a multiplier of 2 halves that to 16.
        get
        {
            var reference = Canvas?.RootCanvas.ReferencePixelsPerUnit ?? 100;
            var ppu = Sprite?.PixelsPerUnit ?? 100;
            return ppu / reference * PixelsPerUnitMultiplier;
        }
    }

    public override Point2 PreferredSize =>
        Sprite is null ? new Point2(-1, -1) : new Point2(Sprite.Region.Width / TexelsPerUnit, Sprite.Region.Height / TexelsPerUnit);

    /// <summary>Resizes the box to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
            Box.SetSize(PreferredSize);
    }

    protected override void OnPaint(DrawContext context, Matrix3x2 m, RectF rect, Rgba tint)
    {
        var sprite = Sprite ?? WhiteSprite;
        switch (Type)
        {
            // Without borders a sliced picture falls to the default case, where PreserveAspect
            // applies.
            case ImageType.Sliced when !sprite.Borders.IsEmpty:
                context.AddSliced(sprite, m, rect, tint, 1f / TexelsPerUnit);
                break;
            case ImageType.Tiled:
                PaintTiled(context, sprite, m, rect, tint);
                break;
            case ImageType.Filled:
                PaintFilled(context, sprite, m, Fit(sprite, rect), tint);
                break;
            default:
                context.AddQuad(sprite.Texture, sprite.Region, m, Fit(sprite, rect), tint);
                break;
        }
    }

    private static readonly Sprite WhiteSprite = new("white", Texture.WhitePixel, new RectF(0, 0, 1, 1));

    private RectF Fit(Sprite sprite, RectF rect)
    {
        if (!PreserveAspect || sprite.Region.Height <= 0 || rect.Height <= 0)
            return rect;
        var aspect = sprite.Region.Width / sprite.Region.Height;
        // A square sprite in a 200 by 100 box has aspect 1 against 2, so it is drawn 100 wide, and
        // a pivot of 0.5 shifts it right by 50.
        if (rect.Width / rect.Height > aspect)
        {
            var w = rect.Height * aspect;
            return new RectF(rect.X + (rect.Width - w) * Box.Pivot.X, rect.Y, w, rect.Height);
        }
        var h = rect.Width / aspect;
        return new RectF(rect.X, rect.Y + (rect.Height - h) * Box.Pivot.Y, rect.Width, h);
    }

    private void PaintTiled(DrawContext context, Sprite sprite, Matrix3x2 m, RectF rect, Rgba tint)
    {
        var tw = sprite.Region.Width / TexelsPerUnit;
        var th = sprite.Region.Height / TexelsPerUnit;
        // Tiny tiles would flood the context with quads, and a zero size would never advance the
        // loops below.
        if (tw <= 0.5f || th <= 0.5f)
            return;
        var r = sprite.Region;
        // The small margin stops rounding in the running sum from adding a sliver of a tile at the
        // far edge.
        for (var y = rect.Y; y < rect.YMax - 1e-3f; y += th)
        {
            for (var x = rect.X; x < rect.XMax - 1e-3f; x += tw)
            {
                var w = MathF.Min(tw, rect.XMax - x);
                var h = MathF.Min(th, rect.YMax - y);
                // Tiles start at the lower left and the last ones are cut: 32-unit tiles in an
                // 80-unit box run 32, 32, 16, the last taking half the region's width. Texture
                // rows run from the top, so a short tile measures up from YMax to keep its bottom
                // part.
                var texels = new RectF(r.X, r.YMax - r.Height * h / th, r.Width * w / tw, r.Height * h / th);
                context.AddQuad(sprite.Texture, texels, m, new RectF(x, y, w, h), tint);
            }
        }
    }
}
