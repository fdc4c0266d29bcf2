/*
 * Turns a draw list into a PNG using Skia surfaces in memory. SavePng calls Render, which runs the
 * passes in list order and has Draw paint each one's quads onto a surface of that pass's size. A
 * pass with a target leaves its picture in a dictionary keyed by texture id, where ImageOf finds
 * it for later passes; one without a target becomes the result. Order therefore matters: a target
 * must be drawn before a quad samples it.
 */
using System.Runtime.InteropServices;
using Mossgrove.Engine;
using SkiaSharp;

namespace Mossgrove.Desktop;

/// <summary>
/// Draws a frame's draw list without a graphics device, for pictures of runs that have no window. It follows the
/// window's renderer: passes in order, premultiplied textures, tints, clips; it is slower and has no mipmaps.
/// </summary>
public static class SoftwareFrame
{
    public static void SavePng(DrawList list, string path)
    {
        using var surface = Render(list);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>
    /// The caller owns the returned surface and must dispose it. When several passes have no
    /// target, the last one wins, and with none the result is an undrawn surface of the screen's
    /// size.
    /// </summary>
    public static SKSurface Render(DrawList list)
    {
        var targets = new Dictionary<int, SKImage>();
        var images = new Dictionary<int, SKImage>();
        SKSurface? screen = null;
        try
        {
            foreach (var pass in list.Passes)
            {
                var surface = SKSurface.Create(new SKImageInfo(pass.Width, pass.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
                Draw(surface.Canvas, pass, targets, images);
                if (pass.Target is null)
                {
                    screen?.Dispose();
                    screen = surface;
                }
                else
                {
                    if (targets.Remove(pass.Target.Id, out var old))
                        old.Dispose();
                    // Stored only after the pass is drawn, so a pass that samples its own target
                    // sees the picture an earlier pass left there.
                    targets[pass.Target.Id] = surface.Snapshot();
                    surface.Dispose();
                }
            }
            return screen ?? SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        }
        finally
        {
            // The cached images live for one call only; the returned surface holds its own pixels
            // and does not need them.
            foreach (var image in targets.Values.Concat(images.Values))
                image.Dispose();
        }
    }

    private static void Draw(SKCanvas canvas, DrawPass pass, Dictionary<int, SKImage> targets, Dictionary<int, SKImage> images)
    {
        var clear = pass.ClearColour ?? Rgba.Clear;
        canvas.Clear(new SKColor(Byte(clear.R), Byte(clear.G), Byte(clear.B), Byte(clear.A)));
        // Surface y runs up; the picture's rows run down.
        canvas.Translate(0, pass.Height);
        // With the translation this maps y to height - y: in a pass 100 high, y = 30 lands on row
        // 70. Clips and vertices below stay in surface coordinates.
        canvas.Scale(1, -1);
        using var paint = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.SrcOver };
        foreach (var quad in pass.Quads)
        {
            var image = ImageOf(quad.Texture, targets, images);
            if (image is null)
                continue;
            canvas.Save();
            // A negative index means no clip; Save and Restore keep a clip from reaching the next
            // quad.
            if (quad.Clip >= 0)
            {
                var c = pass.Clips[quad.Clip];
                canvas.ClipRect(new SKRect(c.X, c.Y, c.XMax, c.YMax));
            }
            using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp,
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
            paint.Shader = shader;
            var w = quad.Texture.PixelWidth;
            var h = quad.Texture.PixelHeight;
            var v = new[] { quad.V0, quad.V1, quad.V2, quad.V3 };
            var positions = v.Select(p => new SKPoint(p.Position.X, p.Position.Y)).ToArray();
            // The shader is addressed in pixels, so a u of 0.5 on a texture 64 wide becomes 32.
            var uvs = v.Select(p => new SKPoint(p.Uv.X * w, p.Uv.Y * h)).ToArray();
            var tint = quad.Colour;
            var colour = new SKColor(Byte(tint.R), Byte(tint.G), Byte(tint.B), Byte(tint.A));
            var colours = Enumerable.Repeat(colour, 4).ToArray();
            // Two triangles share the diagonal from corner 0 to corner 2, so the corners must run
            // round the quad in order.
            using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles,
                new[] { positions[0], positions[1], positions[2], positions[0], positions[2], positions[3] },
                new[] { uvs[0], uvs[1], uvs[2], uvs[0], uvs[2], uvs[3] },
                new[] { colours[0], colours[1], colours[2], colours[0], colours[2], colours[3] });
            // Modulate multiplies each texel by the tint, so opaque white leaves it unchanged; the
            // paint then blends the result over the canvas.
            canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
            canvas.Restore();
        }
        canvas.Flush();
    }

    /// <summary>
    /// Null means a render target no pass has drawn yet, and Draw skips that quad.
    /// </summary>
    private static SKImage? ImageOf(Texture texture, Dictionary<int, SKImage> targets, Dictionary<int, SKImage> images)
    {
        if (texture.IsRenderTarget)
            return targets.GetValueOrDefault(texture.Id);
        if (images.TryGetValue(texture.Id, out var cached))
            return cached;
        var pixels = texture.Pixels;
        var info = new SKImageInfo(texture.PixelWidth, texture.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        // Pinned so the collector cannot move the array while Skia reads its address; the pixels
        // are copied, so the pin can go straight afterwards.
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var image = SKImage.FromPixelCopy(info, handle.AddrOfPinnedObject(), texture.PixelWidth * 4);
            images[texture.Id] = image;
            return image;
        }
        finally
        {
            handle.Free();
        }
    }

    /// <summary>
    /// Clamps out-of-range channels instead of letting the cast wrap: 1.2 gives 306, then 255.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255), 0, 255);
}
