using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>What the opening and the upgrade celebrations share: the business's name and picture, a reward, and one button.</summary>
public abstract class BusinessCelebrationScreen : SceneActor
{
    public const int MAX_CHARACTERS = 5;

    public SceneNode _parent = null!;
    public Button _button = null!;
    public Label _nameText = null!;
    public BusinessRewardUI _rewardUI = null!;
    public string _rewardIntervalString = "every_hours";
    public Label _rewardIntervalText = null!;
    protected Business? _business;

    public bool IsShown => _parent.ActiveSelf;

    public Business? Business => _business;

    public string IntervalText => _rewardIntervalText.Text;

    protected abstract string Sound { get; }

    protected override void Awake()
    {
        _button.OnClick.AddListener(OnButtonClicked);
        _parent.SetActive(false);
    }

    /// <summary>The shade, the screen and the business's name and sound; false when the business has no reward to show.</summary>
    protected bool Open(Business business, Reward? reward)
    {
        UIGradient.Instance?.Show();
        // The points toast that led here makes way for the celebration.
        DecorationPointsToast.Instance?.SlideOff();
        _business = business;
        _parent.SetActive(true);
        _nameText.Text = business.DisplayName;
        SoundManager.TryPlay(Sound);
        if (reward is null)
        {
            _rewardUI.Node.SetActive(false);
            _rewardIntervalText.Text = "";
            return false;
        }
        _rewardUI.Show(reward);
        return true;
    }

    /// <summary>The interval beside the reward is always that of the reward just reached.</summary>
    protected void ShowInterval(Reward reached) =>
        _rewardIntervalText.Text = IdleUi.Format(_rewardIntervalString, BusinessRewardUI.IntervalText(reached));

    public void Hide()
    {
        UIGradient.Instance?.Hide();
        _parent.SetActive(false);
    }

    public abstract void OnButtonClicked();
}
