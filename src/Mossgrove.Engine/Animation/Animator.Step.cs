namespace Mossgrove.Engine;

public sealed partial class Animator
{
    // A controller whose states lead round in a circle without time passing would otherwise never end a step.
    private const int MaxTransitionsPerStep = 64;

    /// <summary>One animation step: walks the frame's time through every transition and event it reaches, in order.</summary>
    internal void Evaluate(float deltaTime)
    {
        if (_deferred is not null)
        {
            _deferredEntered = true;
            return;
        }
        var controller = _controller;
        if (controller?.DefaultState is null)
            return;
        var transitions = 0;
        if (_state is null)
            Enter(controller.DefaultState);
        if (_pendingPlay is not null)
        {
            var target = controller.FindState(_pendingPlay);
            _pendingPlay = null;
            if (target is not null)
                SwitchTo(target);
        }
        var remaining = MathF.Max(0, deltaTime * Speed);
        while (_state is not null && ReferenceEquals(_controller, controller))
        {
            if (TryTransition(controller))
            {
                if (++transitions >= MaxTransitionsPerStep)
                    break;
                continue;
            }
            var state = _state;
            var clip = ClipOf(state);
            var length = clip.Duration;
            if (length <= 0)
            {
                FireEvents(clip, 0, 0);
                break;
            }
            if (_time >= length && !clip.Loop)
                break;
            if (remaining <= 0 || state.Speed <= 0)
                break;
            if (_time >= length)
            {
                // A looping clip that reached its end (and was not left there) starts its next pass.
                _time = 0;
                _pass++;
                _passFresh = true;
                continue;
            }
            var boundary = NextBoundary(state, length);
            var step = MathF.Min(remaining * state.Speed, boundary - _time);
            var from = _time;
            _time = boundary - (_time + step) < 1e-6f ? boundary : _time + step;
            remaining -= step / state.Speed;
            FireEvents(clip, from, _time);
        }
        _restingClip = null;
        if (_state is not null)
        {
            var clip = ClipOf(_state);
            clip.Sample(_time, Subject ?? Node);
            if (clip.Duration <= 0 && clip.TrackCount == 0)
                (_restingClip, _restingOverrides, _restingOverridesAt) = (clip, Overrides, Overrides?.Version ?? 0);
        }
        MarkAmbient(_state is not null && ClipOf(_state).Loop);
    }

    // The clip of the state the last step ended in, when that clip moves nothing and lasts no time, and the overrides
    // (and their version) it was found through.
    private AnimationClip? _restingClip;
    private AnimatorOverrideSet? _restingOverrides;
    private int _restingOverridesAt;

    /// <summary>
    /// Whether a step now would do nothing, so that the animation phase may pass the animator over: it rests in a state
    /// whose clip moves nothing and lasts no time (an idle piece's), every way out of it was found unmet with no
    /// parameter changed since and none waits for an exit time, and nothing was asked to play. Most of a board's
    /// animators rest like this on most frames.
    /// </summary>
    internal bool Resting
    {
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        get => _deferred is not null ? _deferredEntered :
        _restingClip is not null && _state is { } state && ReferenceEquals(_settled, state) && !_settledTimed
        && _pendingPlay is null && !_passFresh
        && ReferenceEquals(Overrides, _restingOverrides) && (_restingOverrides is null || _restingOverrides.Version == _restingOverridesAt);
    }

    /// <summary>A looping state moves its node for ever on its own: ambient motion, which a window may show less often.</summary>
    private void MarkAmbient(bool looping)
    {
        if (looping == _ambient)
            return;
        _ambient = looping;
        Node.MovesAmbiently = looping;
    }

    /// <summary>The next time in this pass at which something may happen: an exit time or the clip's end.</summary>
    private float NextBoundary(AnimatorStateDefinition state, float length)
    {
        var next = length;
        foreach (var t in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(state.Transitions))
        {
            if (t.ExitTime is { } exit)
            {
                var at = Maths.Clamp01(exit) * length;
                if (at > _time + 1e-6f && at < next)
                    next = at;
            }
        }
        return next;
    }

    private bool TryTransition(AnimatorController controller)
    {
        var state = _state!;
        var settled = ReferenceEquals(_settled, state);
        if (settled && !_settledTimed)
            return false;
        if (!settled)
        {
            foreach (var t in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(controller.AnyStateTransitions))
            {
                if ((t.Target != state.Name || t.CanTransitionToSelf) && Met(t))
                    return Take(controller, t);
            }
        }
        var length = ClipOf(state).Duration;
        var passTime = length > 0 ? _time / length : 1;
        var timed = false;
        foreach (var t in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(state.Transitions))
        {
            if (t.ExitTime is { } exit)
            {
                timed = true;
                if (passTime < Maths.Clamp01(exit) - 1e-5f)
                    continue;
            }
            else if (settled)
            {
                continue;
            }
            if (Met(t))
                return Take(controller, t);
        }
        _settled = state;
        _settledTimed = timed;
        return false;
    }

    // Run for every animator each frame: indexing keeps the list's enumerator from being boxed.
    private bool Met(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Length; i++)
        {
            var c = conditions[i];
            var value = _parameters.TryGetValue(c.Parameter, out var p) ? p.Value : 0;
            var ok = c.Mode switch
            {
                ConditionMode.If => value != 0,
                ConditionMode.IfNot => value == 0,
                ConditionMode.Equals => value == c.Threshold,
                ConditionMode.NotEqual => value != c.Threshold,
                ConditionMode.Greater => value > c.Threshold,
                ConditionMode.Less => value < c.Threshold,
                _ => false,
            };
            if (!ok)
                return false;
        }
        return true;
    }

    private bool Take(AnimatorController controller, AnimatorTransition transition)
    {
        // Indexed, as in Met: a transition is taken every pass of a looping state.
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Length; i++)
        {
            if (_parameters.TryGetValue(conditions[i].Parameter, out var p) && p.Type == AnimatorParameterType.Trigger)
                p.Value = 0;
        }
        SwitchTo(controller.FindState(transition.Target)!);
        return true;
    }

    private void SwitchTo(AnimatorStateDefinition next)
    {
        var old = _state!;
        // The pose where the old state was left, so a clip cut at its end leaves its final values behind.
        ClipOf(old).Sample(_time, Subject ?? Node);
        if (old.ReportIndex is { } exited)
            Report(StateExited, exited, "exit");
        Enter(next);
    }

    private void Enter(AnimatorStateDefinition state)
    {
        _state = state;
        _settled = null;
        _time = 0;
        _pass = 0;
        _passFresh = true;
        if (state.ReportIndex is { } entered)
            Report(StateEntered, entered, "enter");
    }

    /// <summary>Fires the events in (from, to], and those at <paramref name="from"/> too when the pass has just begun.</summary>
    private void FireEvents(AnimationClip clip, float from, float to)
    {
        var fresh = _passFresh;
        _passFresh = false;
        var state = _state;
        var length = clip.Duration;
        var events = clip.EventSpan;
        for (var i = 0; i < events.Length; i++)
        {
            var e = events[i];
            var at = e.NormalisedTime * length;
            if ((at > from || (fresh && at >= from)) && at <= to)
            {
                FireEvent(e);
                if (!ReferenceEquals(state, _state))
                    return;
            }
        }
    }

    private void FireEvent(ClipEvent e)
    {
        try
        {
            e.Callback?.Invoke();
            e.SubjectCallback?.Invoke(Subject ?? Node);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Animation event {e.Name} on {Node.Path}");
        }
        if (e.Name.Length > 0)
            Report(EventFired, e.Name);
    }

    private void Report(Action<int>? handlers, int index, string what)
    {
        if (handlers is null)
            return;
        foreach (var h in handlers.GetInvocationList())
        {
            try
            {
                ((Action<int>)h)(index);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Animator state {what} {index} on {Node.Path}");
            }
        }
    }

    private void Report(Action<string>? handlers, string name)
    {
        if (handlers is null)
            return;
        foreach (var h in handlers.GetInvocationList())
        {
            try
            {
                ((Action<string>)h)(name);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Animation event {name} on {Node.Path}");
            }
        }
    }
}
