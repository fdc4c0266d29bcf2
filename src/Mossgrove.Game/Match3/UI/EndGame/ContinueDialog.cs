using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Match3;

/// <summary>
/// The offer of five more moves when the moves run out: the player's coins, the price, continue, a shop button,
/// a cancel that first walks through the quit panel (what giving up costs), and while lives are few a carousel of
/// store offers whose purchase also continues.
/// </summary>
public partial class ContinueDialog : BasePopupDialogController
{
    protected Counter? _coinCount;
    protected Label? _continueCost;
    protected QuitPanelController? _quitPanelController;
    protected QuitPanelController? _quitPanelAlternateController;
    protected Action? _continueCallback;
    protected Action? _cancelCallback;
    protected Action? _openShopCallback;
    protected bool _useAlternateQuitPanels;

    public QuitPanelController? ActiveQuitPanel =>
        _useAlternateQuitPanels && _quitPanelAlternateController != null ? _quitPanelAlternateController : _quitPanelController;

    public virtual string NonPayerLevelGameModeString => "";

    /// <summary>The level's camera and interface layer; the dialog's own canvas already draws over the whole level.</summary>
    public virtual void Init(Camera2D? camera, int sortingId)
    {
    }

    public virtual void OpenDialog(Action? continueCallback, Action? cancelCallback, Action? openShopCallback, Action? onIAPAddMovesCallback)
    {
        _continueCallback = continueCallback;
        _cancelCallback = cancelCallback;
        _openShopCallback = openShopCallback;
        var panel = ActiveQuitPanel;
        if (panel != null)
        {
            panel.Init(_cancelCallback);
            panel.OnOpen();
        }
        UpdateCoinCount();
        OpenDialog();
        SetUpPromo(onIAPAddMovesCallback);
    }

    /// <summary>A closed dialog's carousel stands still; the next opening starts it again.</summary>
    public override void CloseDialog()
    {
        _promoCarousel?.PauseAutoScroll();
        base.CloseDialog();
    }

    public override void HideDialog()
    {
        _promoCarousel?.PauseAutoScroll();
        base.HideDialog();
    }

    public virtual void SetContinueCost(int amount)
    {
        if (_continueCost != null)
            _continueCost.Text = amount.ToString("N0");
    }

    public void OnContinue() => _continueCallback?.Invoke();

    /// <summary>Each cancel steps through the quit panel; without one it declines at once.</summary>
    public virtual void OnCancel()
    {
        var panel = ActiveQuitPanel;
        if (panel != null)
            panel.OnQuitClick();
        else
            _cancelCallback?.Invoke();
    }

    public void OpenShop() => _openShopCallback?.Invoke();

    public virtual void RunTutorial(string tutorialName, Action? onBeginAction, Action? onCompleteAction, bool hideCoinsArea)
    {
    }

    public void UpdateCoinCount()
    {
        if (_coinCount == null)
            return;
        if (!ProgressionHandler.HasInstance)
        {
            Log.Error("Missing Progression Handler. Cannot update coin count in ContinueDialog");
            return;
        }
        _coinCount.SetImmediate(ProgressionHandler.Instance!.GetNumCoins());
    }
}
