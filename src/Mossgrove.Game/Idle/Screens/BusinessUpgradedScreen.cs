/*
 * Fills the upgrade celebration and hands control on when its button is pressed. Show writes the
 * level and icons, opens the shared celebration with the old reward, then has the reward card move
 * to the new one. The button passes on to the idle state's NextState.
 */
using System.Globalization;
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>A business reaches a new level: the reward counts up from the old level's to the new one's.</summary>
public sealed partial class BusinessUpgradedScreen : BusinessCelebrationScreen
{
    public const string SFX = "idle_build";

    private static BusinessUpgradedScreen? _instance;

    static BusinessUpgradedScreen() => Statics.Register(() => _instance = null);

    public static BusinessUpgradedScreen? Instance => _instance != null ? _instance : null;

    public Label _levelText = null!;
    public List<Image> _businessIcons = new();

    public string LevelText => _levelText.Text;

    protected override string Sound => SFX;

    protected override void Awake()
    {
        _instance = this;
        base.Awake();
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public void Show(Business business)
    {
        _levelText.Text = string.Format(CultureInfo.InvariantCulture, IdleUi.Text("level_short"), business.GetCurrentUpgradeLevel());
        foreach (var icon in _businessIcons)
            IdleUi.SetPicture(icon, IdleUi.BusinessIcon(business));
        var current = business.GetCurrentReward();
        // Without a previous reward the card opens on the current one, so start and end are equal.
        // If Open returns false or there is no current reward, neither the count-up nor the
        // interval is set.
        if (!Open(business, business.GetPreviousReward() ?? current) || current is null)
            return;
        _rewardUI.Upgrade(current);
        ShowInterval(current);
    }

    public override void OnButtonClicked() => BusinessUpgradedIdleState.Instance?.NextState();
}
