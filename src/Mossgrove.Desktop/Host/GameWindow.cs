using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Mossgrove.Engine;

namespace Mossgrove.Desktop;

/// <summary>
/// The desktop window around a <see cref="GameHost"/>: fixed 60 Hz steps, slept for between updates (the framework
/// sleeps longer while in the background), input fed from the window, and the surface drawn letterboxed into a
/// resizable window.
/// </summary>
internal sealed partial class MossgroveWindow : Game
{
    private static readonly Color Bars = new(0x12, 0x18, 0x14);
    private static readonly TimeSpan Background = TimeSpan.FromMilliseconds(100);

    private readonly GraphicsDeviceManager _graphics;
    private readonly HostOptions _options;
    private readonly PointerFeed _pointer = new();
    private readonly StepPacer _pacer = new();
    private readonly LevelLoadCollection _levelLoad = new();
    private DrawListRenderer? _renderer;
    // The renderer's FirstShown, made once: every frame asks it of each pass.
    private Func<DrawPass, int>? _firstShown;
    private ScreenCapture? _capture;
    private BarsBackdrop? _bars;
    private bool _minimised;
    private bool _resizing;
    private bool _finishing;
    private bool _updatedOnce;
    private int _mustDraw;
    private int _filmed;
    private volatile bool _closeRequested;
    private DrawList? _list;
    private readonly string _folder;
    private WindowPlacement? _lastPlacement;
    private ulong _shownSignature;
    private long _shownAt;

    /// <summary>A still frame is drawn again this often, in case the window system lost it.</summary>
    private static readonly TimeSpan Refresh = TimeSpan.FromSeconds(0.5);

    /// <summary>
    /// Of frames that differ from the one shown only in ambient motion (drifting clouds, a breathing button), one in
    /// this many is drawn: 20 a second, which the eye takes as smooth for such slow motion, at a third of the cost.
    /// </summary>
    private const int AmbientEvery = 3;

    /// <summary>
    /// While the world steps freely (see <see cref="World.StepsFreely"/>) a frame is shown at most this often: 20 a
    /// second, as ambient motion is, move a loading bar smoothly enough, and the steps between them cost no drawing.
    /// </summary>
    private static readonly TimeSpan FreeShowEvery = TimeSpan.FromSeconds(1.0 / 20);

    /// <summary>Steps that take longer than this in a frame leave it no time to spare.</summary>
    private static readonly TimeSpan BusySteps = TimeSpan.FromMilliseconds(8);

    /// <summary>For this long after the player last touched anything, every change is drawn at once, ambient or not.</summary>
    private static readonly TimeSpan InputGrace = TimeSpan.FromSeconds(1);

    /// <summary>
    /// A window without the focus that the pointer has moved over or pressed within this long is still being played
    /// (a window system without a window manager leaves the focus where it was when the player clicks another
    /// window, and the clicks still arrive), so it does not slow down as a window in the background does.
    /// </summary>
    internal static readonly TimeSpan StillPlayed = TimeSpan.FromSeconds(10);

    private ulong _shownSolid;
    private int _shownMips;
    private int _ambientHeld;
    private long _lastInputAt;
    // When the pointer last moved or pressed over the window itself (see StillPlayed).
    private long _playedAt;
    private (float X, float Y, bool Down, int Wheel) _lastPointer;

    public MossgroveWindow(HostOptions options)
    {
        _options = options;
        _folder = Path.GetFullPath(options.DataDir ?? DataFolder.Default());
        StartWarmUp.Code(_folder);
        StartWarmUp.Fonts();
        if (Photographing)
        {
            var now = new SystemClock().UtcNow;
            _steppedClock = new ManualClock(now) { UtcOffset = TimeZoneInfo.Local.GetUtcOffset(now) };
        }
        _clock = _steppedClock ?? (IDeviceClock)new SystemClock();
        _graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = true,
            PreferMultiSampling = false,
            HardwareModeSwitch = false,
        };
        // Left as it is when the render targets are drawn into, not cleared on the way back: a window whose driver
        // keeps its pixels from frame to frame is drawn again only where it changes (see ShowBars).
        _graphics.PreparingDeviceSettings += (_, e) =>
            e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        // The window paces its own steps (see StepPacer): the framework's fixed step waits for the last
        // milliseconds before each one by spinning. A film takes one step for each picture it writes, however slowly
        // the pictures are written.
        IsFixedTimeStep = false;
        // A run that photographs is watched by nobody, so it does not slow down when it loses the focus (several
        // shot runs share one display, and only one of them has it).
        InactiveSleepTime = BackgroundSleep(Photographing, TimeSpan.MaxValue);
        IsMouseVisible = true;
        Window.Title = "Mossgrove";
        Window.AllowUserResizing = true;
        // Without a size asked for, the window comes back at the size and place it had when the game last closed.
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        _lastPlacement = options.WindowSize is null && WindowPlacement.Load(_folder) is { } last && last.FitsSize(display.Width, display.Height) ? last : null;
        var (width, height) = options.WindowSize ?? (_lastPlacement is { } kept ? (kept.Width, kept.Height) : InitialSize(display));
        _graphics.PreferredBackBufferWidth = width;
        _graphics.PreferredBackBufferHeight = height;
        // The art is made at the detail this size shows it at, from before the graphics start (see StartWarmUp.Art).
        Art.RasterScale = _options.Screenshot is not null ? 1 : Art.DetailFor(Letterbox.Fit(width, height).Scale);
        // The data folder opens while the window and its graphics do; a window that never opens lets it go again.
        _storage = GameHost.OpenStorage(options, _clock);
        // So does the sound device, once the log is open to keep its complaints.
        _audio = _storage.ContinueWith(_ => AudioDeviceFactory.Create(), TaskScheduler.Default);
        StartWarmUp.Library();
        StartWarmUp.Actors();
        // A picture of a screen packs only the art it draws; a window goes on to show everything else.
        _art = Photographing ? null : StartWarmUp.Art();
    }

    public GameHost? Host { get; private set; }

    /// <summary>True once the window and its graphics exist; failures before then mean there is no display.</summary>
    public bool WindowShown { get; private set; }

    /// <summary>Average time spent building and drawing a frame, in milliseconds.</summary>
    public double AverageDrawMilliseconds => _drawn == 0 ? 0 : _drawSeconds * 1000 / _drawn;

    private double _drawSeconds;
    private int _drawn;

    /// <summary>Frames drawn and presented so far.</summary>
    public int FramesDrawn => _drawn;

    /// <summary>Frames not drawn because the window already showed exactly that picture.</summary>
    public int FramesKeptStill { get; private set; }

    /// <summary>Frames not drawn because they differed from the one shown in ambient motion alone, drawn at a lower rate.</summary>
    public int FramesAmbientHeld { get; private set; }

    /// <summary>The draw list of the last frame built, drawn or not.</summary>
    internal DrawList? LastList => _list;

    /// <summary>Called after every step with the window (the benchmark watches and drives the game here).</summary>
    public Action<MossgroveWindow>? Stepped { get; init; }

    /// <summary>
    /// Called for every frame the window shows up to date (drawn, kept as it stood, or held back in ambient motion),
    /// once it is shown, with when its latest step was due (see <see cref="StepPacer.DueAt"/>) and whether it was drawn.
    /// </summary>
    public Action<long, bool>? Shown { get; init; }

    // When the latest step of the frame being made was due.
    private long _frameDue;

    /// <summary>When set, where each frame spent its time is written into it.</summary>
    internal FrameTimeline? Timeline { get; init; }

    /// <summary>Asks the window to close as if the player closed it; safe from any thread.</summary>
    public void RequestClose() => _closeRequested = true;

    /// <summary>90% of the display's height at 9:16, narrowed if the display is narrower than that.</summary>
    public static (int Width, int Height) InitialSize(DisplayMode display)
    {
        var height = (int)(display.Height * 0.9f);
        var width = height * Screen.SurfaceWidth / Screen.SurfaceHeight;
        if (width > display.Width * 0.9f)
        {
            width = (int)(display.Width * 0.9f);
            height = width * Screen.SurfaceHeight / Screen.SurfaceWidth;
        }
        return (Math.Max(width, 90), Math.Max(height, 160));
    }

    protected override void Initialize()
    {
        base.Initialize();
        if (SdlWindowState.IsDisplayless)
            throw new InvalidOperationException("The window system found no display and fell back to drawing into memory");
        WindowShown = true;
        var kept = ShowBars();
        Window.ClientSizeChanged += OnResized;
        Window.TextInput += OnText;
        Window.KeyDown += OnKey;
        SdlPresses.Install();
        Activated += (_, _) => Focus(true);
        Deactivated += (_, _) => Focus(false);
        Exiting += (_, _) =>
        {
            KeepPlacement();
            Host?.Quit();
        };
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        if (_lastPlacement is { } last && last.FitsPlace(display.Width, display.Height))
            Window.Position = new Point(last.X, last.Y);
        _renderer = new DrawListRenderer(GraphicsDevice)
        {
            CheckParts = Environment.GetEnvironmentVariable(DrawListRenderer.CheckPartsVariable) == "1",
            KeepsScreen = kept,
            FollowDrawnScale = !Photographing && _options.Film is null,
        };
        _firstShown = _renderer.FirstShown;
        _renderer.Textures.DeferMipmaps = !Photographing && _options.Film is null;
        _renderer.PrepareAhead = true;
        if (Timeline is not null)
            Timeline.Renderer = _renderer;
        _capture = new ScreenCapture(GraphicsDevice);
        _bars = new BarsBackdrop(GraphicsDevice);
        Art.RasterScale = WantedDetail();
        SystemShell.Current = new DesktopShell();
        // A window has a desktop around it: store pages open in the player's browser, not in the local record.
        Mossgrove.Platform.UrlOpener.Current = new Mossgrove.Platform.DesktopUrlOpener();
        Host = new GameHost(_options, () => _audio.GetAwaiter().GetResult(), _clock, _storage);
        if (_art is not null)
            Art.Use(_art);
        StartWarmUp.Sounds();
        // A level asked for once the home page has been shown; a new player's first level is asked for by the start
        // itself, whose own pictures come first.
        var homeShown = false;
        Host.World.Scenes.LoadAsked += name =>
        {
            if (name == Mossgrove.Match3.Match3Scene.SceneName && homeShown)
                LevelArt.Ask();
        };
        Host.World.Scenes.SceneLoaded += (scene, _) =>
        {
            homeShown |= scene.Name == Mossgrove.UI.MainMenuScene.SceneName;
            if (scene.Name == Mossgrove.Match3.Match3Scene.SceneName)
            {
                StartWarmUp.LevelSounds();
                LevelSoundLoad.Load(Host.World.Audio.Device);
                WinWarmUp.Start();
            }
            _levelLoad.SceneLoaded(scene);
        };
        Log.Info($"Host: window {GraphicsDevice.PresentationParameters.BackBufferWidth} x {GraphicsDevice.PresentationParameters.BackBufferHeight}, "
                 + $"graphics {GraphicsDevice.Adapter.Description}, "
                 + (kept ? "frames kept from one to the next (drawn again where they change)" : "frames drawn whole"));
        Host.Start();
    }

    /// <summary>
    /// Shows the bars' colour over the whole window. The graphics driver learns the window's size only when a frame
    /// is shown, so until this has been done once at a size, a frame is drawn into a buffer of the old size (the
    /// window's first frames would fill only its top part). The two frames differ by a shade: if the window still
    /// holds the second once it is shown, the driver keeps what was drawn from one frame to the next (one that
    /// shows its buffers in turn holds the first), and the window can be drawn again only where it changes.
    /// </summary>
    private bool ShowBars()
    {
        GraphicsDevice.Clear(new Color(Bars.R, Bars.G, Bars.B + 1));
        GraphicsDevice.Present();
        GraphicsDevice.Clear(Bars);
        GraphicsDevice.Present();
        var held = new Color[1];
        GraphicsDevice.GetBackBufferData(new Rectangle(0, 0, 1, 1), held, 0, 1);
        return held[0].R == Bars.R && held[0].G == Bars.G && held[0].B == Bars.B;
    }

    internal Letterbox Box => Letterbox.Fit(GraphicsDevice.PresentationParameters.BackBufferWidth,
        GraphicsDevice.PresentationParameters.BackBufferHeight);

    protected override void Update(GameTime gameTime)
    {
        var host = Host!;
        if (_closeRequested)
        {
            Exit();
            return;
        }
        Timeline?.Began();
        InactiveSleepTime = BackgroundSleep(Photographing, System.Diagnostics.Stopwatch.GetElapsedTime(_playedAt));
        var paced = _options.Film is null && !Photographing;
        // Paced, each frame goes to the screen as the world steps, and what appears is timed on screen too.
        host.World.Time.ShowsFrames = paced;
        // A minimised window shows nothing, and its world is paused: it keeps the pace.
        var free = paced && host.World.StepsFreely && !_minimised;
        var due = free ? _pacer.Free() : paced ? _pacer.Wait() : 1;
        _frameDue = paced ? _pacer.DueAt : System.Diagnostics.Stopwatch.GetTimestamp();
        Timeline?.Waited(_pacer.SleptMs, _pacer.LateTicks);
        FollowDetail();
        var minimised = SdlWindowState.IsMinimised(Window.Handle);
        if (minimised != _minimised)
        {
            _minimised = minimised;
            Log.Info(minimised ? "Host: window minimised; pausing" : "Host: window restored; resuming");
            host.World.SetPaused(minimised);
            _renderer!.RedrawWhole();
        }
        var mouse = Mouse.GetState(Window);
        var (x, y, down) = SdlWindowState.Mouse(Window.Handle) ?? (mouse.X, mouse.Y, mouse.LeftButton == ButtonState.Pressed);
        var pointer = ((float)x, (float)y, down, mouse.ScrollWheelValue);
        if (pointer != _lastPointer || down || PointerFeed.Scripted is not null)
        {
            _lastPointer = pointer;
            Touched();
            var size = GraphicsDevice.PresentationParameters;
            if (x >= 0 && y >= 0 && x < size.BackBufferWidth && y < size.BackBufferHeight)
                _playedAt = _lastInputAt;
        }
        var pressed = SdlPresses.TakePress(out var pressedAt);
        _pointer.Feed(host.World.Input, Box, x, y, down, IsActive, mouse.ScrollWheelValue, pressed,
            pressed ? (pressedAt.X, pressedAt.Y) : null);
        var stepping = System.Diagnostics.Stopwatch.GetTimestamp();
        for (var i = 0; i < due && !_finishing; i++)
        {
            _steppedClock?.Advance(Clock.Step);
            host.Step();
            _levelLoad.Stepped();
            Stepped?.Invoke(this);
            CheckFinished();
        }
        CheckFinished();
        Timeline?.Stepped(due);
        // A frame whose steps took half of it (a screen being built) leaves the smaller picture levels for later.
        _renderer!.Textures.HoldMipmaps = System.Diagnostics.Stopwatch.GetElapsedTime(stepping) > BusySteps;
        if (!_finishing && !_updatedOnce && !Photographing)
        {
            // The framework's first update is never drawn (its loop draws from the second on), so the first picture is
            // built in the update that draws it. Holding the draw here would hold back that one instead.
            _updatedOnce = true;
            Timeline?.Ended();
            base.Update(gameTime);
            return;
        }
        if (!_finishing && free && host.World.StepsFreely && _mustDraw == 0 && _drawn > 0 && FreeFrameHeld())
        {
            // Frames that only wait are shown as often as the bar needs; the first one that shows more goes at once.
            // (The framework draws nothing after its first update, so the first frame drawn is not held back.)
            Suppress();
            base.Update(gameTime);
            return;
        }
        _drawBegan = System.Diagnostics.Stopwatch.GetTimestamp();
        if (!_finishing && Photographing)
        {
            // Only the frame photographed is drawn, so only its draw list is built.
            Suppress();
            base.Update(gameTime);
            return;
        }
        _list = host.BuildDrawList();
        if (!_finishing && FilmRoll.Remaining == 0 && _minimised)
        {
            Suppress();
        }
        else if (!_finishing && FilmRoll.Remaining == 0 && Held() is { } held)
        {
            if (held)
                FramesAmbientHeld++;
            else
                FramesKeptStill++;
            Timeline?.Built();
            Suppress();
            Shown?.Invoke(_frameDue, false);
        }
        else
        {
            Timeline?.Built();
        }
        base.Update(gameTime);
    }

    // When the last frame drawn began to be built, and when it had been shown.
    private long _drawBegan, _drawEnded;

    /// <summary>
    /// Whether a frame of a world stepping freely is left undrawn: until the next is due at the free rate, and until
    /// the steps have had three times as long as the last frame took to draw, so that a busy machine, slow to draw,
    /// spends at most a quarter of the wait drawing the bar; but never for longer than <see cref="FreeShowAtLeast"/>.
    /// </summary>
    private bool FreeFrameHeld()
    {
        var now = System.Diagnostics.Stopwatch.GetTimestamp();
        return System.Diagnostics.Stopwatch.GetElapsedTime(_shownAt, now) < FreeShowEvery
               || now - _drawEnded < Math.Min(3 * (_drawEnded - _drawBegan), FreeShowAtLeast);
    }

    /// <summary>However slowly frames are drawn, the bar of a world stepping freely is shown again after this long (0.15 s).</summary>
    private static readonly long FreeShowAtLeast = System.Diagnostics.Stopwatch.Frequency * 15 / 100;

    /// <summary>This frame is not drawn: it ends here.</summary>
    private void Suppress()
    {
        SuppressDraw();
        Timeline?.Ended();
    }

    /// <summary>
    /// A run that ends in a screenshot shows nobody its frames before the last: its steps go one after another as fast
    /// as they come, one a frame as in play, and only the frame photographed is drawn. Game time is the fixed step
    /// either way, so the picture is the one a paced run reaches after the same number of steps.
    /// </summary>
    private bool Photographing => _options.Film is null && (_options.Screenshot ?? _options.WindowScreenshot) is not null;

    /// <summary>
    /// The device clock of a run that photographs: it starts at the real time and moves one step with each step, so
    /// that whatever waits on the device's time waits the same number of steps however fast they are taken.
    /// </summary>
    private readonly ManualClock? _steppedClock;

    private readonly IDeviceClock _clock;
    private readonly Task<(GameStorage? Storage, string Message)> _storage;
    private readonly Task<IAudioDevice?> _audio;
    private readonly ArtLibrary? _art;

    /// <summary>
    /// The detail art is rasterised at: as the window shows the surface, or full for a picture of the whole surface,
    /// which is drawn at 1080 x 1920 whatever the window's size.
    /// </summary>
    private float WantedDetail() => _options.Screenshot is not null ? 1 : Art.DetailFor(Box.Scale);

    /// <summary>After a resize the art is made again at the new detail once the size has held for this long.</summary>
    private static readonly TimeSpan DetailSettles = TimeSpan.FromSeconds(0.3);

    private float _detailAsked;
    private long _detailAskedAt;

    private void FollowDetail()
    {
        var wanted = WantedDetail();
        if (wanted == Art.RasterScale)
            return;
        var now = System.Diagnostics.Stopwatch.GetTimestamp();
        if (wanted != _detailAsked)
        {
            _detailAsked = wanted;
            _detailAskedAt = now;
        }
        else if (System.Diagnostics.Stopwatch.GetElapsedTime(_detailAskedAt, now) >= DetailSettles)
        {
            Log.Info($"Host: art drawn at {wanted:0.###} of its size from now on");
            Art.RasterScale = wanted;
        }
    }

    private void CheckFinished()
    {
        if (_options.Frames is { } frames && Host!.Frames >= frames || FilmRoll.Finished)
            _finishing = true;
    }

    /// <summary>How long the framework sleeps between updates while the window has not the focus.</summary>
    internal static TimeSpan BackgroundSleep(bool photographing, TimeSpan sinceInput) =>
        photographing || sinceInput < StillPlayed ? TimeSpan.Zero : Background;

    /// <summary>The player moved, pressed, scrolled or typed: what answers is drawn at the full rate for a while.</summary>
    private void Touched() => _lastInputAt = System.Diagnostics.Stopwatch.GetTimestamp();

    /// <summary>
    /// Whether this frame is not drawn: false when it would show exactly what the window shows already (redrawn now
    /// and then anyway), true when it differs only in ambient motion and the last drawn frame is recent, null when it
    /// is drawn. After a resize two frames are drawn whatever they show: the driver takes the new size from the first
    /// one shown.
    /// </summary>
    private bool? Held()
    {
        var box = Box;
        _renderer!.PrepareShown(_list!, box);
        var signature = FrameSignature.Of(_list!, box.WindowWidth, box.WindowHeight, _firstShown, out var solid);
        var now = System.Diagnostics.Stopwatch.GetTimestamp();
        var sinceShown = System.Diagnostics.Stopwatch.GetElapsedTime(_shownAt, now);
        if (_mustDraw > 0)
            _mustDraw--;
        else if (signature == _shownSignature && _renderer.Textures.MipsPutIn == _shownMips && sinceShown < Refresh)
            return false;
        else if (solid == _shownSolid && ++_ambientHeld < AmbientEvery && System.Diagnostics.Stopwatch.GetElapsedTime(_lastInputAt, now) > InputGrace)
            return true;
        _ambientHeld = 0;
        _shownSignature = signature;
        _shownMips = _renderer.Textures.MipsPutIn;
        _shownSolid = solid;
        _shownAt = now;
        return null;
    }

    protected override void Draw(GameTime gameTime)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var list = _list ?? Host!.BuildDrawList();
        var box = Box;
        // A picture of the surface alone is drawn at its own size below; the window need not show it first.
        if (!Photographing || _options.WindowScreenshot is not null)
        {
            _bars!.Prepare(_renderer!, list, box);
            _renderer!.Render(list, box, Bars);
            _bars.Draw(box);
        }
        _drawSeconds += System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds;
        Timeline?.Rendered();
        _drawn++;
        if (_drawn % 600 == 0)
            Log.Info($"Host: {_drawn} frames drawn in {AverageDrawMilliseconds:0.00} ms each and shown in {_presentSeconds * 1000 / _drawn:0.00}, "
                     + $"{Host!.Frames} steps in {Host.AverageStepMilliseconds:0.00} ms each, "
                     + $"{FramesKeptStill} kept still, {FramesAmbientHeld} held back in ambient motion");
        base.Draw(gameTime);
        if (_options.Film is { } film && FilmRoll.Remaining > 0)
        {
            _capture!.SaveWindow(Path.Combine(film, $"frame-{_filmed++:000}.png"));
            FilmRoll.Took();
        }
        // The window's size reached the graphics driver before the first frame (see ShowBars), so even the first
        // frame drawn may be the one read back.
        if (!_finishing)
            return;
        if (_options.WindowScreenshot is { } windowShot)
            _capture!.SaveWindow(windowShot);
        if (_options.Screenshot is { } shot)
            _capture!.SaveSurface(_renderer!, list, shot);
        Log.Info($"Host: {Host!.Frames} steps in {Host.AverageStepMilliseconds:0.00} ms each, {_drawn} frames drawn in {AverageDrawMilliseconds:0.00} ms each");
        Log.Info($"Host: render targets drawn again whole {_renderer!.TargetsDrawnWhole} times, in part {_renderer.TargetsDrawnInPart} times"
                 + (_renderer.CheckParts ? $", {_renderer.PartPixelsDiffering} pixels of those parts differing from the target drawn whole" : "")
                 + $", the window {_renderer.WindowDrawnOverKept} times over a kept copy of what lay under its change");
        Exit();
    }

    /// <summary>
    /// Shows the frame. With software graphics this is where the frame is rasterised and copied to the window system,
    /// which at large windows costs far more than building and drawing it, so it is timed apart.
    /// </summary>
    protected override void EndDraw()
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        base.EndDraw();
        _drawEnded = System.Diagnostics.Stopwatch.GetTimestamp();
        if (Host?.World.Time is { ShowsFrames: true } frames)
            frames.NoteFrameShown();
        var shown = System.Diagnostics.Stopwatch.GetElapsedTime(started);
        _presentSeconds += shown.TotalSeconds;
        Timeline?.Shown(shown.Ticks * System.Diagnostics.Stopwatch.Frequency / TimeSpan.TicksPerSecond);
        Timeline?.Drawn();
        Timeline?.Ended();
        Shown?.Invoke(_frameDue, true);
    }

    private double _presentSeconds;

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _capture?.Dispose();
            _bars?.Dispose();
            _renderer?.Dispose();
            if (Host is null)
            {
                // A window that never opened leaves the data folder as it found it (a folder that failed to open holds nothing).
                ((IAsyncResult)_storage).AsyncWaitHandle.WaitOne();
                if (_storage.IsCompletedSuccessfully)
                    _storage.Result.Storage?.Dispose();
                ((IAsyncResult)_audio).AsyncWaitHandle.WaitOne();
                if (_audio.IsCompletedSuccessfully)
                    _audio.Result?.Dispose();
            }
        }
        base.Dispose(disposing);
    }
}
