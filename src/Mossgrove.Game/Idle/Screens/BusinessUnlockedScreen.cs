using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>A business opens: its picture, its first reward and how often it comes.</summary>
public sealed partial class BusinessUnlockedScreen : BusinessCelebrationScreen
{
    public const string SFX = "unlock_idle_business";

    private static BusinessUnlockedScreen? _instance;

    static BusinessUnlockedScreen() => Statics.Register(() => _instance = null);

    public static BusinessUnlockedScreen? Instance => _instance != null ? _instance : null;

    public Image? _businessImage;

    protected override string Sound => SFX;

    protected override void Awake()
    {
        _instance = this;
        base.Awake();
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    /// <summary>A business that could not open (its level still 0) has no reward yet, and the screen shows none.</summary>
    public void Show(Business business)
    {
        if (_businessImage != null)
            IdleUi.SetPicture(_businessImage, IdleUi.BusinessIcon(business));
        if (Open(business, business.GetCurrentReward()))
            ShowInterval(business.GetCurrentReward()!);
    }

    public override void OnButtonClicked() => BusinessUnlockedScreenIdleState.Instance?.NextState();
}
