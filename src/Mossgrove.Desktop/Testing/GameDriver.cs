using Mossgrove.Engine;

namespace Mossgrove.Desktop;

/// <summary>
/// Runs the real game without a window on a data folder of its own, on a manual clock, and plays it through the
/// real input path: taps controls by name or label as a player would (a covered or disabled control cannot be
/// tapped), swipes, steps frames, moves the clock and restarts the game in the same process.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    private readonly bool _ownsFolder;
    private readonly List<string> _errors = new();
    private GameHost _host;

    // The driver runs the game on the test's own thread, which is a pool thread, and steps frames that take no wall
    // time, keeping a core busy. Work the game hands to the pool (the configuration read at boot, probes, file
    // writes) must start at once: with the default few threads, one of them the test's and others the test host's,
    // the pool is slow to add more on a busy machine, the boot's wait for the configuration outlasts every frame
    // budget, and the work queued by each later game piles up behind it.
    static GameDriver()
    {
        ThreadPool.GetMinThreads(out var workers, out var io);
        ThreadPool.SetMinThreads(Math.Max(workers, 16), io);
    }

    private GameDriver(string dataDir, bool ownsFolder, int seed, DateTime startUtc, bool meetEvents, bool meetSeasonPass, bool offers, string? meetOffer,
        bool devTools, string? screen)
    {
        _screen = screen;
        _meetEvents = meetEvents;
        _meetSeasonPass = meetSeasonPass;
        _offers = offers || meetOffer != null;
        _meetOffer = meetOffer;
        _devTools = devTools;
        DataDir = dataDir;
        _ownsFolder = ownsFolder;
        Seed = seed;
        Clock = new ManualClock(startUtc);
        Log.Logged += OnLogged;
        _host = Boot();
    }

    /// <summary>Starts the game on a fresh temporary folder (or the one given), as a first launch would.</summary>
    /// <param name="devTools">Starts the game with the developer tools on, as the command-line option does.</param>
    /// <param name="screen">A screen of the screenshots to reach after boot, as the command-line option does.</param>
    public static GameDriver Start(string? dataDir = null, int seed = 1, DateTime? startUtc = null, bool meetEvents = false, bool meetSeasonPass = false,
        bool offers = false, string? meetOffer = null, bool devTools = false, string? screen = null)
    {
        var owns = dataDir is null;
        dataDir ??= Directory.CreateTempSubdirectory("mossgrove-driver-").FullName;
        return new GameDriver(dataDir, owns, seed, startUtc ?? new DateTime(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc), meetEvents, meetSeasonPass, offers,
            meetOffer, devTools, screen);
    }

    /// <summary>
    /// Whether the player of the next start meets the live events as new (their starting dialogs open by themselves),
    /// the shipped offers among them when they run.
    /// Scenarios about other screens start as a player who has seen each shipped event's first run, so that no
    /// starting dialog stands over what they test; the events still run.
    /// </summary>
    private readonly bool _meetEvents;
    private readonly bool _devTools;
    private readonly string? _screen;

    /// <summary>Whether the player of the next start meets the month's season pass as new, its starting dialog and tutorial ahead.</summary>
    private readonly bool _meetSeasonPass;

    /// <summary>
    /// Whether the shipped offers run. They open their dialogs at each run's start, so scenarios about other screens
    /// keep them out; those about the offers take them, met as seen apart from <see cref="_meetOffer"/> (an event id).
    /// </summary>
    private readonly bool _offers;

    private readonly string? _meetOffer;

    private void SeeShippedEvents()
    {
        // The season pass opens its starting dialog until the player has pressed its start button, whatever the runs.
        // Only at the first start: a later one must find the months as the player left them, ended ones included.
        if (!_meetSeasonPass && Frames == 0)
            foreach (var pass in Events.SeasonPassContent.Months(Clock.UtcNow))
                Events.SeasonPassEvent.SeenStartingDialog(pass);
        if (Prefs.HasKey(Events.EventRunCountSaveData.EVENT_RUN_COUNTS))
            return;
        var runs = new Events.EventRunCountSaveData();
        if (_offers && !_meetEvents)
            Events.OfferEventContent.SeeCurrentRuns(runs, _meetOffer);
        if (_meetEvents)
            return;
        foreach (var path in Events.CollectionEventContent.ShippedEvents)
            runs.AddRun(Events.CollectionEventContent.ReadDefinition(path).EventID);
        runs.AddRun(Events.WatchAdsEventContent.ReadDefinition(Events.WatchAdsEventContent.ShippedEvent).EventID);
    }

    public string DataDir { get; }

    public int Seed { get; }

    public ManualClock Clock { get; }

    public World World => _host.World;

    public GameHost Host => _host;

    /// <summary>Errors logged since the start (or the last <see cref="ClearErrors"/>).</summary>
    public IReadOnlyList<string> Errors => _errors;

    /// <summary>When set, an error logged during a step fails the step at once.</summary>
    public bool FailOnError { get; set; } = true;

    public int Frames { get; private set; }

    /// <summary>Runs after every whole frame, settings handed over; watchers read the game's state here.</summary>
    public Action? Stepped { get; set; }

    /// <summary>Runs before every boot, after process-wide state is cleared: a test's content replaces the shipped one here.</summary>
    public Action? BeforeBoot { get; set; }

    private GameHost Boot()
    {
        var host = new GameHost(new HostOptions { DataDir = DataDir, Seed = Seed, Headless = true, DevTools = _devTools, Screen = _screen }, openAudio: null, Clock);
        Events.OfferEventContent.RunsShippedOffers = _offers;
        SeeShippedEvents();
        BeforeBoot?.Invoke();
        host.Start();
        return host;
    }

    private void OnLogged(LogLevel level, string line)
    {
        if (level == LogLevel.Error)
            lock (_errors)
                _errors.Add(line);
    }

    public void ClearErrors()
    {
        lock (_errors)
            _errors.Clear();
    }

    /// <summary>
    /// Whether the frames go to a screen as they would in a paced window, each one shown after its step: what appears
    /// is then timed on screen as well as in steps. Off, as without a window.
    /// </summary>
    public bool ShowsFrames { get; set; }

    /// <summary>Steps whole frames, moving the device clock one fixed step with each.</summary>
    public void Step(int frames = 1) => Step(frames, ShowsFrames);

    /// <summary>
    /// Steps as a window that fell behind (a slow frame) takes the steps it missed: together, none of them shown.
    /// </summary>
    public void CatchUp(int steps) => Step(steps, false);

    private void Step(int frames, bool shown)
    {
        for (var i = 0; i < frames; i++)
        {
            var before = _errors.Count;
            Clock.Advance(Engine.Clock.Step);
            World.Time.ShowsFrames = ShowsFrames;
            _host.Step();
            if (shown)
                World.Time.NoteFrameShown();
            Frames++;
            Stepped?.Invoke();
            if (FailOnError && _errors.Count > before)
                throw new InvalidOperationException($"An error was logged in frame {Frames}: {_errors[before]}");
        }
    }

    /// <summary>Steps until the condition holds; fails after <paramref name="maxFrames"/> frames, naming what it waited for.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames, string what)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return i;
            Step();
        }
        if (condition())
            return maxFrames;
        throw new TimeoutException($"Waited {maxFrames} frames for {what}");
    }

    /// <summary>Moves the calendar and the monotonic clock forward without stepping, as time passing while the game sleeps.</summary>
    public void AdvanceClock(TimeSpan span) => Clock.Advance(span.TotalSeconds);

    /// <summary>Quits the game as closing the window would, clears every process-wide state and boots again on the same folder.</summary>
    public void Restart()
    {
        _host.Dispose();
        Statics.ResetAll();
        _host = Boot();
    }

    /// <summary>
    /// Kills the game between two frames, as the system ending the process would (no quit sequence, nothing of the
    /// frame in progress stored), clears every process-wide state and boots again on the same folder.
    /// </summary>
    public void Kill()
    {
        _host.Kill();
        Statics.ResetAll();
        _host = Boot();
    }

    public void Dispose()
    {
        Log.Logged -= OnLogged;
        _host.Dispose();
        Statics.ResetAll();
        if (_ownsFolder)
        {
            try
            {
                Directory.Delete(DataDir, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
