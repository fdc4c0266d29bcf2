using Mossgrove.Core;
using Mossgrove.Desktop;
using Mossgrove.Engine;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>
/// One launch of the real game through the driver, from the first scene to where the boot hands over: the scenes
/// it loaded in order, the frames and real time it took, and the warnings and errors it logged.
/// </summary>
internal sealed class BootRun : IDisposable
{
    /// <summary>Where the boot hands over to the player: no load pending and the scene the player starts in active.</summary>
    public const int MaxFrames = 900;

    private readonly GameDriver _driver;
    private readonly List<string> _warnings = new();
    private readonly List<string> _errors = new();
    private readonly Dictionary<string, Action<string>> _onFirstActive = new();
    private SceneDirector? _scenes;

    public BootRun(GameDriver driver)
    {
        _driver = driver;
        Log.Logged += OnLogged;
        Watch(driver.World.Scenes);
    }

    public List<string> Loaded { get; } = new();

    public List<string> Active { get; } = new();

    public IReadOnlyList<string> Warnings => _warnings;

    public IReadOnlyList<string> Errors => _errors;

    public int Frames { get; private set; }

    public TimeSpan RealTime { get; private set; }

    /// <summary>The part of <see cref="RealTime"/> in which the game's thread waited for a processor busy with other work.</summary>
    public TimeSpan ProcessorWait { get; private set; }

    /// <summary>Runs after every frame the boot steps, to watch what each frame shows.</summary>
    public Action? EachFrame { get; set; }

    /// <summary>Runs a callback the first frame a scene is active (for pictures of the loading bar and the title).</summary>
    public void OnFirstActive(string scene, Action<string> callback) => _onFirstActive[scene] = callback;

    /// <summary>Steps until the boot ends in <paramref name="scene"/>; fails after <paramref name="maxFrames"/>, naming the scenes reached.</summary>
    public void RunUntilActive(string scene, int maxFrames = MaxFrames, bool pace = false)
    {
        var started = _driver.Frames;
        var watch = WallClock.StartThreadTimer();
        try
        {
            _driver.StepUntil(() =>
            {
                // Answers from other threads (loopback servers) need a little real time between frames.
                if (pace)
                    WallClock.LetOtherThreadsRun();
                EachFrame?.Invoke();
                var current = _driver.World.Scenes.ActiveScene.Name;
                if (Active.Count == 0 || Active[^1] != current)
                {
                    Active.Add(current);
                    if (_onFirstActive.Remove(current, out var callback))
                        callback(current);
                }
                return current == scene && LoadingManager.Instance is { IsLoading: false } && _driver.World.Scenes.PendingCount == 0;
            }, maxFrames, $"the boot to end in {scene}");
        }
        catch (TimeoutException e)
        {
            throw new TimeoutException($"{e.Message}; active scenes: {string.Join(" > ", Active)}; errors: {string.Join(" | ", _errors)}", e);
        }
        finally
        {
            Frames = _driver.Frames - started;
            RealTime = watch.Elapsed;
            ProcessorWait = watch.WaitingForProcessor;
        }
    }

    /// <summary>After a restart the driver has a new world: watch its scenes from the start.</summary>
    public void Restarted()
    {
        Loaded.Clear();
        Active.Clear();
        _warnings.Clear();
        _errors.Clear();
        Watch(_driver.World.Scenes);
    }

    private void Watch(SceneDirector scenes)
    {
        if (_scenes is not null)
            _scenes.SceneLoaded -= OnLoaded;
        _scenes = scenes;
        scenes.SceneLoaded += OnLoaded;
    }

    private void OnLoaded(Scene scene, SceneLoadMode mode) => Loaded.Add(scene.Name);

    private void OnLogged(LogLevel level, string line)
    {
        lock (_errors)
        {
            if (level == LogLevel.Error)
                _errors.Add(line);
            else if (level == LogLevel.Warning)
                _warnings.Add(line);
        }
    }

    /// <summary>Warnings or errors that tell of a wait that ran out.</summary>
    public IEnumerable<string> TimeOuts => _warnings.Concat(_errors)
        .Where(l => l.Contains("timed out", StringComparison.OrdinalIgnoreCase) || l.Contains("time-out", StringComparison.OrdinalIgnoreCase)
            || l.Contains("timeout", StringComparison.OrdinalIgnoreCase) || l.Contains("in time", StringComparison.OrdinalIgnoreCase));

    public void Dispose()
    {
        Log.Logged -= OnLogged;
        if (_scenes is not null)
            _scenes.SceneLoaded -= OnLoaded;
    }
}
