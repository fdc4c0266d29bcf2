using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Match3;

/// <summary>
/// The quick-buy popup of an in-level powerup: a pack for coins. A purchase selects the bought powerup at once;
/// when the board cannot take the choice yet, play resumes instead of staying paused.
/// </summary>
public sealed partial class PowerupShopPopup : ItemShopPopup, IScreenCover
{
    private DialogFrame _frame = null!;
    private Action? _onPurchaseEvent;

    public bool IsOpen => _frame.IsShown;

    public Canvas? ShownCover => _frame is { IsShown: true } ? _frame.Canvas : null;

    protected override void Awake() => ScreenCovers.Add(this);

    protected override void OnDestroy() => ScreenCovers.Remove(this);

    public void OnOpen(int numKey, Action? onPurchaseEvent)
    {
        _currItemInfo = GetItemInfo(numKey);
        if (_currItemInfo is null)
            return;
        _onOpenEvent?.Invoke();
        _onPurchaseEvent = onPurchaseEvent;
        Node.SetActive(true);
        _frame.Show();
        InGameSettingsMenuController.Instance?.OnCloseSettings();
        ShowItem(_currItemInfo);
    }

    public override void OnClose()
    {
        _onCloseEvent?.Invoke();
        _onPurchaseEvent = null;
        _frame.Hide();
    }

    public override void OnPurchase()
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
        _frame.Hide();
        // The purchase chooses the bought powerup; a board still moving refuses the choice, and play must not
        // stay paused for that.
        if (HandlePlayerClicks.Instance is Match3HandlePlayerClicks input && input.State == Match3HandlePlayerClicks.InputState.PAUSE)
            _onCloseEvent?.Invoke();
        if (Mossgrove.Server.CloudServiceHandler.HasInstance)
            ProgressionHandler.SaveProgressNow().Forget();
    }
}
