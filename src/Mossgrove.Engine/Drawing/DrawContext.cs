using System.Numerics;

namespace Mossgrove.Engine;

/// <summary>
/// Where a renderer puts its quads: the current pass, the world-to-target transform of the camera being
/// drawn (identity for overlay canvases, whose units are surface pixels), and a stack of clip rectangles.
/// </summary>
public sealed class DrawContext
{
    private readonly Stack<int> _clips = new();

    public DrawContext(DrawPass pass, Matrix3x2 worldToTarget, Camera2D? camera)
    {
        Pass = pass;
        WorldToTarget = worldToTarget;
        Camera = camera;
    }

    public DrawPass Pass { get; private set; }

    /// <summary>Maps world units to target pixels (origin lower left).</summary>
    public Matrix3x2 WorldToTarget { get; private set; }

    /// <summary>The camera being drawn, or null for an overlay.</summary>
    public Camera2D? Camera { get; private set; }

    /// <summary>Points the context at another pass and camera, so that a frame's drawer keeps one context for all of them.</summary>
    internal void Reset(DrawPass pass, Matrix3x2 worldToTarget, Camera2D? camera)
    {
        Pass = pass;
        WorldToTarget = worldToTarget;
        Camera = camera;
        Ambient = false;
        _clips.Clear();
    }

    public int CurrentClip => _clips.Count > 0 ? _clips.Peek() : -1;

    /// <summary>Whether the quads added now come from something in ambient motion; the drawer sets it for each renderer.</summary>
    public bool Ambient { get; set; }

    /// <summary>Restricts what follows to a rectangle in target pixels, within any clip already in force.</summary>
    public void PushClip(RectF targetRect)
    {
        var rect = CurrentClip >= 0 ? RectF.Intersect(Pass.Clips[CurrentClip], targetRect) : targetRect;
        _clips.Push(Pass.AddClip(rect));
    }

    public void PopClip() => _clips.Pop();

    /// <summary>Restricts what follows to a rectangle given in world units (axis-aligned after the transform).</summary>
    public void PushWorldClip(Matrix3x2 localToWorld, RectF localRect)
    {
        var m = localToWorld * WorldToTarget;
        var a = Vector2.Transform(new Vector2(localRect.X, localRect.Y), m);
        var b = Vector2.Transform(new Vector2(localRect.XMax, localRect.YMax), m);
        PushClip(RectF.FromMinMax(new Point2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Point2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y))));
    }

    /// <summary>
    /// Adds a quad covering <paramref name="localRect"/> (in the space of <paramref name="localToWorld"/>) showing
    /// the texture pixels <paramref name="texels"/> (origin top left).
    /// </summary>
    public void AddQuad(Texture texture, RectF texels, Matrix3x2 localToWorld, RectF localRect, Rgba colour,
        bool flipX = false, bool flipY = false)
    {
        if (colour.A <= 0)
            return;
        var m = localToWorld * WorldToTarget;
        float u0 = texels.X / texture.Width, u1 = texels.XMax / texture.Width;
        float vTop = texels.Y / texture.Height, vBottom = texels.YMax / texture.Height;
        if (flipX)
            (u0, u1) = (u1, u0);
        if (flipY)
            (vTop, vBottom) = (vBottom, vTop);
        Point2 P(float x, float y) => Vector2.Transform(new Vector2(x, y), m);
        Pass.Quads.Add(new DrawQuad
        {
            Texture = texture,
            V0 = new DrawVertex(P(localRect.X, localRect.Y), new Point2(u0, vBottom)),
            V1 = new DrawVertex(P(localRect.XMax, localRect.Y), new Point2(u1, vBottom)),
            V2 = new DrawVertex(P(localRect.XMax, localRect.YMax), new Point2(u1, vTop)),
            V3 = new DrawVertex(P(localRect.X, localRect.YMax), new Point2(u0, vTop)),
            Colour = colour,
            Clip = CurrentClip,
            Ambient = Ambient,
        });
    }

    /// <summary>Adds a quad from four corners already in target pixels.</summary>
    public void AddRaw(in DrawQuad quad)
    {
        var q = quad;
        q.Clip = CurrentClip;
        q.Ambient = Ambient;
        Pass.Quads.Add(q);
    }

    /// <summary>Draws a sprite at its natural size (world units), pivot at the local origin.</summary>
    public void AddSprite(Sprite sprite, Matrix3x2 localToWorld, Rgba colour, bool flipX = false, bool flipY = false) =>
        AddSprite(sprite, localToWorld, sprite.Size, colour, flipX, flipY);

    /// <summary>Draws a sprite stretched to a size in local units, pivot at the local origin.</summary>
    public void AddSprite(Sprite sprite, Matrix3x2 localToWorld, Point2 size, Rgba colour, bool flipX = false, bool flipY = false)
    {
        var rect = new RectF(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y, size.X, size.Y);
        AddQuad(sprite.Texture, sprite.Region, localToWorld, rect, colour, flipX, flipY);
    }

    /// <summary>Nine-slice drawing: corners keep their size (scaled by <paramref name="borderScale"/> local units per texel), edges and centre stretch.</summary>
    public void AddSliced(Sprite sprite, Matrix3x2 localToWorld, RectF localRect, Rgba colour, float borderScale)
    {
        var b = sprite.Borders;
        if (b.IsEmpty)
        {
            AddQuad(sprite.Texture, sprite.Region, localToWorld, localRect, colour);
            return;
        }
        var r = sprite.Region;
        var scale = MathF.Min(1, MathF.Min(localRect.Width / ((b.Left + b.Right) * borderScale + 1e-6f),
            localRect.Height / ((b.Bottom + b.Top) * borderScale + 1e-6f)));
        float l = b.Left * borderScale * scale, rr = b.Right * borderScale * scale;
        float bo = b.Bottom * borderScale * scale, t = b.Top * borderScale * scale;
        // On the stack: every sliced panel is drawn each frame.
        ReadOnlySpan<float> xs = stackalloc float[] { localRect.X, localRect.X + l, localRect.XMax - rr, localRect.XMax };
        ReadOnlySpan<float> ys = stackalloc float[] { localRect.Y, localRect.Y + bo, localRect.YMax - t, localRect.YMax };
        // A centre squeezed below its own width shows only its middle texels, at the corners' scale: the centre of a
        // sliced plate is even across, and squeezing all of it would draw it from a blurred smaller mipmap level.
        var texelsPerUnit = 1 / (borderScale * scale);
        var cutX = MathF.Max(0, (r.Width - b.Left - b.Right - (xs[2] - xs[1]) * texelsPerUnit) / 2);
        var cutY = MathF.Max(0, (r.Height - b.Bottom - b.Top - (ys[2] - ys[1]) * texelsPerUnit) / 2);
        ReadOnlySpan<float> us = stackalloc float[] { r.X, r.X + b.Left + cutX, r.XMax - b.Right - cutX, r.XMax };
        // Texture rows run from the top, so the bottom slice is the last one.
        ReadOnlySpan<float> vs = stackalloc float[] { r.YMax, r.YMax - b.Bottom - cutY, r.Y + b.Top + cutY, r.Y };
        for (var iy = 0; iy < 3; iy++)
        {
            for (var ix = 0; ix < 3; ix++)
            {
                var local = new RectF(xs[ix], ys[iy], xs[ix + 1] - xs[ix], ys[iy + 1] - ys[iy]);
                if (local.Width <= 0 || local.Height <= 0)
                    continue;
                var texels = new RectF(us[ix], vs[iy + 1], us[ix + 1] - us[ix], vs[iy] - vs[iy + 1]);
                AddQuad(sprite.Texture, texels, localToWorld, local, colour);
            }
        }
    }
}
