namespace Mossgrove.Match3;

/// <summary>One timed clip of a <see cref="StepAnimator"/>, authored with the fluent setters below.</summary>
public sealed class StepClip
{
    internal StepClip(string name, float seconds)
    {
        Name = name;
        Seconds = seconds;
    }

    public string Name { get; }
    public float Seconds { get; }
    internal string? Trigger { get; private set; }
    internal Func<StepAnimator, bool>? Condition { get; private set; }
    internal Action<float>? PoseAt { get; private set; }
    internal Action<StepAnimator>? Entered { get; private set; }
    internal Action<StepAnimator>? Left { get; private set; }
    internal int Report { get; private set; } = -1;
    internal string? Then { get; private set; }
    internal bool Interrupts { get; private set; }
    internal bool Holds { get; private set; }
    internal bool Loops { get; private set; }

    /// <summary>Starts from the idle state when the trigger is latched (and consumes it).</summary>
    public StepClip OnTrigger(string trigger) { Trigger = trigger; return this; }

    /// <summary>Starts from the idle state while the condition holds.</summary>
    public StepClip When(Func<StepAnimator, bool> condition) { Condition = condition; return this; }

    /// <summary>Leaves whatever clip plays when its start condition comes true.</summary>
    public StepClip Interrupting() { Interrupts = true; return this; }

    /// <summary>Stays at its last pose while its condition holds (or for good without one).</summary>
    public StepClip Holding() { Holds = true; return this; }

    /// <summary>Plays again while its condition holds.</summary>
    public StepClip Looping() { Loops = true; return this; }

    /// <summary>Poses the object at a normalised time 0..1.</summary>
    public StepClip Pose(Action<float> pose) { PoseAt = pose; return this; }

    public StepClip OnEnter(Action<StepAnimator> action) { Entered = action; return this; }

    public StepClip OnExit(Action<StepAnimator> action) { Left = action; return this; }

    /// <summary>Reports this number when the clip is entered and left.</summary>
    public StepClip Reports(int stateIndex) { Report = stateIndex; return this; }

    public StepClip ThenPlay(string clipName) { Then = clipName; return this; }
}
