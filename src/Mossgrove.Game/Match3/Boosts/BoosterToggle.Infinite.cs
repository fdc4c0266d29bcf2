/*
 * Runs a booster's unlimited spell, from the locked-on toggle to the return to its count.
 * StartInfiniteTimer leads to EnterInfiniteState, which reads the end time and starts Countdown;
 * that routine redraws the banner until no time is left, then calls OnInfiniteTimerEnd. A _state
 * of INFINITE marks a countdown as running, so it decides both whether a new one starts and
 * whether StopInfiniteTimer has one to stop.
 */
using System.Collections;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class BoosterToggle
{
    public const string DAYS_FORMAT = "{0:D2}:{1:D2}:{2:D2}:{3:D2}";
    public const string HOURS_FORMAT = "{0:D2}:{1:D2}:{2:D2}";
    public const string MINUTES_FORMAT = "{0:D2}:{1:D2}";

    public void StartInfiniteTimer()
    {
        _timeBanner.SetActive(true);
        _boosterImage.Node.SetActive(false);
        _infiniteBoosterImage.Node.SetActive(true);
        EnterInfiniteState();
        _toggle.SetIsOnWithoutNotify(true);
        _toggle.Interactable = false;
    }

    public void EnterInfiniteState()
    {
        Look(selected: true, count: false, plus: false, check: false, infinity: true);
        UpdateTimerInfiniteEndTime();
        ShowRemainingTime(_timerInfiniteEndTime - Clock.UtcNow);
        if (_state == BoosterToggleState.INFINITE)
            return;
        // Reached only when no countdown runs. A repeated call just moves the end time, which the
        // running routine reads afresh on each pass.
        _timerRoutine = StartRoutine(Countdown());
        _state = BoosterToggleState.INFINITE;
    }

    public void UpdateTimerInfiniteEndTime() => _timerInfiniteEndTime = Progression?.GetInfiniteEndTime(_infiniteKeyString) ?? Clock.UtcNow;

    private IEnumerator Countdown()
    {
        var left = _timerInfiniteEndTime - Clock.UtcNow;
        while (left > TimeSpan.Zero)
        {
            yield return Wait.Seconds(0.25f);
            left = _timerInfiniteEndTime - Clock.UtcNow;
            // The last pass may wake after the end; clamping makes it show 00:00 before the loop
            // ends.
            if (left < TimeSpan.Zero)
                left = TimeSpan.Zero;
            ShowRemainingTime(left);
        }
        _timerRoutine = null;
        OnInfiniteTimerEnd();
    }

    public void OnInfiniteTimerEnd()
    {
        _toggle.Interactable = true;
        _toggle.SetIsOnWithoutNotify(false);
        _timeBanner.SetActive(false);
        _boosterImage.Node.SetActive(true);
        _infiniteBoosterImage.Node.SetActive(false);
        _state = BoosterToggleState.NONE;
        // Comes after Interactable is set, because an empty booster without a shop turns it off
        // again.
        EnterCountOrEmptyState();
    }

    /// <summary>
    /// Leaves _state as it was, so the caller has to enter the next state afterwards.
    /// </summary>
    public void StopInfiniteTimer()
    {
        _timeBanner.SetActive(false);
        _toggle.Interactable = true;
        _boosterImage.Node.SetActive(true);
        _infiniteBoosterImage.Node.SetActive(false);
        if (_state != BoosterToggleState.INFINITE)
            return;
        StopRoutine(_timerRoutine);
        _timerRoutine = null;
    }

    /// <summary>Days, hours or minutes text, whichever fits the time left, is the one shown.</summary>
    public void ShowRemainingTime(TimeSpan remaining)
    {
        if (remaining < TimeSpan.Zero)
            remaining = TimeSpan.Zero;
        var shown = remaining.TotalDays >= 1 ? _timerTextDays : remaining.TotalHours >= 1 ? _timerTextHours : _timerTextMinutes;
        foreach (var text in new[] { _timerTextDays, _timerTextHours, _timerTextMinutes })
            text.Node.SetActive(text == shown);
        shown.Text = FormatRemaining(remaining);
    }

    /// <summary>
    /// Uses the same limits as ShowRemainingTime, so text and label agree. Fractions are cut: 59
    /// min 59.9 s gives "59:59", and exactly 24 h gives "01:00:00:00".
    /// </summary>
    public static string FormatRemaining(TimeSpan t)
    {
        var c = System.Globalization.CultureInfo.InvariantCulture;
        if (t < TimeSpan.Zero)
            t = TimeSpan.Zero;
        if (t.TotalDays >= 1)
            return string.Format(c, DAYS_FORMAT, t.Days, t.Hours, t.Minutes, t.Seconds);
        if (t.TotalHours >= 1)
            return string.Format(c, HOURS_FORMAT, t.Hours, t.Minutes, t.Seconds);
        return string.Format(c, MINUTES_FORMAT, t.Minutes, t.Seconds);
    }
}
