using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Mossgrove.Desktop;

/// <summary>
/// A 540 x 960 window for the benchmark: no vertical sync and no fixed step, so that each frame costs what it
/// costs. Each update calls the given frame function, which answers whether to go on.
/// </summary>
internal sealed class BenchWindow : Game
{
    public const int Width = 540;
    public const int Height = 960;
    private readonly Func<BenchWindow, bool> _frame;
    private readonly Action<BenchWindow>? _loaded;

    public BenchWindow(Func<BenchWindow, bool> frame, Action<BenchWindow>? loaded = null)
    {
        _frame = frame;
        _loaded = loaded;
        Graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = false,
            PreferredBackBufferWidth = Width,
            PreferredBackBufferHeight = Height,
        };
        IsFixedTimeStep = false;
        Window.Title = "Mossgrove bench";
    }

    public GraphicsDeviceManager Graphics { get; }

    public Letterbox Box => Letterbox.Fit(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    protected override void LoadContent()
    {
        base.LoadContent();
        _loaded?.Invoke(this);
    }

    protected override void Update(GameTime gameTime)
    {
        // The frame function draws and presents itself, so the framework's own draw is skipped.
        if (!_frame(this))
            Exit();
        SuppressDraw();
        base.Update(gameTime);
    }
}
