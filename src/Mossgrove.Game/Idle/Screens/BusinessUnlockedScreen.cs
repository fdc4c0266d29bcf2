using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>A business opens: its picture, its first reward and how often it comes.</summary>
public sealed partial class BusinessUnlockedScreen : SceneActor
{
    public const int MAX_CHARACTERS = 5;
    public const string SFX = "unlock_idle_business";

    private static BusinessUnlockedScreen? _instance;

    static BusinessUnlockedScreen() => Statics.Register(() => _instance = null);

    public static BusinessUnlockedScreen? Instance => _instance != null ? _instance : null;

    public SceneNode _parent = null!;
    public Button _button = null!;
    public Label _nameText = null!;
    public BusinessRewardUI _rewardUI = null!;
    public string _rewardIntervalString = "every_hours";
    public Label _rewardIntervalText = null!;
    public Image? _businessImage;
    private Business? _business;

    public bool IsShown => _parent.ActiveSelf;

    public Business? Business => _business;

    public string IntervalText => _rewardIntervalText.Text;

    protected override void Awake()
    {
        _instance = this;
        _button.OnClick.AddListener(OnButtonClicked);
        _parent.SetActive(false);
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    /// <summary>
    /// Shows the reward just reached beside its own interval. A business that could not open (its level still 0) has
    /// no reward yet, and the screen says only that it opens soon.
    /// </summary>
    public void Show(Business business)
    {
        UIGradient.Instance?.Show();
        _business = business;
        _parent.SetActive(true);
        _nameText.Text = business.DisplayName;
        if (_businessImage != null)
            IdleUi.SetPicture(_businessImage, IdleUi.BusinessIcon(business));
        SoundManager.TryPlay(SFX);
        if (business.GetCurrentReward() is not { } reward)
        {
            _rewardUI.Node.SetActive(false);
            _rewardIntervalText.Text = "";
            return;
        }
        _rewardUI.Show(reward);
        _rewardIntervalText.Text = IdleUi.Format(_rewardIntervalString, BusinessRewardUI.IntervalText(reward));
    }

    public void Hide()
    {
        UIGradient.Instance?.Hide();
        _parent.SetActive(false);
    }

    public void OnButtonClicked() => BusinessUnlockedScreenIdleState.Instance?.NextState();
}
