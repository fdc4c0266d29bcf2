using System.Globalization;
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>A business reaches a new level: the reward counts up from the old level's to the new one's.</summary>
public sealed partial class BusinessUpgradedScreen : SceneActor
{
    public const int MAX_CHARACTERS = 5;
    public const string SFX = "idle_build";

    private static BusinessUpgradedScreen? _instance;

    static BusinessUpgradedScreen() => Statics.Register(() => _instance = null);

    public static BusinessUpgradedScreen? Instance => _instance != null ? _instance : null;

    public SceneNode _parent = null!;
    public Button _button = null!;
    public Label _nameText = null!;
    public Label _levelText = null!;
    public BusinessRewardUI _rewardUI = null!;
    public string _rewardIntervalString = "every_hours";
    public Label _rewardIntervalText = null!;
    public List<Image> _businessIcons = new();
    private Business? _business;

    public bool IsShown => _parent.ActiveSelf;

    public Business? Business => _business;

    public string IntervalText => _rewardIntervalText.Text;

    public string LevelText => _levelText.Text;

    protected override void Awake()
    {
        _instance = this;
        _button.OnClick.AddListener(OnButtonClicked);
        _parent.SetActive(false);
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    /// <summary>The interval beside the reward is the interval of the reward just reached.</summary>
    public void Show(Business business)
    {
        UIGradient.Instance?.Show();
        _business = business;
        _parent.SetActive(true);
        _nameText.Text = business.DisplayName;
        _levelText.Text = string.Format(CultureInfo.InvariantCulture, IdleUi.Text("level_short"), business.GetCurrentUpgradeLevel());
        foreach (var icon in _businessIcons)
            IdleUi.SetPicture(icon, IdleUi.BusinessIcon(business));
        SoundManager.TryPlay(SFX);
        var current = business.GetCurrentReward();
        var previous = business.GetPreviousReward() ?? current;
        if (current is null || previous is null)
        {
            _rewardUI.Node.SetActive(false);
            _rewardIntervalText.Text = "";
            return;
        }
        _rewardUI.Show(previous);
        _rewardUI.Upgrade(current);
        _rewardIntervalText.Text = IdleUi.Format(_rewardIntervalString, BusinessRewardUI.IntervalText(current));
    }

    public void Hide()
    {
        UIGradient.Instance?.Hide();
        _parent.SetActive(false);
    }

    public void OnButtonClicked() => BusinessUpgradedIdleState.Instance?.NextState();
}
