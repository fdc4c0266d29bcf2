using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Match3;

/// <summary>
/// The quick-buy popup of an in-level powerup: a pack for coins. A purchase selects the bought powerup at once;
/// when the board cannot take the choice yet, play resumes instead of staying paused.
/// </summary>
public sealed partial class PowerupShopPopup : BasePopupDialogController
{
    private DialogFrame _frame = null!;
    private Image _picture = null!;
    private Label _costText = null!;
    private Label _amountText = null!;
    private Label _descriptionText = null!;
    private Counter _coinCount = null!;
    private List<BoosterOrPowerupInfo> _library = new();
    private BoosterOrPowerupInfo? _currItemInfo;
    private Action? _onOpenEvent;
    private Action? _onCloseEvent;
    private Action? _onPurchaseEvent;
    private bool _showCoinCount = true;

    public BoosterOrPowerupInfo? CurrentItem => _currItemInfo;

    public bool IsOpen => IsDialogShowing;

    public void Init(List<BoosterOrPowerupInfo>? library, Action? onOpenEvent, Action? onCloseEvent)
    {
        _library = library ?? new List<BoosterOrPowerupInfo>();
        _onOpenEvent = onOpenEvent;
        _onCloseEvent = onCloseEvent;
    }

    public BoosterOrPowerupInfo? GetItemInfo(int numKey) => _library.Find(i => i.NumKey == numKey);

    public void OnOpen(int numKey, Action? onPurchaseEvent)
    {
        _currItemInfo = GetItemInfo(numKey);
        if (_currItemInfo is null)
            return;
        _onOpenEvent?.Invoke();
        _onPurchaseEvent = onPurchaseEvent;
        OpenDialog();
        _frame.Show();
        InGameSettingsMenuController.Instance?.OnCloseSettings();
        _picture.Sprite = UiStyle.Sprite(_currItemInfo.Texture);
        _costText.Text = _currItemInfo.QuickBuyCost.ToString("N0");
        _amountText.Text = "x" + _currItemInfo.QuickBuyAmount.ToString("N0");
        _frame.Title.Text = _currItemInfo.Name;
        _descriptionText.Text = _currItemInfo.BuyDescription;
        _coinCount.Node.SetActive(_showCoinCount);
        UpdateCoinCount();
    }

    public void UpdateCoinCount()
    {
        if (ProgressionHandler.HasInstance)
            _coinCount.SetImmediate(ProgressionHandler.Instance!.GetNumCoins());
    }

    public void OnClose()
    {
        _onCloseEvent?.Invoke();
        _onPurchaseEvent = null;
        Close();
    }

    public void OnPurchase()
    {
        if (!ProgressionHandler.HasInstance || _currItemInfo is not { } item)
            return;
        var progression = ProgressionHandler.Instance!;
        if (progression.GetNumCoins() < item.QuickBuyCost)
        {
            OpenCoinShop(true);
            return;
        }
        progression.UpdatePowerup(item.NumKey, item.QuickBuyAmount, "powerupShop", "", "");
        progression.SpendCoins(item.QuickBuyCost, "gameplay", "powerupShop", item.ItemID, 0, "", "");
        var purchase = _onPurchaseEvent;
        _onPurchaseEvent = null;
        purchase?.Invoke();
        Close();
        // The purchase chooses the bought powerup; a board still moving refuses the choice, and play must not
        // stay paused for that.
        if (HandlePlayerClicks.Instance is Match3HandlePlayerClicks input && input.State == Match3HandlePlayerClicks.InputState.PAUSE)
            _onCloseEvent?.Invoke();
        if (Mossgrove.Server.CloudServiceHandler.HasInstance)
            Mossgrove.Server.CloudServiceHandler.Instance!.CloudIOService.SaveDataBySubscriberKeysAsync(new List<string> { ProgressionHandler.STATS_SUBSCRIBER_KEY }, true, false, true).Forget();
    }

    /// <summary>No coin shop is sold in this build; the coin counter shakes to show the coins are short.</summary>
    public void OpenCoinShop(bool showBackgroundOverlay) => _coinCount.Node.TweenScale(1.15f, 0.12f).OnComplete(() => _coinCount.Node.TweenScale(1, 0.12f));

    private void Close()
    {
        _frame.Hide();
        HideDialog();
    }
}
