using System.Numerics;

namespace Mossgrove.Engine;

/// <summary>Partial fills. A radial fill is a fan of triangles from the centre, with a vertex at every corner it passes.</summary>
public sealed partial class Image
{
    // The radial fill's corner and step angles, kept so that a filling bar drawn each frame allocates nothing.
    // One per thread, since worlds may draw side by side.
    [ThreadStatic]
    private static List<float>? _angles;

    private void PaintFilled(DrawContext context, Sprite sprite, Matrix3x2 m, RectF rect, Rgba tint)
    {
        var amount = FillAmount;
        if (amount <= 0)
            return;
        var r = sprite.Region;
        if (FillMethod == FillMethod.Horizontal)
        {
            var w = rect.Width * amount;
            var fromRight = FillOrigin == FillOrigin.Right;
            var local = new RectF(fromRight ? rect.XMax - w : rect.X, rect.Y, w, rect.Height);
            var texels = new RectF(fromRight ? r.XMax - r.Width * amount : r.X, r.Y, r.Width * amount, r.Height);
            context.AddQuad(sprite.Texture, texels, m, local, tint);
            return;
        }
        if (FillMethod == FillMethod.Vertical)
        {
            var h = rect.Height * amount;
            var fromTop = FillOrigin == FillOrigin.Top;
            var local = new RectF(rect.X, fromTop ? rect.YMax - h : rect.Y, rect.Width, h);
            // Texture rows run from the top.
            var texels = new RectF(r.X, fromTop ? r.Y : r.YMax - r.Height * amount, r.Width, r.Height * amount);
            context.AddQuad(sprite.Texture, texels, m, local, tint);
            return;
        }
        PaintRadial(context, sprite, m, rect, tint, amount);
    }

    private void PaintRadial(DrawContext context, Sprite sprite, Matrix3x2 m, RectF rect, Rgba tint, float amount)
    {
        var start = FillOrigin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        var sweep = 360f * amount * (FillClockwise ? -1 : 1);
        var angles = _angles ??= new List<float>();
        angles.Clear();
        angles.Add(0);
        // Corners sit at 45 + 90k degrees in the box's normalised square.
        for (var k = 0; k < 4; k++)
        {
            var rel = (45 + 90 * k - start) * (FillClockwise ? -1 : 1);
            rel = ((rel % 360) + 360) % 360;
            if (rel > 0 && rel < MathF.Abs(sweep))
                angles.Add(rel);
        }
        for (var step = 15f; step < MathF.Abs(sweep); step += 15f)
            angles.Add(step);
        angles.Add(MathF.Abs(sweep));
        angles.Sort();
        var centre = rect.Center;
        var uvCentre = UvAt(sprite, rect, centre);
        var mt = m * context.WorldToTarget;
        for (var i = 0; i + 1 < angles.Count; i++)
        {
            var a0 = start + angles[i] * (FillClockwise ? -1 : 1);
            var a1 = start + angles[i + 1] * (FillClockwise ? -1 : 1);
            var p0 = EdgePoint(rect, a0);
            var p1 = EdgePoint(rect, a1);
            context.AddRaw(new DrawQuad
            {
                Texture = sprite.Texture,
                V0 = new DrawVertex(Vector2.Transform(centre, mt), uvCentre),
                V1 = new DrawVertex(Vector2.Transform(p0, mt), UvAt(sprite, rect, p0)),
                V2 = new DrawVertex(Vector2.Transform(p1, mt), UvAt(sprite, rect, p1)),
                V3 = new DrawVertex(Vector2.Transform(p1, mt), UvAt(sprite, rect, p1)),
                Colour = tint,
            });
        }
    }

    /// <summary>Where a ray from the centre at an angle (in the box's normalised square) leaves the box.</summary>
    private static Point2 EdgePoint(RectF rect, float degrees)
    {
        var d = Point2.FromAngle(degrees);
        var k = 1f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        var c = rect.Center;
        return new Point2(c.X + d.X * k * rect.Width / 2, c.Y + d.Y * k * rect.Height / 2);
    }

    private static Point2 UvAt(Sprite sprite, RectF rect, Point2 p)
    {
        var r = sprite.Region;
        var tx = rect.Width > 0 ? (p.X - rect.X) / rect.Width : 0;
        var ty = rect.Height > 0 ? (p.Y - rect.Y) / rect.Height : 0;
        return new Point2((r.X + r.Width * tx) / sprite.Texture.Width, (r.YMax - r.Height * ty) / sprite.Texture.Height);
    }
}
