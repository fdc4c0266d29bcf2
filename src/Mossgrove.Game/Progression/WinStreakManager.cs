using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>The level flow's entry point for reporting a result to the win streaks; the level's manager derives from it.</summary>
public abstract class WinStreakManager : SceneActor
{
    private static WinStreakManager? _instance;
    private Action? _onCompleteSpawnAction;

    static WinStreakManager() => Statics.Register(() => _instance = null);

    public static WinStreakManager? Instance
    {
        get => _instance != null ? _instance : null;
        protected set => _instance = value;
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    /// <summary>The cached bonus streak at the moment the last result was reported.</summary>
    public int PreviousStreak { get; protected set; }

    public abstract bool UseAlternateSystem { get; }

    public abstract void GiveStreakBonus();

    public abstract void DoDelayedStreakBonus();

    public virtual void NotifyGameContinued()
    {
    }

    public virtual void CelebrateInGameStreakMax(Point3 flyingUIOrigin, float delaySeconds)
    {
    }

    public void OnCompleteAddListener(Action callback) => _onCompleteSpawnAction += callback;

    /// <summary>Forgets the completion callbacks once they have run.</summary>
    protected void ClearCompleteListeners() => _onCompleteSpawnAction = null;

    /// <summary>Called by the subclass once its streak bonus has been placed.</summary>
    public virtual void OnComplete() => _onCompleteSpawnAction?.Invoke();

    public virtual void SetWinStreak(bool didWin)
    {
        if (!ProgressionHandler.HasInstance)
            return;
        var progression = ProgressionHandler.Instance!;
        PreviousStreak = progression.GetTempCachedBonusWinStreak();
        progression.SetWinStreaks(didWin);
    }
}
