using Mossgrove.Engine;
using Mossgrove.Idle;

namespace Mossgrove.Progression;

/// <summary>A one-off award of green cash for every area finished before the current one; each area pays once.</summary>
public sealed class AwardEndOfAreaCash : SceneActor
{
    public const string AWARD_KEY = "AREA_{0}_REWARDED";

    private static AwardEndOfAreaCash? _instance;

    static AwardEndOfAreaCash() => Statics.Register(() => _instance = null);

    public static AwardEndOfAreaCash? Instance => _instance != null ? _instance : null;

    internal int _reward = 250;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    /// <summary>Areas are marked one by one right after their cash, so a repeated run gives nothing twice.</summary>
    public void Run()
    {
        if (!ProgressionHandler.HasInstance || !IdleGame.HasInstance)
            return;
        var current = MossgroveProgressionHandler.GetCurrentAreaIndex();
        for (var area = 0; area < current; area++)
        {
            if (IsAwarded(area))
                continue;
            IdleGame.Instance!.IncrementCurrency(Currency.CASH_GREEN, _reward, "mainGame", "area_complete_" + area, false);
            SetAwarded(area, true);
        }
    }

    public static bool IsAwarded(int areaIndex) => LocalStoreUtils.GetBool(string.Format(AWARD_KEY, areaIndex), false);

    public static void SetAwarded(int areaIndex, bool awarded) => LocalStoreUtils.SetBool(string.Format(AWARD_KEY, areaIndex), awarded);
}
