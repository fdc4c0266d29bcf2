/*
 * Refills lives over time and ends a running infinite-lives period. LivesState is a cached copy of
 * the progression handler's counts, and Update compares that copy, so a change made elsewhere is
 * seen only after UpdateState or UpdateNumLives. While the copy is below the maximum, Update waits
 * until the handler's remaining time reaches zero, lets the handler regenerate, refreshes the copy
 * and then calls the listeners.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>
/// Drives the lives clock every frame and keeps the small state the lives counter shows. The step reads the
/// start time from memory; it touches the store only when a life is due.
/// </summary>
public sealed class NewLivesTimerManager : SceneActorSingleton<NewLivesTimerManager>
{
    private LivesTimerState _livesState;
    private DateTime _infiniteLivesEndTime = ProgressionDates.Earliest;
    private Action? _onLivesRegen;

    public LivesTimerState LivesState => _livesState;

    private static ProgressionHandler? Progression => ProgressionHandler.HasInstance ? ProgressionHandler.Instance : null;

    // Does nothing until the state was refreshed once: the maximum is 0 before.
    protected override void Update()
    {
        // The end of an infinite period is checked only while the cached lives are full;
        // SetInfiniteEndTime fills the stored lives before it writes such a period.
        if (_livesState.NumLives < _livesState.MaxLives)
        {
            if (Progression is not { } progression || progression.GetLivesRegenerationTimeRemaining() > TimeSpan.Zero)
                return;
            RegenerateLife();
            // Refreshed before the callback, so listeners find the new count in LivesState.
            UpdateNumLives();
            _onLivesRegen?.Invoke();
        }
        else if (_livesState.InfiniteLivesRunning && _infiniteLivesEndTime - Clock.UtcNow <= TimeSpan.Zero)
            StopInfiniteLives();
    }

    public void UpdateState()
    {
        UpdateState_Internal();
        ClearFlourish();
    }

    public void UpdateState_Flourish()
    {
        UpdateState_Internal();
        _livesState = _livesState with { Flourish = true };
    }

    public void UpdateState_Internal()
    {
        UpdateNumLives();
        TryStartInfiniteLives();
    }

    public void ClearFlourish() => _livesState = _livesState with { Flourish = false };

    public void UpdateNumLives()
    {
        if (Progression is { } progression)
            _livesState = _livesState with { NumLives = progression.GetNumLives(), MaxLives = progression.GetMaxLives() };
    }

    /// <summary>
    /// Reads the stored end time again; one already past, such as the earliest date of a missing
    /// key, returns early and leaves the running flag as it was.
    /// </summary>
    public void TryStartInfiniteLives()
    {
        if (Progression is not { } progression)
            return;
        _infiniteLivesEndTime = progression.GetInfiniteEndTime(ProgressionHandler.INFINITE_LIVES_END_TIME);
        if (_infiniteLivesEndTime <= Clock.UtcNow)
            return;
        UpdateNumLives();
        _livesState = _livesState with { InfiniteLivesRunning = true };
    }

    public void StopInfiniteLives()
    {
        _livesState = _livesState with { InfiniteLivesRunning = false };
        _infiniteLivesEndTime = ProgressionDates.Earliest;
    }

    public TimeSpan GetLivesRegenTimeRemaining() => Progression?.GetLivesRegenerationTimeRemaining() ?? TimeSpan.Zero;

    /// <summary>
    /// Negative once the end has passed, and far below zero while no period is set.
    /// </summary>
    public TimeSpan GetInfiniteLivesTimeRemaining() => _infiniteLivesEndTime - Clock.UtcNow;

    public void RegisterOnLivesRegen(Action action) => _onLivesRegen += action;

    public void DeregisterOnLivesRegen(Action action) => _onLivesRegen -= action;

    public void RegenerateLife() => Progression?.RegenerateLives();
}
