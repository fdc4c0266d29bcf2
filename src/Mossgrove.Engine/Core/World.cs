using System.Collections.Concurrent;
using System.Reflection;

namespace Mossgrove.Engine;

/// <summary>
/// One running game: its scenes, actors, routines, clocks and chance. <see cref="Step"/> advances exactly one
/// fixed frame in this order: scene requests, input, pointer events, start, fixed update, update, routines and task
/// continuations, animation, late update, end-of-frame routines, deferred destruction.
/// </summary>
public sealed partial class World
{
    [ThreadStatic]
    private static World? _current;

    private List<SceneActor> _toStart = new();
    private readonly List<SceneActor> _updating = new();
    private readonly List<SceneActor> _fixedUpdating = new();
    private readonly List<SceneActor> _lateUpdating = new();
    private readonly List<SceneActor> _focusListeners = new();
    private readonly List<EngineObject> _pendingDestroy = new();
    // Made with room for a few: an empty list of a value type shares a framework array set up by code compiled at run time.
    private readonly List<(EngineObject Target, float At)> _delayedDestroy = new(4);
    private List<SceneActor> _buildAwake = new();

    // Each batch that wakes or starts is walked as the list it was gathered in, while a new one gathers what joins
    // meanwhile; a walked list is kept for the next batch. Every piece made wakes a batch of two dozen actors.
    private List<SceneActor>? _spareBatch;

    private List<SceneActor> TakeBatch(ref List<SceneActor> gathering)
    {
        var batch = gathering;
        gathering = _spareBatch ?? new List<SceneActor>();
        _spareBatch = null;
        return batch;
    }

    private void ReturnBatch(List<SceneActor> batch)
    {
        batch.Clear();
        _spareBatch = batch;
    }
    private readonly List<IFrameSystem> _systems = new();
    private int _buildDepth;

    // Each kind's calls, boxed: a table of the enum would have the runtime prepare a copy of its own of every method
    // the table calls, as the first level starts, where a table of objects shares the code the art library's use.
    private static readonly ConcurrentDictionary<Type, object> Overrides = new();

    public World(IDeviceClock? clock = null, int seed = 1)
    {
        Time = new FrameClock(clock ?? new SystemClock());
        RulesRandom = new GameRandom(seed);
        CosmeticRandom = new GameRandom(seed ^ 0x5bd1e995);
        Context = new MainThreadContext();
        Routines = new RoutineScheduler(this);
        Timers = new TimerQueue(this);
        var previous = _current;
        _current = this;
        try
        {
            Scenes = new SceneDirector(this);
            RegisterSystems();
        }
        finally
        {
            _current = previous ?? this;
        }
    }

    /// <summary>The world that the static facades (Clock, Chance, Input) read.</summary>
    public static World Current => _current ?? throw new InvalidOperationException("No world is running");

    public static bool HasCurrent => _current is not null;

    /// <summary>Makes this world current and installs its synchronisation context on the calling thread.</summary>
    public void MakeCurrent()
    {
        _current = this;
        SynchronizationContext.SetSynchronizationContext(Context);
    }

    public FrameClock Time { get; }
    public GameRandom RulesRandom { get; }
    public GameRandom CosmeticRandom { get; }
    public MainThreadContext Context { get; }
    public RoutineScheduler Routines { get; }
    public TimerQueue Timers { get; }
    public SceneDirector Scenes { get; }

    public bool HasFocus { get; private set; } = true;
    public bool IsPaused { get; private set; }
    public bool IsQuitting { get; private set; }

    /// <summary>
    /// Set while the screen only waits, as a loading screen does: its work counts frames (a yield, a poll, a service
    /// that answers in the frame after it was asked) but the player needs none of them shown one by one. A window may
    /// then take each step as soon as the last is done rather than at the fixed pace, and show only some of them.
    /// Game time still moves one fixed step a frame and real time as it does, so every wait keeps its own kind: a
    /// wait on frames ends sooner, and one that gives a service its seconds to answer counts real time.
    /// </summary>
    public bool StepsFreely { get; set; }

    /// <summary>Raised once when the game is asked to end, after every actor heard it.</summary>
    public event Action? Quitting;

    /// <summary>Raised at the very end of every frame, after deferred destruction.</summary>
    public event Action? FrameEnded;

    /// <summary>Adds a system after those of an earlier phase, or of its phase and a lower or equal order.</summary>
    public T AddSystem<T>(T system) where T : IFrameSystem
    {
        // Placed by hand rather than sorted: a comparison inside this method is a kind of its own for each kind of
        // system, which the runtime makes the first time each world starts.
        var at = _systems.Count;
        while (at > 0 && RunsAfter(_systems[at - 1], system))
            at--;
        _systems.Insert(at, system);
        return system;
    }

    private static bool RunsAfter(IFrameSystem a, IFrameSystem b) => a.Phase != b.Phase ? a.Phase > b.Phase : a.Order > b.Order;

    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var s in _systems)
        {
            if (s is T t)
                return t;
        }
        return null;
    }

    partial void RegisterSystems();

    // ---- the frame ----

    public void Step()
    {
        var previous = _current;
        _current = this;
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context);
        try
        {
            Time.Advance(Clock.Step);
            Scenes.Step();
            RunSystems(FramePhase.Input);
            RunSystems(FramePhase.Pointer);
            RunStarts();
            // The fixed step equals the frame step, so it runs exactly once a frame.
            RunUpdates(_fixedUpdating, Calls.FixedUpdate);
            RunUpdates(_updating, Calls.Update);
            Timers.Step();
            Routines.StepFrame();
            Context.Pump();
            Scenes.StepAsked();
            RunSystems(FramePhase.Animate);
            RunUpdates(_lateUpdating, Calls.LateUpdate);
            RunSystems(FramePhase.Late);
            Routines.StepEndOfFrame();
            RunDestroys();
            RunSystems(FramePhase.EndOfFrame);
            FrameEnded?.Invoke();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previousContext);
            _current = previous ?? this;
        }
    }

    private void RunSystems(FramePhase phase)
    {
        foreach (var system in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_systems))
        {
            if (system.Phase != phase)
                continue;
            var before = AllocationsBy is null ? 0 : GC.GetAllocatedBytesForCurrentThread();
            try
            {
                system.Step(this);
                if (AllocationsBy is not null)
                    Measure(system.GetType(), "Step", before);
            }
            catch (Exception e)
            {
                Log.Exception(e, system.GetType().Name);
            }
        }
    }

    private void RunStarts()
    {
        // Actors that start now may create others; those start next frame, before their first update.
        var batch = TakeBatch(ref _toStart);
        foreach (var actor in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(batch))
        {
            actor.StartQueued = false;
            if (actor.Started || actor.IsDestroyed)
                continue;
            if (!actor.IsActiveAndEnabled)
                continue;
            actor.Started = true;
            Invoke(actor, static a => a.Start(), "Start");
            var calls = RecentCallsOf(actor);
            if ((calls & Calls.Update) != 0)
                _updating.Add(actor);
            if ((calls & Calls.FixedUpdate) != 0)
                _fixedUpdating.Add(actor);
            if ((calls & Calls.LateUpdate) != 0)
                _lateUpdating.Add(actor);
            if ((calls & (Calls.OnFocusChanged | Calls.OnPauseChanged | Calls.OnQuit)) != 0)
            {
                _focusListeners.Add(actor);
                if ((calls & Calls.OnFocusChanged) != 0 && !actor.IsDestroyed)
                    Invoke(actor, a => a.OnFocusChanged(HasFocus), "OnFocusChanged");
            }
        }
        ReturnBatch(batch);
    }

    private static readonly Action<SceneActor> FixedUpdateCall = static a => a.FixedUpdate();
    private static readonly Action<SceneActor> UpdateCall = static a => a.Update();
    private static readonly Action<SceneActor> LateUpdateCall = static a => a.LateUpdate();

    /// <summary>
    /// One of the frame's calls on every actor that overrides it and is switched on. Each frame makes hundreds of
    /// them, so while nothing measures allocations each is called straight, without a delegate or a second call.
    /// </summary>
    private static void RunUpdates(List<SceneActor> list, Calls which)
    {
        // Only the frame's start and destruction change these lists, so the walk takes them as spans.
        var actors = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list);
        if (AllocationsBy is not null)
        {
            var (call, what) = which switch
            {
                Calls.FixedUpdate => (FixedUpdateCall, "FixedUpdate"),
                Calls.Update => (UpdateCall, "Update"),
                _ => (LateUpdateCall, "LateUpdate"),
            };
            for (var i = 0; i < actors.Length; i++)
            {
                if (actors[i].IsActiveAndEnabled)
                    Invoke(actors[i], call, what);
            }
            return;
        }
        for (var i = 0; i < actors.Length; i++)
        {
            var actor = actors[i];
            if (!actor.IsActiveAndEnabled)
                continue;
            try
            {
                if (which == Calls.Update)
                    actor.Update();
                else if (which == Calls.LateUpdate)
                    actor.LateUpdate();
                else
                    actor.FixedUpdate();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{which} of {actor.GetType().Name} on {actor.Node?.Path}");
            }
        }
    }

    /// <summary>
    /// When set, the bytes allocated by each kind of actor's callbacks and by each frame system are added up here
    /// (the benchmark's report of what allocates at rest); null in play, where nothing is measured.
    /// </summary>
    public static Dictionary<(Type Kind, string What), long>? AllocationsBy { get; set; }

    public static void Measure(Type kind, string what, long before)
    {
        var by = AllocationsBy!;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        if (bytes > 0)
            by[(kind, what)] = by.GetValueOrDefault((kind, what)) + bytes;
    }

    internal static void Invoke(SceneActor actor, Action<SceneActor> call, string what)
    {
        var before = AllocationsBy is null ? 0 : GC.GetAllocatedBytesForCurrentThread();
        try
        {
            call(actor);
            if (AllocationsBy is not null)
                Measure(actor.GetType(), what, before);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{what} of {actor.GetType().Name} on {actor.Node?.Path}");
        }
    }

    [Flags]
    private enum Calls
    {
        Update = 1,
        FixedUpdate = 2,
        LateUpdate = 4,
        OnFocusChanged = 8,
        OnPauseChanged = 16,
        OnQuit = 32,
    }

    // The frame calls of kinds that started lately, by a hash of the kind: every piece or effect made starts a dozen
    // or two actors of as many kinds, and each asked the process's shared table.
    private readonly Type?[] _recentKinds = new Type?[RecentKinds];
    private readonly int[] _recentCalls = new int[RecentKinds];
    private const int RecentKinds = 64;

    private Calls RecentCallsOf(SceneActor actor)
    {
        var kind = actor.GetType();
        var slot = System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(kind) & (RecentKinds - 1);
        if (ReferenceEquals(_recentKinds[slot], kind))
            return (Calls)_recentCalls[slot];
        var calls = CallsOf(actor);
        _recentKinds[slot] = kind;
        _recentCalls[slot] = (int)calls;
        return calls;
    }

    /// <summary>The frame calls that the actor's kind overrides, found once for each kind.</summary>
    private static Calls CallsOf(SceneActor actor) =>
        (Calls)(Overrides.TryGetValue(actor.GetType(), out var calls) ? calls : Overrides.GetOrAdd(actor.GetType(), Overridden(actor)));

    /// <summary>
    /// The calls an actor overrides, from the methods its own virtual calls reach: a level's first start meets about a
    /// hundred kinds, and resolving six calls on an actor costs a fraction of searching its kind's methods by name.
    /// </summary>
    private static Calls Overridden(SceneActor actor)
    {
        var calls = default(Calls);
        if (Declares(new Action(actor.Update)))
            calls |= Calls.Update;
        if (Declares(new Action(actor.FixedUpdate)))
            calls |= Calls.FixedUpdate;
        if (Declares(new Action(actor.LateUpdate)))
            calls |= Calls.LateUpdate;
        if (Declares(new Action<bool>(actor.OnFocusChanged)))
            calls |= Calls.OnFocusChanged;
        if (Declares(new Action<bool>(actor.OnPauseChanged)))
            calls |= Calls.OnPauseChanged;
        if (Declares(new Action(actor.OnQuit)))
            calls |= Calls.OnQuit;
        return calls;
    }

    private static bool Declares(Delegate call) => call.Method.DeclaringType != typeof(SceneActor);

    /// <summary>
    /// Finds ahead, on the caller's thread, which frame calls each of these kinds of actor overrides: a start asks
    /// for hundreds of kinds for the first time, each a few searches of its methods.
    /// </summary>
    public static void LearnKinds(IEnumerable<Type> kinds)
    {
        foreach (var kind in kinds)
        {
            if (kind.IsSubclassOf(typeof(SceneActor)) && !kind.IsAbstract && !kind.ContainsGenericParameters)
                CallsOf(kind);
        }
    }

    private static Calls CallsOf(Type type) =>
        (Calls)Overrides.GetOrAdd(type, static object (kind) =>
        {
            var calls = default(Calls);
            foreach (var call in Enum.GetValues<Calls>())
            {
                var name = call.ToString();
                var m = kind.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
                    null, call is Calls.OnFocusChanged or Calls.OnPauseChanged ? new[] { typeof(bool) } : Type.EmptyTypes, null);
                if (m is not null && m.DeclaringType != typeof(SceneActor))
                    calls |= call;
            }
            return calls;
        });

    // ---- application events ----

    /// <summary>The link that started the game (from the host's command line), or the empty text.</summary>
    public string StartLink { get; set; } = "";

    /// <summary>A link opened into the running game, as text; raised on the main thread.</summary>
    public event Action<string>? LinkOpened;

    /// <summary>Delivers a link that the system opened into the game to everything listening.</summary>
    public void OpenLink(string link)
    {
        var previous = _current;
        _current = this;
        try
        {
            foreach (var listener in LinkOpened?.GetInvocationList() ?? Array.Empty<Delegate>())
            {
                try
                {
                    ((Action<string>)listener)(link);
                }
                catch (Exception e)
                {
                    Log.Exception(e, "Opened link");
                }
            }
        }
        finally
        {
            _current = previous ?? this;
        }
    }

    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;
        HasFocus = hasFocus;
        Broadcast(a => a.OnFocusChanged(hasFocus), "OnFocusChanged");
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        Broadcast(a => a.OnPauseChanged(paused), "OnPauseChanged");
    }

    /// <summary>Ends the game: pause first (which is when the game saves), then quit, then the world's own flush.</summary>
    public void Quit()
    {
        if (IsQuitting)
            return;
        var previous = _current;
        _current = this;
        try
        {
            SetPaused(true);
            IsQuitting = true;
            Broadcast(a => a.OnQuit(), "OnQuit");
            Quitting?.Invoke();
        }
        finally
        {
            _current = previous ?? this;
        }
    }

    private void Broadcast(Action<SceneActor> call, string what)
    {
        foreach (var actor in _focusListeners.ToArray())
        {
            if (!actor.IsDestroyed && actor.Started)
                Invoke(actor, call, what);
        }
    }
}

public enum FramePhase
{
    /// <summary>Reading the devices.</summary>
    Input,

    /// <summary>Interface pointer events, before any update sees the same press.</summary>
    Pointer,

    /// <summary>After routines: animators, particles, tweens.</summary>
    Animate,

    /// <summary>After the late update.</summary>
    Late,

    /// <summary>After deferred destruction; nothing here may change game state.</summary>
    EndOfFrame,
}

/// <summary>Engine-wide work done once a frame in a given phase (animation, physics, sound, pointer events).</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }

    int Order => 0;

    void Step(World world);
}
