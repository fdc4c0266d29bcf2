/*
 * Plays one clip at a time from a list, choosing by parameters and latched triggers. Each late
 * step first looks for an interrupting clip, then starts one if idle, and otherwise advances and
 * poses the current clip. When that clip ends it holds, loops, or leaves for its named follower or
 * the idle state. Enter and Leave are where clip actions and numbered listeners run.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A small clip player that stands in for the engine animator on board objects: parameters, latched triggers,
/// timed clips that pose the object, and numbered enter and exit reports, all advanced in the late step so that
/// the rules run the same with or without a window.
/// </summary>
public sealed partial class StepAnimator : SceneActor, IBoardAnimator
{
    private readonly Dictionary<string, bool> _bools = new();
    private readonly Dictionary<string, int> _ints = new();
    private readonly HashSet<string> _triggers = new();
    private readonly Dictionary<int, Action?> _enter = new();
    private readonly Dictionary<int, Action?> _exit = new();
    /// <summary>
    /// Order matters: the first clip added that can be entered wins.
    /// </summary>
    private readonly List<StepClip> _clips = new();
    private StepClip? _current;
    private float _time;

    /// <summary>The clip now playing, or null in the idle entry state.</summary>
    public string? CurrentClip => _current?.Name;

    public StepClip Clip(string name, float seconds)
    {
        var clip = new StepClip(name, seconds);
        _clips.Add(clip);
        return clip;
    }

    public void SetBool(string name, bool value) => _bools[name] = value;
    public bool GetBool(string name) => _bools.GetValueOrDefault(name);
    public void SetInteger(string name, int value) => _ints[name] = value;
    public int GetInteger(string name) => _ints.GetValueOrDefault(name);
    public void SetTrigger(string name) => _triggers.Add(name);
    public void ResetTrigger(string name) => _triggers.Remove(name);
    public void AddListener(int stateIndex, Action callback) => _enter[stateIndex] = _enter.GetValueOrDefault(stateIndex) + callback;
    public void AddListenerExit(int stateIndex, Action callback) => _exit[stateIndex] = _exit.GetValueOrDefault(stateIndex) + callback;

    public void RemoveListener(int stateIndex, Action callback)
    {
        // Removing the last callback leaves a null entry, which Enter and Leave tolerate.
        if (_enter.TryGetValue(stateIndex, out var list))
            _enter[stateIndex] = list - callback;
    }

    public void RemoveListenerExit(int stateIndex, Action callback)
    {
        if (_exit.TryGetValue(stateIndex, out var list))
            _exit[stateIndex] = list - callback;
    }

    /// <summary>Parameters and the playing clip are cleared when the object is switched off.</summary>
    protected override void OnDisable()
    {
        // Bools and integers keep their values. The clip is dropped without its final pose, exit
        // action or exit report.
        _triggers.Clear();
        _current = null;
    }

    protected override void LateUpdate()
    {
        // A holding clip is an end state: nothing leaves it.
        var interrupt = _current is { Holds: true } ? null : FirstEnterable(interruptingOnly: true);
        if (interrupt is not null)
        {
            Leave();
            Enter(interrupt);
            return;
        }
        if (_current is null)
        {
            var next = FirstEnterable(interruptingOnly: false);
            if (next is not null)
                Enter(next);
            return;
        }
        _time += Clock.DeltaTime;
        var clip = _current;
        // A clip of no length is posed at its end, avoiding a division by zero. At 0.6 seconds
        // into a 0.5 second clip the pose is capped at 1.
        clip.PoseAt?.Invoke(clip.Seconds <= 0 ? 1 : Math.Min(1, _time / clip.Seconds));
        if (_time < clip.Seconds || (clip.Holds && (clip.Condition?.Invoke(this) ?? true)))
            return;
        if (clip.Loops && CanContinue(clip))
        {
            // A loop restarts without Leave or Enter, so it makes no reports and consumes no
            // trigger.
            _time = 0;
            return;
        }
        Leave();
        if (clip.Then is not null)
        {
            // The follower is entered by name without testing its trigger or condition; an unknown
            // name leaves the player idle.
            foreach (var then in _clips)
            {
                if (then.Name == clip.Then)
                {
                    Enter(then);
                    break;
                }
            }
        }
    }

    private StepClip? FirstEnterable(bool interruptingOnly)
    {
        foreach (var clip in _clips)
        {
            if ((!interruptingOnly || (clip.Interrupts && clip != _current)) && CanEnter(clip))
                return clip;
        }
        return null;
    }

    /// <summary>
    /// A trigger and a condition must both pass when both are set. A clip with neither never starts
    /// by itself, only through another clip's Then.
    /// </summary>
    private bool CanEnter(StepClip clip) =>
        (clip.Trigger is null || _triggers.Contains(clip.Trigger)) && (clip.Condition?.Invoke(this) ?? clip.Trigger is not null);

    private bool CanContinue(StepClip clip) => clip.Condition?.Invoke(this) ?? false;

    private void Enter(StepClip clip)
    {
        // Consumed before the callbacks run, so a trigger they set again stays latched.
        if (clip.Trigger is not null)
            _triggers.Remove(clip.Trigger);
        _current = clip;
        _time = 0;
        clip.Entered?.Invoke(this);
        clip.PoseAt?.Invoke(0);
        if (clip.Report >= 0)
            _enter.GetValueOrDefault(clip.Report)?.Invoke();
    }

    private void Leave()
    {
        var clip = _current;
        if (clip is null)
            return;
        // Cleared before the callbacks, so an exit listener reading CurrentClip sees null.
        _current = null;
        clip.PoseAt?.Invoke(1);
        clip.Left?.Invoke(this);
        if (clip.Report >= 0)
            _exit.GetValueOrDefault(clip.Report)?.Invoke();
    }
}
