using System.Numerics;

namespace Mossgrove.Engine;

/// <summary>Shows a whole texture (or a part of it, in 0..1 coordinates), for example a camera's render target.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, 0..1 from the top left.</summary>
    public RectF UvRect { get; set; } = new(0, 0, 1, 1);

    protected override void OnPaint(DrawContext context, Matrix3x2 localToWorld, RectF rect, Rgba tint)
    {
        var texture = Texture ?? Engine.Texture.WhitePixel;
        var texels = new RectF(UvRect.X * texture.Width, UvRect.Y * texture.Height, UvRect.Width * texture.Width, UvRect.Height * texture.Height);
        context.AddQuad(texture, texels, localToWorld, rect, tint);
    }

    public override Point2 PreferredSize => Texture is null ? new Point2(-1, -1) : new Point2(Texture.Width, Texture.Height);
}
