namespace Mossgrove.Engine;

/// <summary>
/// A controller built when first needed. Most animators of a board's pieces never leave their default state (a hint
/// that is never shown), and building their states, clips and conditions cost more than anything else in making a
/// piece. Until something sets, reads or plays it, the animator behaves as one resting in that state, which must
/// therefore be quiet: no clip, event or report, and no way out that its initial parameters or the time could take.
/// </summary>
public sealed partial class Animator
{
    private Func<AnimatorController>? _deferred;

    // Whether the animation step has found the animator while its controller waited: the default state counts as
    // entered (silently, being quiet), as it would have been.
    private bool _deferredEntered;

    /// <summary>Plays the controller that <paramref name="build"/> makes, built the first time it is needed.</summary>
    public void Defer(Func<AnimatorController> build)
    {
        Controller = null;
        _deferred = build;
    }

    /// <summary>Whether the controller still waits to be built.</summary>
    public bool IsDeferred => _deferred is not null;

    private Animator Realised()
    {
        Realise();
        return this;
    }

    private void Realise()
    {
        if (_deferred is not { } build)
            return;
        var entered = _deferredEntered;
        var controller = build();
        Controller = controller;
        var start = controller.DefaultState
            ?? throw new InvalidOperationException($"Animator {controller.Name} has no states");
        var clip = ClipOf(start);
        if (start.ReportIndex is not null || clip.Duration > 0 || clip.Loop || clip.Tracks.Count > 0 || clip.Events.Count > 0
            || controller.AnyStateTransitions.Exists(Met) || start.Transitions.Exists(t => t.ExitTime is not null || Met(t)))
            throw new InvalidOperationException($"Animator {controller.Name} cannot wait to be built: its state {start.Name} is not quiet");
        if (!entered)
            return;
        // Where the first step would have left it: in the default state, its ways out found unmet.
        _state = start;
        (_time, _pass, _passFresh) = (0, 0, false);
        (_settled, _settledTimed) = (start, false);
        (_restingClip, _restingOverrides, _restingOverridesAt) = (clip, Overrides, Overrides?.Version ?? 0);
    }
}
