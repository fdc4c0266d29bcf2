using Mossgrove.Engine;

namespace Mossgrove.Desktop;

/// <summary>What the host hands the game's boot: the command line, the data folder and the sound device.</summary>
/// <param name="Audio">The sound device, or null when there is none (the game then runs silent).</param>
public sealed record HostServices(HostOptions Options, string DataDir, IAudioDevice? Audio);

/// <summary>
/// One run of the game, with or without a window: it owns the world, boots the game once and steps one fixed
/// frame per call. The window only feeds input into it and draws what it builds.
/// </summary>
public sealed class GameHost : IDisposable
{
    // Every run keeps its data under the game's own name, however it was started (the program, a test, a tool).
    static GameHost() => AppIdentity.Name = Program.AppName;

    private readonly FrameDrawer _drawer = new();
    private readonly DrawList _drawList = new();

    /// <summary>
    /// The game's boot: registers the scenes and starts the first load. It runs once, with the world current,
    /// before the first frame.
    /// </summary>
    public static Action<World, HostServices> Boot { get; set; } = (world, _) => Mossgrove.Core.GameScenes.Boot(world);

    /// <param name="openAudio">Opens the sound device (null: none); called once the log is open, so its complaints are kept.</param>
    /// <exception cref="DataFolderInUseException">Another copy of the game holds the data folder.</exception>
    /// <param name="opening">The data folder already being opened (see <see cref="OpenStorage"/>) with the same clock.</param>
    public GameHost(HostOptions options, Func<IAudioDevice?>? openAudio, IDeviceClock? clock = null,
        Task<(GameStorage? Storage, string Message)>? opening = null)
    {
        var device = clock ?? new SystemClock();
        var (storage, message) = opening is null ? Open(options, device) : opening.GetAwaiter().GetResult();
        if (storage is null)
            throw new DataFolderInUseException(message);
        Storage = storage;
        Art.CacheFolder = Path.Combine(Storage.Folder, "cache", "art");
        LoadServiceSettings(Storage.Folder);
        Mossgrove.Debug.DeveloperTools.Enabled = options.DevTools
            || Mossgrove.Debug.DeveloperTools.IsOn(Mossgrove.Platform.ServiceSettings.Current.Get(Mossgrove.Platform.ServiceKeys.DeveloperTools));
        if (Mossgrove.Debug.DeveloperTools.Enabled)
            Log.Info("Host: the developer tools are on");
        Services = new HostServices(options, Storage.Folder, openAudio?.Invoke());
        World = new World(device, options.Seed) { StartLink = options.Link ?? "" };
        World.UseStorage(Storage);
        if (Services.Audio is { } audio)
            World.Audio.Device = audio;
        // Rendered sounds are kept beside the save, so only the first run pays for synthesising them.
        SoundLibrary.CacheFolder = Path.Combine(Storage.Folder, "cache", "sounds");
        World.Quitting += () => Log.Info($"Host: the game quit after {Frames} frames");
        World.MakeCurrent();
    }

    /// <summary>
    /// Starts opening the data folder's lock, log, settings and secret store on a worker: a window opens meanwhile,
    /// and the host made after it takes the result.
    /// </summary>
    public static Task<(GameStorage? Storage, string Message)> OpenStorage(HostOptions options, IDeviceClock clock) =>
        Task.Run(() => Open(options, clock));

    private static (GameStorage? Storage, string Message) Open(HostOptions options, IDeviceClock clock)
    {
        var args = options.DataDir is null ? Array.Empty<string>() : new[] { "--data-dir", options.DataDir };
        return GameStorage.TryOpen(args, clock, out var storage, out var message) ? (storage, message) : (null, message);
    }

    // The hosts, keys and secrets of the outside services: the data folder's settings file, environment over it.
    // A malformed file is one error naming the key; the run then contacts nothing outside, as with no file.
    private static void LoadServiceSettings(string folder)
    {
        try
        {
            Mossgrove.Platform.ServiceSettings.Current =
                Mossgrove.Platform.ServiceSettings.Load(Path.Combine(folder, Mossgrove.Platform.ServiceSettings.FileName));
        }
        catch (Mossgrove.Platform.ServiceSettingsException e)
        {
            Log.Error("Host: " + e.Message);
            Mossgrove.Platform.ServiceSettings.Current = new Mossgrove.Platform.ServiceSettings();
        }
    }

    /// <summary>The data folder's lock, log, settings and files; released when the host is disposed.</summary>
    public GameStorage Storage { get; }

    public World World { get; }

    public HostServices Services { get; }

    /// <summary>Frames stepped so far.</summary>
    public int Frames { get; private set; }

    public void Start()
    {
        Log.Info($"Host: starting in {Services.DataDir} with seed {Services.Options.Seed}");
        World.MakeCurrent();
        try
        {
            Boot(World, Services);
            if (Services.Options.Screen is { } screen)
                ShotScreens.Reach(World, screen);
        }
        catch (Exception e) when (e is not ArgumentException)
        {
            Log.Exception(e, "Boot");
        }
    }

    /// <summary>Average real time of one world step, in milliseconds.</summary>
    public double AverageStepMilliseconds => Frames == 0 ? 0 : _stepSeconds * 1000 / Frames;

    private double _stepSeconds;

    public void Step()
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        World.MakeCurrent();
        try
        {
            World.Step();
        }
        catch (Exception e)
        {
            // The world guards each actor; this is a fault of the frame itself, which must not end the game.
            Log.Exception(e, "Frame");
        }
        Frames++;
        _stepSeconds += System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds;
    }

    /// <summary>Builds this frame's draw list; the renderer draws it as given.</summary>
    public DrawList BuildDrawList()
    {
        World.MakeCurrent();
        try
        {
            _drawer.Build(World, _drawList);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Drawing");
            _drawList.Clear();
        }
        return _drawList;
    }

    /// <summary>Pause, quit and the world's own flush, before the window goes away.</summary>
    public void Quit()
    {
        World.MakeCurrent();
        World.Quit();
    }

    /// <summary>
    /// Ends the run as a killed process ends: no pause, quit or destroy handler runs and the frame in progress is
    /// not stored; only the data folder is released so that the next run can open it.
    /// </summary>
    public void Kill()
    {
        Art.FlushCache();
        Services.Audio?.Dispose();
        Storage.Settings.DisposeLosingFrame();
        Storage.Dispose();
    }

    public void Dispose()
    {
        Quit();
        Art.FlushCache();
        World.Dispose();
        Mossgrove.Platform.JsonLinesFile.WaitForWrites();
        Mossgrove.Platform.GameServerServices.CloseLocal();
        Services.Audio?.Dispose();
        Storage.Dispose();
    }
}
