using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Mossgrove.Engine;

namespace Mossgrove.Desktop;

/// <summary>
/// Pictures of a frame as PNG files: the surface at its full 1080 x 1920 whatever the window's size (drawn again
/// into an offscreen target), or the window as shown, bars included (read back from the back buffer).
/// </summary>
internal sealed class ScreenCapture : IDisposable
{
    private readonly GraphicsDevice _device;
    private RenderTarget2D? _surface;

    public ScreenCapture(GraphicsDevice device) => _device = device;

    public void SaveSurface(DrawListRenderer renderer, DrawList list, string path)
    {
        _surface ??= new RenderTarget2D(_device, Screen.SurfaceWidth, Screen.SurfaceHeight, false, SurfaceFormat.Color,
            DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        renderer.Render(list, Letterbox.Fit(Screen.SurfaceWidth, Screen.SurfaceHeight), Color.Black, _surface);
        _device.SetRenderTarget(null);
        var pixels = new Color[_surface.Width * _surface.Height];
        _surface.GetData(pixels);
        Write(path, pixels, _surface.Width, _surface.Height);
    }

    /// <summary>Reads back what was drawn into the back buffer this frame; call before it is presented.</summary>
    public void SaveWindow(string path)
    {
        var pp = _device.PresentationParameters;
        var pixels = new Color[pp.BackBufferWidth * pp.BackBufferHeight];
        _device.GetBackBufferData(pixels);
        Write(path, pixels, pp.BackBufferWidth, pp.BackBufferHeight);
    }

    private void Write(string path, Color[] pixels, int width, int height)
    {
        // The window is opaque; what the alpha channel holds there is of no interest to a picture of it.
        for (var i = 0; i < pixels.Length; i++)
            pixels[i].A = 255;
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var temporary = full + ".tmp";
        // Encoded straight from the pixels read back, rather than through another texture and a second read-back.
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(pixels, System.Runtime.InteropServices.GCHandleType.Pinned);
        try
        {
            var info = new SkiaSharp.SKImageInfo(width, height, SkiaSharp.SKColorType.Rgba8888, SkiaSharp.SKAlphaType.Opaque);
            using var pixmap = new SkiaSharp.SKPixmap(info, handle.AddrOfPinnedObject(), width * 4);
            using var data = pixmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100)
                ?? throw new IOException($"The picture {full} could not be encoded");
            using var stream = File.Create(temporary);
            data.SaveTo(stream);
        }
        finally
        {
            handle.Free();
        }
        File.Move(temporary, full, overwrite: true);
        Log.Info($"Host: wrote {full}");
    }

    public void Dispose() => _surface?.Dispose();
}
