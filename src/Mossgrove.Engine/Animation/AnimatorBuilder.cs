namespace Mossgrove.Engine;

/// <summary>
/// Builds an <see cref="AnimatorController"/> in code. The first state is the default one. State modifiers
/// (<see cref="Report"/>, <see cref="GoTo"/>, <see cref="Then"/>, <see cref="Speed"/>) act on the last state added.
/// Parameters named in conditions are declared by their use; declare them explicitly to give initial values.
/// <code>
/// node.Animator(a => a
///     .On("HIT", Clips.Wobble(sprite, 0.2f))                    // from any state on the trigger "HIT", then back to "Idle"
///     .On("BREAK", Clips.Topple(sprite)).Then(report: 1));      // reports 1 once the topple is over, and stays
///
/// node.Animator(a => a
///     .State("Idle", Clips.Pulse(sprite), report: 0)            // the first state is the default one
///         .GoTo("Matched", c => c.IsTrue("Matched"))
///     .State("Matched", Clips.Pop(sprite))
///         .GoTo("Exploded", exitTime: 1)                        // at the clip's end
///     .State("Exploded", report: 1));
/// </code>
/// </summary>
public sealed class AnimatorBuilder
{
    private readonly AnimatorController _controller;
    private AnimatorStateDefinition? _current;

    public AnimatorBuilder(string name) => _controller = new AnimatorController(name);

    private AnimatorStateDefinition Current =>
        _current ?? throw new InvalidOperationException($"Animator {_controller.Name}: add a state first");

    public AnimatorBuilder Bool(string name, bool initial = false) => Declare(name, AnimatorParameterType.Bool, initial ? 1 : 0);
    public AnimatorBuilder Int(string name, int initial = 0) => Declare(name, AnimatorParameterType.Int, initial);
    public AnimatorBuilder Float(string name, float initial = 0) => Declare(name, AnimatorParameterType.Float, initial);
    public AnimatorBuilder Trigger(string name) => Declare(name, AnimatorParameterType.Trigger, 0);

    private AnimatorBuilder Declare(string name, AnimatorParameterType type, float initial)
    {
        _controller.Parameters[name] = (type, initial);
        return this;
    }

    /// <summary>Adds a state playing a clip (none: an empty hold), optionally tagged with a reported index.</summary>
    public AnimatorBuilder State(string name, AnimationClip? clip = null, int? report = null)
    {
        _current = _controller.AddState(name, clip ?? AnimationClip.Empty(name));
        _current.ReportIndex = report;
        return this;
    }

    /// <summary>Makes the last state the one the animator starts in.</summary>
    public AnimatorBuilder Default()
    {
        _controller.DefaultState = Current;
        return this;
    }

    public AnimatorBuilder Report(int index)
    {
        Current.ReportIndex = index;
        return this;
    }

    public AnimatorBuilder Speed(float speed)
    {
        Current.Speed = speed;
        return this;
    }

    /// <summary>A transition from the last state. With <paramref name="exitTime"/> (normalised; 1 is the clip's end) it waits for that point.</summary>
    public AnimatorBuilder GoTo(string target, Action<AnimatorConditions>? when = null, float? exitTime = null)
    {
        Current.Transitions.Add(new AnimatorTransition(target, Conditions(when), exitTime));
        return this;
    }

    /// <summary>A transition taken from whichever state is current; checked before the state's own.</summary>
    public AnimatorBuilder FromAny(string target, Action<AnimatorConditions> when, bool canTransitionToSelf = false)
    {
        _controller.AnyStateTransitions.Add(new AnimatorTransition(target, Conditions(when), null, canTransitionToSelf));
        return this;
    }

    /// <summary>
    /// A state named after a trigger, entered from any state when the trigger is set (restarting it if it plays
    /// already). Unless <see cref="Then"/> says otherwise it returns to the default state at its clip's end.
    /// Without a state before it, an empty default state "Idle" is made first, so nothing plays until the trigger.
    /// </summary>
    public AnimatorBuilder On(string trigger, AnimationClip clip, int? report = null)
    {
        if (_controller.DefaultState is null)
            State("Idle");
        State(trigger, clip, report);
        FromAny(trigger, c => c.Trigger(trigger), canTransitionToSelf: true);
        var back = _controller.DefaultState!;
        if (!ReferenceEquals(back, Current))
            GoTo(back.Name, exitTime: 1);
        return this;
    }

    /// <summary>
    /// What follows the last state's clip. With <paramref name="report"/>, an empty state "{state}.Done" tagged with
    /// it is entered at the clip's end (and held, or left for <paramref name="next"/>); otherwise the clip's end leads
    /// to <paramref name="next"/>, by default the default state.
    /// </summary>
    public AnimatorBuilder Then(string? next = null, int? report = null)
    {
        var from = Current;
        from.Transitions.RemoveAll(t => t.Conditions.Length == 0 && t.ExitTime is not null);
        if (report is null)
        {
            from.Transitions.Add(new AnimatorTransition(next ?? _controller.DefaultState!.Name, NoConditions, 1));
            return this;
        }
        var done = _controller.AddState(from.Name + ".Done", AnimationClip.Empty(from.Name + ".Done"));
        done.ReportIndex = report;
        from.Transitions.Add(new AnimatorTransition(done.Name, NoConditions, 1));
        if (next is not null)
            done.Transitions.Add(new AnimatorTransition(next, NoConditions, 1));
        _current = done;
        return this;
    }

    /// <summary>An event on the last state's clip.</summary>
    public AnimatorBuilder Event(float normalisedTime, string name, Action? callback = null)
    {
        Current.Clip.Event(normalisedTime, name, callback);
        return this;
    }

    // The framework's empty array of a value type is set up by code compiled at run time, in the first scene.
    private static readonly AnimatorCondition[] NoConditions = new AnimatorCondition[0];

    private AnimatorCondition[] Conditions(Action<AnimatorConditions>? when)
    {
        if (when is null)
            return NoConditions;
        var conditions = new AnimatorConditions(_controller.Parameters);
        when(conditions);
        return conditions.List.ToArray();
    }

    public AnimatorController Build()
    {
        _controller.Validate();
        return _controller;
    }
}

/// <summary>The conditions of one transition; all must hold.</summary>
public sealed class AnimatorConditions
{
    // Every piece builds its animators' conditions, so a parameter a condition names is declared as it is named.
    private readonly Dictionary<string, (AnimatorParameterType Type, float Initial)> _declared;

    internal AnimatorConditions(Dictionary<string, (AnimatorParameterType Type, float Initial)> declared) => _declared = declared;

    internal List<AnimatorCondition> List { get; } = new(2);

    private AnimatorConditions Add(string name, AnimatorParameterType type, ConditionMode mode, float threshold = 0)
    {
        List.Add(new AnimatorCondition(name, mode, threshold));
        _declared.TryAdd(name, (type, 0));
        return this;
    }

    /// <summary>Taken while the trigger is latched; taking the transition consumes it.</summary>
    public AnimatorConditions Trigger(string name) => Add(name, AnimatorParameterType.Trigger, ConditionMode.If);
    public AnimatorConditions IsTrue(string name) => Add(name, AnimatorParameterType.Bool, ConditionMode.If);
    public AnimatorConditions IsFalse(string name) => Add(name, AnimatorParameterType.Bool, ConditionMode.IfNot);
    public AnimatorConditions Equal(string name, int value) => Add(name, AnimatorParameterType.Int, ConditionMode.Equals, value);
    public AnimatorConditions NotEqual(string name, int value) => Add(name, AnimatorParameterType.Int, ConditionMode.NotEqual, value);
    public AnimatorConditions Greater(string name, float value) => Add(name, AnimatorParameterType.Float, ConditionMode.Greater, value);
    public AnimatorConditions Less(string name, float value) => Add(name, AnimatorParameterType.Float, ConditionMode.Less, value);
}
