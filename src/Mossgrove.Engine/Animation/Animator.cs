namespace Mossgrove.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its node. It steps in the world's animation phase with the scaled
/// frame time, window or not, and only there: parameter setters never move the state, and every enter and exit of
/// a tagged state is reported from the step, in order, even when one long frame crosses several states.
/// The first evaluation happens after the animator has started, so listeners added at creation, or in Start,
/// hear the initial state being entered.
/// </summary>
public sealed partial class Animator : SceneActor
{
    private readonly Dictionary<string, Parameter> _parameters = new();
    // Made with the first warning: every piece carries two animators, and hardly any ever warns.
    private HashSet<string>? _warned;
    private AnimatorController? _controller;
    private AnimatorStateDefinition? _state;
    private float _time;
    private int _pass;
    private bool _passFresh;
    private string? _pendingPlay;
    private bool _ambient;

    // The state whose transitions without an exit time were all found unmet, with no parameter changed since: they
    // read nothing else, so until a parameter changes or another state is entered they stay unmet.
    private AnimatorStateDefinition? _settled;

    // Whether that state has a transition with an exit time, which the passing time alone may meet.
    private bool _settledTimed;

    private sealed class Parameter
    {
        public AnimatorParameterType Type;
        public float Value;
    }

    /// <summary>Raised with the index of a tagged state when it is entered (from the animation step only).</summary>
    public event Action<int>? StateEntered;

    /// <summary>Raised with the index of a tagged state when it is left (from the animation step only).</summary>
    public event Action<int>? StateExited;

    /// <summary>Raised with the name of every clip event as it fires (after the event's own callback).</summary>
    public event Action<string>? EventFired;

    public AnimatorController? Controller
    {
        get
        {
            Realise();
            return _controller;
        }
        set
        {
            _deferred = null;
            _deferredEntered = false;
            _controller = value;
            _parameters.Clear();
            _state = null;
            _pendingPlay = null;
            if (value is null)
                return;
            // Room for them all at once rather than grown as they come: every piece's animator takes a controller.
            _parameters.EnsureCapacity(value.Parameters.Count);
            foreach (var (name, (type, initial)) in value.Parameters)
                _parameters[name] = new Parameter { Type = type, Value = initial };
        }
    }

    /// <summary>Clips swapped by name; takes effect at the next step, keeping the state and its time.</summary>
    public AnimatorOverrideSet? Overrides { get; set; }

    /// <summary>
    /// The node that the clips' posing tracks and events move (see <see cref="Track(Curve, Action{SceneNode, float})"/>);
    /// the animator's own node when unset. Clips that pose their subject can be shared by every animator of a kind.
    /// </summary>
    public SceneNode? Subject { get; set; }

    /// <summary>
    /// Off by default: switching the animator or its node off sends it back to the start with its initial
    /// parameters, so a dialog or a variant shown again plays from its default state (reported anew) and a trigger
    /// fired while it was hiding does not hide it again at once. On, state and parameters are both kept.
    /// </summary>
    public bool KeepStateOnDisable { get; set; }

    /// <summary>Multiplies the frame time.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>The state being played; null until the first evaluation.</summary>
    public string? CurrentStateName => Realised()._state?.Name;

    public int? CurrentReportIndex => Realised()._state?.ReportIndex;

    /// <summary>Passes completed plus the fraction of the current one (a held clip stays at 1).</summary>
    public float NormalisedTime
    {
        get
        {
            if (Realised()._state is not { } state)
                return 0;
            var length = ClipOf(state).Duration;
            return _pass + (length > 0 ? _time / length : 1);
        }
    }

    public AnimationClip? CurrentClip => Realised()._state is { } state ? ClipOf(state) : null;

    public bool IsInState(string name) => Realised()._state?.Name == name;

    /// <summary>Asks for a state; the switch, and its reports, happen in the next animation step.</summary>
    public void Play(string stateName)
    {
        Realise();
        if (_controller?.FindState(stateName) is null)
        {
            // Warned once per name; the text (with the node's path) is only made then, as callers may ask every frame.
            if ((_warned ??= new()).Add(stateName))
                Log.Warning($"Animator on {Node.Path} has no state {stateName}");
            return;
        }
        _pendingPlay = stateName;
    }

    /// <summary>Back to the default state and the initial parameter values; the next step enters (and reports) it anew.</summary>
    public void Rebind() => Controller = Controller;

    public bool HasParameter(string name) => Realised()._parameters.ContainsKey(name);

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1 : 0);
    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0;
    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);
    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);
    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);
    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);

    /// <summary>Latches the trigger until a transition consumes it (or <see cref="ResetTrigger"/>).</summary>
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1);
    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0);
    public bool IsTriggerSet(string name) => Get(name, AnimatorParameterType.Trigger) != 0;

    private void Set(string name, AnimatorParameterType type, float value)
    {
        if (Lookup(name, type) is { } p && p.Value != value)
        {
            p.Value = value;
            _settled = null;
        }
    }

    private float Get(string name, AnimatorParameterType type) => Lookup(name, type)?.Value ?? 0;

    private Parameter? Lookup(string name, AnimatorParameterType type)
    {
        Realise();
        if (_parameters.TryGetValue(name, out var p) && p.Type == type)
            return p;
        if ((_warned ??= new()).Add(name))
        {
            Log.Warning(p is null
                ? $"Animator on {Node?.Path} has no parameter {name}"
                : $"Animator parameter {name} on {Node?.Path} is a {p.Type}, not a {type}");
        }
        return null;
    }

    // The clip last found for a state, with the overrides (and their version) it was found through: a step asks for the
    // clip of its state several times, and most steps of an animator play the state the last one did.
    private AnimatorStateDefinition? _clipState;
    private AnimationClip? _clipOfState;
    private AnimationClip? _clipStateClip;
    private AnimatorOverrideSet? _clipOverrides;
    private int _clipOverridesAt;

    private AnimationClip ClipOf(AnimatorStateDefinition state)
    {
        var overrides = Overrides;
        if (ReferenceEquals(state, _clipState) && ReferenceEquals(state.Clip, _clipStateClip) && ReferenceEquals(overrides, _clipOverrides)
            && (overrides is null || overrides.Version == _clipOverridesAt))
            return _clipOfState!;
        var clip = overrides?.Resolve(state.Clip) ?? state.Clip;
        (_clipState, _clipStateClip, _clipOfState, _clipOverrides, _clipOverridesAt) = (state, state.Clip, clip, overrides, overrides?.Version ?? 0);
        return clip;
    }

    protected internal override void Awake() => World.Current.Animation.Add(this);

    protected internal override void OnDisable()
    {
        if (KeepStateOnDisable)
            return;
        _deferredEntered = false;
        MarkAmbient(false);
        _state = null;
        _pendingPlay = null;
        if (_controller is null)
            return;
        foreach (var (name, (_, initial)) in _controller.Parameters)
        {
            if (_parameters.TryGetValue(name, out var p))
                p.Value = initial;
        }
    }
}
