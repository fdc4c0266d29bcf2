using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Match3;
using Mossgrove.Platform;

namespace Mossgrove.Desktop;

/// <summary>
/// One seeded run of the whole game under a restless player, without a window: taps on whatever can be pressed
/// and anywhere else, swipes, idle spells, focus and pause changes, clock jumps and the server going away and
/// coming back. Every so often, and at the end, the player must find the way back to the home page. A thrown
/// exception that reaches the log, a home page that cannot be reached or a quit-and-boot that fails ends the run.
/// </summary>
public sealed class SoakRun : IDisposable
{
    private static readonly string[] Dismiss = { "Continue", "Claim", "Collect", "OK", "Next", "Tap to continue", "Close", "HomeButton", "Skip", "SkipButton",
        // The idle map's celebrations and modes, which each leave by their own button.
        "BusinessUnlockedButton", "BusinessUpgradedButton", "DecorationUnlockedDoneButton", "DecorationUnlockedButton",
        "DuplicateSkinDoneButton", "ChooseSkinCancelButton", "DecorateModeBackButton" };
    private readonly GameDriver _driver;
    private readonly GameRandom _random;
    private readonly List<string> _exceptions = new();

    private readonly bool _ownsDriver;

    /// <summary>Frames within which the menu's input must come back once the last event dialog has closed.</summary>
    public const int MenuInputFramesAfterEventDialog = 300;

    private bool _eventDialogShowing;
    private int? _eventDialogClosedAt;

    public SoakRun(int seed) : this(GameDriver.Start(seed: seed), seed) => _ownsDriver = true;

    /// <summary>A run over a game already started (it stays the caller's to dispose).</summary>
    public SoakRun(GameDriver driver, int seed = 1)
    {
        Seed = seed;
        _random = new GameRandom(seed * 104729 + 17);
        Log.Logged += OnLogged;
        _driver = driver;
        _driver.FailOnError = false;
    }

    public int Seed { get; }

    /// <summary>Why the run failed, or null while it holds.</summary>
    public string? Failure { get; private set; }

    public int Frames => _driver.Frames;

    public GameDriver Driver => _driver;

    /// <summary>Run before each action; a run that keeps to one part of the game brings the player back to it here.</summary>
    public Action? BeforeAct { get; set; }

    /// <summary>Plays until <paramref name="frames"/> frames have run or a fault is found; answers whether none was.</summary>
    public bool Run(int frames, int homeEvery = 20_000)
    {
        var nextHome = homeEvery;
        while (Failure is null && _driver.Frames < frames)
        {
            BeforeAct?.Invoke();
            Act();
            Check();
            if (Failure is null && _driver.Frames >= nextHome)
            {
                nextHome = _driver.Frames + homeEvery;
                GoHome();
            }
        }
        if (Failure is null)
            GoHome();
        return Failure is null;
    }

    private void OnLogged(LogLevel level, string line)
    {
        // Errors that the game words itself (a service down, a refused request) are expected here; a stack trace is not.
        if (level == LogLevel.Error && line.Contains("\n   at ", StringComparison.Ordinal))
            lock (_exceptions)
                _exceptions.Add(line);
    }

    private void Check()
    {
        lock (_exceptions)
        {
            if (_exceptions.Count > 0 && Failure is null)
                Failure = $"exception in frame {_driver.Frames}: {_exceptions[0]}";
        }
        if (Failure is null && _driver.World.IsQuitting)
            Restart();
        if (Failure is null)
            CheckMenuInputAfterEventDialogs();
    }

    /// <summary>
    /// Once the last event dialog has closed on the main menu, its input comes back within a bounded number of frames
    /// (the event phases would otherwise be stuck holding it), unless another dialog or a tutorial has taken over.
    /// </summary>
    private void CheckMenuInputAfterEventDialogs()
    {
        if (Mossgrove.Events.EventDialogTracker.AnyShowing)
        {
            (_eventDialogShowing, _eventDialogClosedAt) = (true, null);
            return;
        }
        if (_eventDialogShowing)
            (_eventDialogShowing, _eventDialogClosedAt) = (false, _driver.Frames);
        if (_eventDialogClosedAt is not { } closed)
            return;
        var onMenu = _driver.World.Scenes.ActiveScene.Name == Mossgrove.UI.MainMenuScene.SceneName;
        if (!onMenu || PopupManager.Instance is { IsPopupOpen: true } || (Mossgrove.Tutorial.TutorialManager.HasInstance && Mossgrove.Tutorial.TutorialManager.Instance!.IsTutorialRunning)
            || Mossgrove.UI.MainMenuInputController.Instance is { IsInputEnabled: true })
            _eventDialogClosedAt = null;
        else if (_driver.Frames - closed > MenuInputFramesAfterEventDialog)
            Failure = $"the menu's input had not come back {_driver.Frames - closed} frames after the last event dialog closed (frame {_driver.Frames}, "
                + $"event phase {Mossgrove.Events.EventManager.Instance?.CurrentEventUpdateState})";
    }

    /// <summary>One restless action: a tap, a swipe, an idle spell, a focus change, a clock jump, an outage or a restart.</summary>
    public void Act()
    {
        var roll = _random.Range(0, 100);
        try
        {
            if (roll < 45)
                TapControl();
            else if (roll < 58)
                _driver.TapAt(RandomPoint());
            else if (roll < 73)
                Swipe();
            else if (roll < 88)
                _driver.Step(_random.Range(1, 120));
            else if (roll < 92)
                FocusChange();
            else if (roll < 95)
                _driver.AdvanceClock(TimeSpan.FromSeconds(_random.Range(1f, 3 * 86400f)));
            else if (roll < 98)
                Outage();
            else if (roll < 99)
                Restart();
            else
                GoHome();
        }
        catch (InvalidOperationException e) when (e.Message.StartsWith("No camera", StringComparison.Ordinal))
        {
            _driver.Step();
        }
    }

    private Point2 RandomPoint() => new(_random.Range(0f, Screen.Width), _random.Range(0f, Screen.Height));

    private void TapControl()
    {
        var controls = _driver.World.Ui.TappableControls();
        if (controls.Count == 0)
        {
            _driver.Step();
            return;
        }
        var control = controls[_random.Range(0, controls.Count)];
        _driver.TapAt(EventSystem.ScreenCentre(control));
        _driver.Step(_random.Range(0, 20));
    }

    /// <summary>On a board, mostly a swap between neighbours; elsewhere a drag anywhere (page swipes, scroll lists).</summary>
    private void Swipe()
    {
        if (Board.Instance != null && Camera2D.Main != null && _random.Range(0, 4) != 0)
        {
            var tiles = Board.Instance.GetAllTiles().ToList();
            if (tiles.Count > 0)
            {
                var tile = tiles[_random.Range(0, tiles.Count)];
                var step = _random.Range(0, 4) switch { 0 => new Point2(1, 0), 1 => new Point2(-1, 0), 2 => new Point2(0, 1), _ => new Point2(0, -1) };
                var at = new Point2(tile.Node.Position.X, tile.Node.Position.Y);
                _driver.Swipe(_driver.ToSurface(at), _driver.ToSurface(at + step), _random.Range(2, 8));
                return;
            }
        }
        _driver.Swipe(RandomPoint(), RandomPoint(), _random.Range(2, 12));
    }

    private void FocusChange()
    {
        var pause = _random.Range(0, 2) == 0;
        if (pause)
            _driver.World.SetPaused(true);
        _driver.World.SetFocus(false);
        _driver.Step(_random.Range(1, 30));
        _driver.AdvanceClock(TimeSpan.FromSeconds(_random.Range(0f, 600f)));
        _driver.World.SetFocus(true);
        if (pause)
            _driver.World.SetPaused(false);
        _driver.Step();
    }

    /// <summary>The game server (when it is the local one) and the network go away, or come back.</summary>
    private void Outage()
    {
        var down = _random.Range(0, 2) == 0;
        if (GameServerServices.IsLocal)
            GameServerServices.Local.Offline = down;
        if (BootServices.Connectivity is ConnectivityProbe probe)
            probe.ReachableOverride = down ? false : null;
        _driver.Step();
    }

    private void Restart()
    {
        try
        {
            _driver.Restart();
            _driver.Step();
        }
        catch (Exception e)
        {
            Failure = $"the game did not boot again in frame {_driver.Frames}: {e.GetType().Name}: {e.Message}";
        }
    }

    /// <summary>The home page, uncovered, with the level button ready.</summary>
    public bool AtHome() =>
        _driver.World.Scenes.ActiveScene.Name == Mossgrove.UI.MainMenuScene.SceneName && _driver.CanTap("LevelButton");

    /// <summary>
    /// Finds the way home as a player would: the server comes back, dialogs are closed or carried on, a level is
    /// quit through its settings or, where it cannot be quit, played out with the best moves.
    /// </summary>
    /// <param name="quit">False: a level under way is played out rather than quit.</param>
    public void GoHome(int maxFrames = 12_000, bool quit = true)
    {
        if (GameServerServices.IsLocal)
            GameServerServices.Local.Offline = false;
        if (BootServices.Connectivity is ConnectivityProbe probe)
            probe.ReachableOverride = null;
        var until = _driver.Frames + maxFrames;
        while (_driver.Frames < until)
        {
            Check();
            if (Failure is not null)
                return;
            if (AtHome())
                return;
            var inLevel = GameModeMatch3.Instance is { HasEnded: false };
            if (!(quit && Press("Quit", "QuitButton")) && !Press(Dismiss) && !TapForLesson() && !(quit && inLevel && Press("SettingsButton")) && !PlayMove())
                _driver.Step(10);
            _driver.Step(5);
        }
        Failure = $"the home page could not be reached again by frame {_driver.Frames} (scene {_driver.World.Scenes.ActiveScene.Name}, "
            + $"idle map state {Mossgrove.Idle.IdleGame.Instance?.StateMachine?.CurrentState?.GetType().Name ?? "none"}, pressable: "
            + string.Join(", ", _driver.World.Ui.TappableControls().Take(12).Select(c => c.Path)) + ")";
    }

    private bool Press(params string[] names)
    {
        foreach (var name in names)
        {
            if (_driver.CanTap(name))
            {
                _driver.Tap(name);
                return true;
            }
        }
        return false;
    }

    /// <summary>A lesson that waits for a tap anywhere (its words after a move the bot made) holds every control under its shade.</summary>
    private bool TapForLesson()
    {
        if (Tutorial.TutorialManager.Instance is not { IsTutorialRunning: true, IsBetweenStages: false } lesson
            || !lesson.CompareTriggerType(Tutorial.TriggerType.SCREEN_CLICK) || lesson.CurrentStage is not { Node.ActiveInHierarchy: true })
            return false;
        _driver.TapAt(new Point2(Screen.SurfaceWidth / 2f, Screen.SurfaceHeight * 0.45f));
        return true;
    }

    private bool PlayMove()
    {
        if (GameModeMatch3.Instance is not { IsLoaded: true, HasEnded: false } mode || Board.Instance == null
            || !Board.Instance.IsBoardAtRest(true) || HandlePlayerClicks.Instance is not Match3HandlePlayerClicks { } input || !input.IsAtRest())
            return false;
        if (AutoplayBot.Choose(Board.Instance, mode) is not { } move)
            return false;
        var from = _driver.ToSurface(Board.Instance.GetTile(move.From)!.Node.Position);
        if (move.To is { } to)
            _driver.Swipe(from, _driver.ToSurface(Board.Instance.GetTile(to)!.Node.Position), 5);
        else
            _driver.TapAt(from);
        return true;
    }

    public void Dispose()
    {
        Log.Logged -= OnLogged;
        if (_ownsDriver)
            _driver.Dispose();
    }
}
