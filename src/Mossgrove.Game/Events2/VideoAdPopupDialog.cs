/*
 * Runs one showing of the ad offer, from wiring the buttons to paying out. Awake only attaches
 * listeners, since the event is assigned after the dialog is made; Update fills in the reward on
 * the first frame that finds the dialog showing and the event with running data. The watch button
 * leads to ShowAd, which closes the dialog and passes OnAdComplete as the ad's callback.
 */
using Mossgrove.Analytics;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Progression;
using Mossgrove.Shop;
using Mossgrove.UI;

namespace Mossgrove.Events2;

/// <summary>
/// The rewarded-ad offer: the reward, the time left in the window, and the watch button. Its first showing marks the
/// window's popup as shown; an ad watched to the end pays once and completes the event for the window.
/// </summary>
public sealed partial class VideoAdPopupDialog : BasePopupDialogController
{
    private Button _adButton = null!;
    private Button _xButton = null!;
    private SceneNode _iconParent = null!;
    private TimerView? _timer;
    private bool _initialized;

    public VideoAdPopupsEvent? Event { get; set; }

    public Button AdButton => _adButton;

    public BaseEventRewardIcon? RewardIcon { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        _adButton.OnClick.AddListener(ShowAd);
        // Drops listeners already on the frame's button, so that a tap on it runs DestroyDialog
        // alone.
        _xButton.OnClick.RemoveAllListeners();
        _xButton.OnClick.AddListener(DestroyDialog);
    }

    protected override void Update()
    {
        base.Update();
        if (!IsDialogShowing || Event?.RunningData is not { } running)
            return;
        _timer?.UpdateTimerText(running.Window.GetTimeRemaining());
        if (_initialized)
            return;
        // Set before the icon is tried: a missing reward or icon leaves the holder empty with no
        // second try, and the popup still counts as shown.
        _initialized = true;
        if (Event.Config?.Reward is { } reward
            && EventInitialization.Instance?.IconDictionary?.GetRewardIconParameter(reward)?.RewardIconMould?.Make(_iconParent) is { } icon)
        {
            icon.SetIcon(reward, true);
            var box = _iconParent.GetComponent<RectBox>()!;
            icon.SetIconScale(box.Width, box.Height);
            RewardIcon = icon;
        }
        // Stops the view manager from queuing the popup again in this window, even when the player
        // opened this dialog from the menu button.
        Event.Data.DialogShown = true;
        Event.SaveRunningData(true);
    }

    public static string AdSource(EventRewardType type) => type switch
    {
        EventRewardType.InfiniteLives => AnalyticParams.INFINITE_LIFE_AD_SOURCE,
        EventRewardType.InfiniteRockets => AnalyticParams.INFINITE_ROCKET_AD_SOURCE,
        EventRewardType.InfiniteBombs => AnalyticParams.INFINITE_TNT_AD_SOURCE,
        EventRewardType.InfiniteDiscoBalls => AnalyticParams.INFINITE_RAINBOW_AD_SOURCE,
        _ => "gameplay",
    };

    /// <summary>
    /// With no config or reward the type falls back to None, which AdSource reports as "gameplay".
    /// </summary>
    public void ShowAd()
    {
        CloseDialog();
        var type = Event?.Config?.Reward?.EventReward ?? EventRewardType.None;
        var analytics = AnalyticsManager.Instance;
        EngineAdsBase.ShowRewardedAd(OnAdComplete, AdSource(type), "", analytics?.GetAnalyticSceneName() ?? "",
            analytics?.GetAnalyticNameFromType(Event?.EventType ?? "") ?? Event?.EventType ?? "");
    }

    /// <summary>
    /// A failed ad pays nothing and leaves the event uncompleted, yet the dialog still goes. The
    /// node may already be destroyed when the ad reports back, hence the check before Destroy.
    /// </summary>
    public void OnAdComplete(string addId, bool success)
    {
        if (success && Event is { } e && e.Config?.Reward is { } reward)
        {
            e.MarkCompleted();
            GiveReward.Give(reward, "mainGame", e.EventType);
            if (IAPPurchaseRewardAnimationManager.Instance is { } show)
            {
                show.AddRewardParameter(reward);
                show.DistributeRewards();
            }
        }
        if (!IsDestroyed)
            Destroy(Node);
    }

    public void DestroyDialog() => DestroyDialog(true);
}
