using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>
/// Runs exactly one of its states at a time and forwards the frame step to it. The initial state is entered
/// at start, over any state set before then.
/// </summary>
public sealed class StateMachine : SceneActor
{
    private readonly List<State> _allStates = new();
    private State? _initialState;

    private State? _currentState;

    public State? CurrentState
    {
        get => _currentState;
        set
        {
            _currentState = value;
            Changed?.Invoke(value);
        }
    }

    /// <summary>Told of every state set, as it is set: an owner that asks what state it is in many times a frame keeps the answer.</summary>
    public Action<State?>? Changed { get; set; }

    public IReadOnlyList<State> AllStates => _allStates;

    /// <summary>Authoring: adds a state (order decides typed lookup) and binds it to this machine.</summary>
    public TState Add<TState>(TState state, bool initial = false) where TState : State
    {
        _allStates.Add(state);
        state.Machine = this;
        if (initial)
            _initialState = state;
        return state;
    }

    protected override void Start()
    {
        if (_initialState != null)
            SetState(_initialState);
    }

    protected override void Update()
    {
        // A plain reference test: a destroyed state still counts as set.
        if (CurrentState is not null)
            CurrentState.OnStateUpdate();
    }

    public void SetState(State? state)
    {
        CurrentState?.OnExit();
        CurrentState = state;
        state?.OnEnter();
    }

    public void SetState<T>() where T : State
    {
        var found = GetState<T>();
        if (found != null)
            SetState(found);
        else
            Log.Error($"StateMachine cannot find state: {typeof(T).FullName}");
    }

    public T? GetState<T>() where T : State
    {
        foreach (var state in _allStates)
        {
            if (state is T t)
                return t;
        }
        return null;
    }
}
