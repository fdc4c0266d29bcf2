/*
 * Draws a node's sprite in one of three ways and reports the world rectangle it covers. Draw
 * passes the sprite and the node's world matrix to the DrawContext: whole, as one sliced
 * rectangle, or as a grid of quads that DrawTiled lays out. Simple mode takes its size from the
 * sprite, the other two from Size, and the rectangles worked out here put the sprite's pivot on
 * the node's origin.
 */
using System.Numerics;

namespace Mossgrove.Engine;

public enum SpriteDrawMode
{
    Simple,
    Sliced,
    Tiled,
}

/// <summary>Draws one sprite in the world, tinted and optionally flipped, sliced or tiled to a size.</summary>
public sealed class SpriteRenderer : Renderer2D
{
    public Sprite? Sprite { get; set; }

    public Rgba Colour { get; set; } = Rgba.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>Drawn size in local units for sliced and tiled modes.</summary>
    public Point2 Size { get; set; } = Point2.One;

    public MaskInteraction MaskInteraction { get; set; }

    /// <summary>The drawn size in local units.</summary>
    public Point2 DrawnSize => DrawMode == SpriteDrawMode.Simple ? Sprite?.Size ?? Point2.Zero : Size;

    /// <summary>World-space bounds of what is drawn (axis-aligned).</summary>
    public RectF Bounds
    {
        get
        {
            var size = DrawnSize;
            var pivot = Sprite?.Pivot ?? new Point2(0.5f, 0.5f);
            var m = Node.WorldMatrix;
            // All four corners are needed because the node may be turned: a 1 x 1 sprite turned by
            // 45 degrees has a box about 1.41 wide, which two opposite corners would miss.
            var corners = new[]
            {
                Vector2.Transform(new Vector2(-pivot.X * size.X, -pivot.Y * size.Y), m),
                Vector2.Transform(new Vector2((1 - pivot.X) * size.X, (1 - pivot.Y) * size.Y), m),
                Vector2.Transform(new Vector2(-pivot.X * size.X, (1 - pivot.Y) * size.Y), m),
                Vector2.Transform(new Vector2((1 - pivot.X) * size.X, -pivot.Y * size.Y), m),
            };
            var min = new Point2(corners.Min(c => c.X), corners.Min(c => c.Y));
            var max = new Point2(corners.Max(c => c.X), corners.Max(c => c.Y));
            return RectF.FromMinMax(min, max);
        }
    }

    protected internal override void Draw(DrawContext context)
    {
        var sprite = Sprite;
        if (sprite is null)
            return;
        var m = Node.WorldMatrix;
        switch (DrawMode)
        {
            case SpriteDrawMode.Simple:
                context.AddSprite(sprite, m, Colour, FlipX, FlipY);
                break;
            case SpriteDrawMode.Sliced:
            {
                var rect = new RectF(-sprite.Pivot.X * Size.X, -sprite.Pivot.Y * Size.Y, Size.X, Size.Y);
                // Borders are in texture pixels, so the units per pixel go along: 0.01 at 100
                // pixels per unit.
                context.AddSliced(sprite, m, rect, Colour, 1f / sprite.PixelsPerUnit);
                break;
            }
            case SpriteDrawMode.Tiled:
                DrawTiled(context, sprite, m);
                break;
        }
    }

    private void DrawTiled(DrawContext context, Sprite sprite, Matrix3x2 m)
    {
        var tile = sprite.Size;
        // A tile without width or height would never move the loops below forward.
        if (tile.X <= 0 || tile.Y <= 0)
            return;
        var origin = new Point2(-sprite.Pivot.X * Size.X, -sprite.Pivot.Y * Size.Y);
        // The small tolerance keeps rounding in the repeated additions from drawing a sliver of a
        // tile at the far edge.
        for (var y = 0f; y < Size.Y - 1e-4f; y += tile.Y)
        {
            for (var x = 0f; x < Size.X - 1e-4f; x += tile.X)
            {
                // With tiles 1 wide and Size.X at 2.5, columns start at 0, 1 and 2, and the last
                // is cut to 0.5.
                var w = MathF.Min(tile.X, Size.X - x);
                var h = MathF.Min(tile.Y, Size.Y - y);
                // Texture rows count down from the top, so a tile cut to half its height starts
                // halfway down the region.
                var r = sprite.Region;
                // A partial tile shows the lower left part of the picture.
                var texels = new RectF(r.X, r.YMax - r.Height * h / tile.Y, r.Width * w / tile.X, r.Height * h / tile.Y);
                context.AddQuad(sprite.Texture, texels, m, new RectF(origin.X + x, origin.Y + y, w, h), Colour, FlipX, FlipY);
            }
        }
    }
}
