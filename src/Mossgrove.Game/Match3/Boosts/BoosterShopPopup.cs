using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.Server;

namespace Mossgrove.Match3;

/// <summary>Sells one pack of a booster for coins from an empty booster toggle, then selects that booster.</summary>
public sealed partial class BoosterShopPopup : ItemShopPopup
{
    private UiGroup? _priorDialogUiGroup;
    private List<BoosterToggle> _boosterToggles = new();

    /// <summary>
    /// A clear cover over the popup while it has only just opened. The popup opens under the finger that tapped an
    /// empty booster, with its buy button near where Play stood, so a quick second tap meant for Play would buy
    /// the pack; like a dialog popping in, the popup takes no tap until it has stood long enough to be seen.
    /// </summary>
    private SceneNode? _openingGuard;
    private TimeOnScreen _shown;

    /// <summary>Whether the popup has only just opened and its buttons do not answer yet.</summary>
    public bool IsOpening => _openingGuard is { ActiveSelf: true };

    public void OnOpen(int numKey, BoosterToggle toggle, UiGroup? priorDialogUiGroup, List<BoosterToggle> boosterToggles)
    {
        _currItemInfo = GetItemInfo(numKey);
        _boosterToggles = boosterToggles;
        if (_currItemInfo is not { } info)
            return;
        _priorDialogUiGroup = priorDialogUiGroup;
        SetPriorPanel(false);
        Node.SetActive(true);
        ShowItem(info);
        _shown = TimeOnScreen.Start();
        _openingGuard?.SetAsLastSibling();
        _openingGuard?.SetActive(true);
    }

    protected override void Update()
    {
        if (!IsOpening)
            return;
        _shown.Step(true);
        if (_shown.HasStood(DialogFrame.OpeningSeconds, DialogFrame.SeenSeconds))
            _openingGuard!.SetActive(false);
    }

    public override void OnClose()
    {
        SetPriorPanel(true);
        foreach (var toggle in _boosterToggles)
        {
            toggle.ToggleOff();
            toggle.SetUp();
        }
        Node.SetActive(false);
    }

    public override void OnPurchase() => Purchase().Forget();

    private async Task Purchase()
    {
        if (!ProgressionHandler.HasInstance || _currItemInfo is not { } info)
            return;
        var progression = ProgressionHandler.Instance!;
        if (progression.GetNumCoins() < info.QuickBuyCost)
        {
            OpenCoinShop(false);
            return;
        }
        SetPriorPanel(true);
        progression.UpdateBoost(info.NumKey, info.QuickBuyAmount, "boosterShop", "", "");
        progression.SpendCoins(info.QuickBuyCost, "gameplay", "boosterShop", info.ItemID, 0, "", "");
        UI.MainMenuMetaController.Instance?.AddToCoinText(-info.QuickBuyCost, false);
        Node.SetActive(false);
        foreach (var toggle in _boosterToggles.Where(t => t.BoosterNum == info.NumKey))
        {
            toggle.ToggleOff();
            toggle.OnCompletePurchase();
        }
        if (CloudServiceHandler.HasInstance)
            await ProgressionHandler.SaveProgressNow();
    }

    public override void CloseCoinShop()
    {
        base.CloseCoinShop();
        OnClose();
    }

    private void SetPriorPanel(bool shown)
    {
        if (_priorDialogUiGroup == null)
            return;
        _priorDialogUiGroup.Alpha = shown ? 1 : 0;
        _priorDialogUiGroup.Interactable = shown;
        _priorDialogUiGroup.BlocksRaycasts = shown;
    }
}
