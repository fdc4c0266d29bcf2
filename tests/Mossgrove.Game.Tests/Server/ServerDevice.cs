using Mossgrove.Analytics;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Platform;
using Mossgrove.Progression;
using Mossgrove.Server;

namespace Mossgrove.Game.Tests.Server;

/// <summary>
/// One device of the game on a shared local server: its own data folder and device id, the persistent
/// progression and the server session. Devices run one at a time; a second device on the same folder is the
/// next launch of the first.
/// </summary>
public sealed class ServerDevice : IDisposable
{
    private readonly GameStorage _storage;
    private readonly List<string> _errors = new();
    private bool _disposed;

    public ServerDevice(LocalGameServer server, string deviceId, string folder, DateTime start, bool idle = false)
    {
        Statics.ResetAll();
        Mossgrove.Match3.Match3Scene.RegisterContent();
        Folder = folder;
        Clock = new ManualClock(start);
        Assert.True(GameStorage.TryOpen(new[] { "--data-dir", folder }, Clock, out var storage, out var message), message);
        _storage = storage!;
        World = new World(Clock);
        World.UseStorage(_storage);
        World.MakeCurrent();
        GameServerServices.Local = server;
        ApplicationRuntime.DeviceUniqueIdentifier = () => deviceId;
        Log.Logged += OnLogged;
        new SceneNode("Analytics").AddComponent<AnalyticsManager>();
        Game = MossgroveProgressionHandler.Template.Instantiate();
        Game.Configure(100);
        Handler = new SceneNode("CloudServiceHandler").AddComponent<NakamaHandler>();
        // The idle records' owner, as the boot makes it: it registers with the cloud before the first load.
        if (idle)
            new SceneNode("IdleGameDataManager").AddComponent<Mossgrove.Idle.IdleGameDataManager>();
        Step();
    }

    public string Folder { get; }
    public ManualClock Clock { get; }
    public World World { get; }
    public MossgroveProgressionHandler Game { get; }
    public NakamaHandler Handler { get; }
    public NakamaDataManager Data => (NakamaDataManager)Handler.CloudIOService;
    public NakamaAuthenticator Auth => (NakamaAuthenticator)Handler.AuthenticationService;
    public IReadOnlyList<string> Errors => _errors;
    public string? UserId => Handler.Connection.Account?.User.Id;

    public int Levels
    {
        get => Game.GetLevelsCompleted(MossgroveProgressionHandler.GAME_MODE);
        set => Prefs.SetInt(ProgressionHandler.GetProgressKey(MossgroveProgressionHandler.GAME_MODE), value);
    }

    private void OnLogged(LogLevel level, string line)
    {
        if (level == LogLevel.Error)
            _errors.Add(line);
    }

    /// <summary>Forgets the error lines a test expected, so that any other one still fails it.</summary>
    public void ClearErrorsOf(params string[] expected) => _errors.RemoveAll(e => expected.Any(x => e.Contains(x, StringComparison.Ordinal)));

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(Engine.Clock.Step);
            World.Step();
        }
    }

    /// <summary>Steps frames until the task ends (it answers on the main thread) and gives its result.</summary>
    public T Run<T>(Task<T> task, int maxFrames = 600)
    {
        Run((Task)task, maxFrames);
        return task.Result;
    }

    public void Run(Task task, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames && !task.IsCompleted; i++)
        {
            Step();
            // The local server answers on other threads too; they get a moment between frames.
            if (!task.IsCompleted)
                WallClock.LetOtherThreadsRun();
        }
        Assert.True(task.IsCompleted, "the task did not end");
        task.GetAwaiter().GetResult();
    }

    public void StepUntil(Func<bool> condition, int maxFrames = 2000)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
        {
            Step();
            if (!condition())
                WallClock.LetOtherThreadsRun();
        }
        Assert.True(condition(), "the condition was not met in time");
    }

    public void Boot() => Run(Handler.Initialize());

    /// <summary>The game's save after a level: "STATS" with the usual flags.</summary>
    public void SaveStats() => Run(ProgressionHandler.SaveProgressNow(Data));

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Log.Logged -= OnLogged;
        World.Quit();
        World.Dispose();
        _storage.Dispose();
        Statics.ResetAll();
    }
}

/// <summary>One local server on a temporary file and the devices that take turns on it.</summary>
public sealed class ServerWorld : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("mossgrove-devices").FullName;
    private readonly Dictionary<string, string> _folders = new();
    private ServerDevice? _current;

    public ServerWorld()
    {
        // Devices start on today's date, as a player's would.
        Now = new SystemClock().UtcNow;
        Server = new LocalGameServer(Path.Combine(_root, LocalGameServer.FileName), new byte[32], "server-key", "http-key", () => _current?.Clock.UtcNow ?? Now);
    }

    public LocalGameServer Server { get; }

    /// <summary>Where the next device's clock starts; devices share one calendar.</summary>
    public DateTime Now { get; set; }

    /// <summary>Launches the game on a device (its folder kept between launches) and opens its session.</summary>
    public ServerDevice Launch(string name, bool boot = true, string? device = null, bool idle = false)
    {
        Close();
        if (!_folders.TryGetValue(name, out var folder))
            _folders[name] = folder = Directory.CreateDirectory(Path.Combine(_root, name)).FullName;
        _current = new ServerDevice(Server, DeviceId(device ?? name), folder, Now, idle);
        if (boot)
            _current.Boot();
        return _current;
    }

    /// <summary>Closes the running device and moves the shared calendar on to its time.</summary>
    public void Close()
    {
        if (_current is null)
            return;
        Now = _current.Clock.UtcNow;
        _current.Dispose();
        _current = null;
    }

    /// <summary>Runs a bare client's call away from the game's thread, which is not stepped meanwhile, and waits for it.</summary>
    public static T Await<T>(Func<Task<T>> call) => Task.Run(call).GetAwaiter().GetResult();

    public static string DeviceId(string name) => "device-" + name + "-0123456789";

    /// <summary>A bare client on the same server, as another device or another player would hold one.</summary>
    public Nakama.Client RawClient() => new("http", "127.0.0.1", 7350, "server-key", new LocalHttpAdapter(Server), false)
    {
        GlobalRetryConfiguration = new Nakama.RetryConfiguration(1, 0, (_, _) => { }, Nakama.RetryJitter.FullJitter),
    };

    /// <summary>The levels completed in the server's copy of that device account's progress.</summary>
    public int ServerLevel(string device)
    {
        var client = RawClient();
        var session = Await(() => client.AuthenticateDeviceAsync(DeviceId(device), null, false));
        var read = Await(() => client.ReadStorageObjectsAsync(session, new Nakama.IApiReadStorageObjectId[]
            { new Nakama.StorageObjectId { Collection = "stats", Key = "metadata", UserId = session.UserId } }));
        return (int)Newtonsoft.Json.Linq.JObject.Parse(read.Objects.Single().Value)["CurrentLevel"]! - 1;
    }

    public static string FacebookToken(string who) => LocalGameServer.TestTokenPrefix + "facebook-" + who;

    public void Dispose()
    {
        _current?.Dispose();
        Server.Dispose();
        Directory.Delete(_root, true);
    }
}

/// <summary>An owner whose objects cannot be listed for a load: every reload through it fails.</summary>
internal sealed class BrokenOnLoad : ICloudIOServiceSubscriber
{
    public string GetSubscriberKey() => "BROKEN";

    public List<StorageObjectInfo> GetStorageObjectInfos(bool includeData, bool checkDiff) =>
        includeData ? new List<StorageObjectInfo>() : throw new InvalidOperationException("broken load");

    public StorageObjectInfo? GetSingleStorageObjectInfo(string dataKey, bool checkDiff) => null;

    public Task SaveSingleDataToRemote(string dataKey, bool reloadIfSaveFails, bool ignoreVersion, bool checkDiff) => Task.CompletedTask;

    public void UpdateLocalSaveData(string dataKey, string jsonData, bool isReload) { }

    public string GetVersionKey(string baseKey) => baseKey;

    public bool CompareData(string key, string data1, string data2) => true;
}
