using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Mossgrove.Engine;

namespace Mossgrove.Desktop;

/// <summary>
/// The bars of a window wider or taller than the surface continue the picture softly: a thumbnail of the frame,
/// redrawn a few times a second, has its outermost pixels stretched across each bar, darkened so that the eye stays
/// on the surface. A window without bars costs nothing.
/// </summary>
internal sealed class BarsBackdrop : IDisposable
{
    // Small enough that stretching it blurs it, and that drawing it costs little.
    private const int ThumbWidth = 18;
    private const int ThumbHeight = 32;
    private const int RedrawEvery = 20;
    // A bar of a single pixel still shows: a tall window a little narrower than the surface gets bars of five.
    private const float MinimumBar = 1;
    private static readonly Color Shade = new(0.5f, 0.53f, 0.51f);

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private RenderTarget2D? _thumb;
    private int _sinceDrawn = RedrawEvery;

    public BarsBackdrop(GraphicsDevice device)
    {
        _device = device;
        _batch = new SpriteBatch(device);
    }

    /// <summary>Before the frame: brings the thumbnail up to date when the window has bars.</summary>
    public void Prepare(DrawListRenderer renderer, DrawList list, Letterbox box)
    {
        if (box.X < MinimumBar && box.Y < MinimumBar)
            return;
        if (_thumb is not null && ++_sinceDrawn < RedrawEvery)
            return;
        _sinceDrawn = 0;
        _thumb ??= new RenderTarget2D(_device, ThumbWidth, ThumbHeight, false, SurfaceFormat.Color, DepthFormat.None, 0,
            RenderTargetUsage.PreserveContents);
        // From the render targets as the window draws them: at the thumbnail's own detail they would be made anew,
        // and made again whole for the window's next frame.
        renderer.Render(list, Letterbox.Fit(ThumbWidth, ThumbHeight), Color.Black, _thumb, MathF.Min(1, box.Scale));
        _device.SetRenderTarget(null);
    }

    /// <summary>After the frame: fills the bars from the thumbnail's edges.</summary>
    public void Draw(Letterbox box)
    {
        if (_thumb is null || box.X < MinimumBar && box.Y < MinimumBar)
            return;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp);
        // Only the outermost pixels: stretched, they become soft streaks of the sky and the grass, not copies of controls.
        const int edge = 1;
        const int band = 1;
        if (box.X >= MinimumBar)
        {
            var left = (int)MathF.Ceiling(box.X);
            var right = (int)MathF.Floor(box.X + box.Width);
            _batch.Draw(_thumb, new Rectangle(0, 0, left, box.WindowHeight), new Rectangle(0, 0, edge, ThumbHeight), Shade,
                0, Vector2.Zero, SpriteEffects.FlipHorizontally, 0);
            _batch.Draw(_thumb, new Rectangle(right, 0, box.WindowWidth - right, box.WindowHeight),
                new Rectangle(ThumbWidth - edge, 0, edge, ThumbHeight), Shade, 0, Vector2.Zero, SpriteEffects.FlipHorizontally, 0);
        }
        if (box.Y >= MinimumBar)
        {
            var top = (int)MathF.Ceiling(box.Y);
            var bottom = (int)MathF.Floor(box.Y + box.Height);
            _batch.Draw(_thumb, new Rectangle(0, 0, box.WindowWidth, top), new Rectangle(0, 0, ThumbWidth, band), Shade,
                0, Vector2.Zero, SpriteEffects.FlipVertically, 0);
            _batch.Draw(_thumb, new Rectangle(0, bottom, box.WindowWidth, box.WindowHeight - bottom),
                new Rectangle(0, ThumbHeight - band, ThumbWidth, band), Shade, 0, Vector2.Zero, SpriteEffects.FlipVertically, 0);
        }
        _batch.End();
    }

    public void Dispose()
    {
        _thumb?.Dispose();
        _batch.Dispose();
    }
}
