/*
 * Accepting closes the dialog and hands OnAdComplete to IdleVideoAd.Show, which calls it only when
 * the ad reports success. OnAdComplete then stores the cash and sends a flight from the reel to
 * the top bar, and its landing brings the shown balance up to date. Declining closes the dialog
 * and leaves the four-hour wait untouched.
 */
using System.Globalization;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Idle;

/// <summary>Asks whether to watch a video for green cash, and pays it with a flight to the balance when the ad was watched.</summary>
public sealed partial class ShowVideoAdDialog : BasePopupDialogController
{
    public const string CASH_AMOUNT_FORMAT = "x{0}";
    public const int REWARD_AMOUNT = 100;
    public const string DIALOG_NAME = "ShowVideoAdDialog";

    private static ShowVideoAdDialog? _instance;

    static ShowVideoAdDialog() => Statics.Register(() => _instance = null);

    public static ShowVideoAdDialog? Instance => _instance != null ? _instance : null;

    public Button _yesButton = null!;
    public List<Button> _noButtons = new();
    public Label _cashAmountText = null!;

    public string AmountText => _cashAmountText.Text;

    protected override void Awake()
    {
        _instance = this;
        _yesButton.OnClick.AddListener(OnYesClicked);
        foreach (var no in _noButtons)
        {
            // The frame was built with a no handler of its own, so the listeners are cleared first
            // to have one tap run OnNoClicked once.
            no.OnClick.RemoveAllListeners();
            no.OnClick.AddListener(OnNoClicked);
        }
        base.Awake();
    }

    protected override void OnDestroy()
    {
        ForgetIfLatest(ref _instance);
        base.OnDestroy();
    }

    /// <summary>
    /// Gives "x100" for a reward of 100.
    /// </summary>
    protected override void Start() => _cashAmountText.Text = string.Format(CultureInfo.InvariantCulture, CASH_AMOUNT_FORMAT, REWARD_AMOUNT);

    public void OnNoClicked() => CloseDialog();

    public void OnYesClicked()
    {
        CloseDialog();
        // The wait starts inside Show, so an ad that is broken off still uses up the offer.
        IdleVideoAd.Instance?.Show(OnAdComplete);
    }

    /// <summary>The cash is stored at once; the shown balance follows when the flight lands.</summary>
    public void OnAdComplete()
    {
        // Without a running idle game nothing is paid, flown or played.
        if (IdleGame.Instance is not { } idle)
            return;
        idle.IncrementCurrency(Currency.CASH_GREEN, REWARD_AMOUNT, IdleGame.IDLE_REWARD_KEY, "video_ad", true);
        void Landed()
        {
            // Must be the same amount as was stored above, or the shown balance would drift from
            // the real one.
            idle.SubtractFromCashCache(REWARD_AMOUNT);
            CurrencyTopBar.Instance?.FlourishCurrencyDisplay(Currency.CASH_GREEN);
            IdleGame.Instance?.AutoScrollToNextReward();
        }
        // Null when the map has no reel, so the flight is given no start point.
        var start = IdleVideoAdView.Instance is { } view ? (Point2?)(Point2)view.Node.Position : null;
        if (RewardUIManager.Instance is { } flyer && flyer.CanSpawnReward(IdleGame.IDLE_REWARD_KEY, RewardUIManager.RewardType.CURRENCY_2))
            flyer.SpawnReward(IdleGame.IDLE_REWARD_KEY, RewardUIManager.RewardType.CURRENCY_2, REWARD_AMOUNT, start, CurrencyTopBar.Instance?.UIRewardParent, Landed, true);
        else
            Landed();
        // Plays as the flight starts, not when it lands; an empty name plays nothing.
        if (IdleGame.Configuration.GetCollectSFX(Currency.CASH_GREEN) is { Length: > 0 } sound)
            SoundManager.TryPlay(sound);
    }
}
