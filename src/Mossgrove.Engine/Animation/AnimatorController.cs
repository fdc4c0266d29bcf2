namespace Mossgrove.Engine;

public enum AnimatorParameterType
{
    Bool,
    Int,
    Float,
    Trigger,
}

public enum ConditionMode
{
    If,
    IfNot,
    Equals,
    NotEqual,
    Greater,
    Less,
}

/// <summary>A test on one parameter; a trigger condition is met while the trigger is latched.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0);

/// <summary>
/// A way out of a state (or out of any state). With an exit time it may only be taken once the state's
/// normalised time of the current pass reaches it; without conditions it is then taken at that moment.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string target, AnimatorCondition[] conditions, float? exitTime, bool canTransitionToSelf = false)
    {
        Target = target;
        Conditions = conditions;
        ExitTime = exitTime;
        CanTransitionToSelf = canTransitionToSelf;
    }

    public string Target { get; }
    // An array: read through the list interface, the conditions' list was compiled at run time for the first level.
    public AnimatorCondition[] Conditions { get; }
    public float? ExitTime { get; }

    /// <summary>For any-state transitions: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; }
}

/// <summary>A state of a controller: a clip, a speed, an optional reported index and its transitions.</summary>
public sealed class AnimatorStateDefinition
{
    internal AnimatorStateDefinition(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }
    public AnimationClip Clip { get; internal set; }
    public float Speed { get; internal set; } = 1;

    /// <summary>Only tagged states report entering and leaving; 0 is a real index.</summary>
    public int? ReportIndex { get; internal set; }

    public List<AnimatorTransition> Transitions { get; } = new();
}

/// <summary>
/// The states, parameters and transitions of an animator, built in code (see <see cref="AnimatorBuilder"/>).
/// Its clips' tracks hold the nodes they move, so a controller (and any override set) is built for the object it
/// animates, normally in that object's template; each animator keeps its own parameters and time.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorStateDefinition> _states = new();

    public AnimatorController(string name) => Name = name;

    public string Name { get; }

    public AnimatorStateDefinition? DefaultState { get; internal set; }

    public IReadOnlyCollection<AnimatorStateDefinition> States => _states.Values;

    public List<AnimatorTransition> AnyStateTransitions { get; } = new();

    /// <summary>Declared parameters and their initial values (bools and triggers as 0 or 1).</summary>
    public Dictionary<string, (AnimatorParameterType Type, float Initial)> Parameters { get; } = new();

    public AnimatorStateDefinition? FindState(string name) => _states.GetValueOrDefault(name);

    internal AnimatorStateDefinition AddState(string name, AnimationClip clip)
    {
        if (_states.ContainsKey(name))
            throw new InvalidOperationException($"Animator {Name} already has a state {name}");
        var state = new AnimatorStateDefinition(name, clip);
        _states.Add(name, state);
        DefaultState ??= state;
        return state;
    }

    /// <summary>Fails when a transition leads to a state that does not exist: a typo would otherwise hang the game quietly.</summary>
    internal void Validate()
    {
        // Every piece builds its own controllers, so this runs hundreds of times a level: plain loops, no sequences.
        foreach (var t in AnyStateTransitions)
            ValidateTarget(t);
        foreach (var state in _states.Values)
        {
            foreach (var t in state.Transitions)
                ValidateTarget(t);
        }
    }

    private void ValidateTarget(AnimatorTransition t)
    {
        if (!_states.ContainsKey(t.Target))
            throw new InvalidOperationException($"Animator {Name} has a transition to the unknown state {t.Target}");
    }
}
