using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.RemoteConfig;

namespace Mossgrove.UI;

/// <summary>
/// The level's refill dialog. Hiding it always hands over to its opener (the level's try-again state); a refill hands
/// back and destroys it; the shop only hides it, so the level can bring it back.
/// </summary>
public partial class InGameOutOfLivesDialogController : BasePopupDialogController
{
    protected Label _refillCostText = null!;
    protected Image? _heart;
    protected Label? _livesCountText;
    protected Counter? _storeCoinsView;
    private readonly UiEvent _openShopCallback = new();
    protected PromoCarouselConfig _defaultConfig = new() { lives_threshold = 0 };
    protected LinearLayout? _outOfLivesDialogLayoutGroup;
    protected RectBox? _outOfLivesDialogLayoutElement;
    protected int _outOfLivesDialogDefaultPreferredHeight = 1376;
    protected int _outOfLivesDialogPromoPreferredHeight = 1300;
    protected int _outOfLivesContentParentYOffset = 125;
    // The promotion carousel's slot: empty and hidden until the carousel is built into it.
    protected SceneNode? _promoCarousel;
    protected PromoCarouselConfig _currentConfig = new();

    /// <summary>Run to send the player to the shop; the level adds its move to the shop state here.</summary>
    public UiEvent OpenShopCallback => _openShopCallback;

    public string RefillCostText => _refillCostText.Text;

    protected override void Awake()
    {
        base.Awake();
        _currentConfig = OutOfLivesDialogWake.Wake(_refillCostText, _defaultConfig, CloseDialog);
    }

    protected override void OnDestroy()
    {
        OutOfLivesDialogWake.Sleep(CloseDialog);
        _openShopCallback.RemoveAllListeners();
        base.OnDestroy();
    }

    public override void OpenDialog()
    {
        base.OpenDialog();
        if (_storeCoinsView != null)
            _storeCoinsView.SetImmediate(Player.Progression?.GetNumCoins() ?? 0);
        OutOfLivesBody.ShowLives(_heart, _livesCountText, Player.Progression?.GetNumLives() ?? 0);
        SetUpPromo();
    }

    public override void HideDialog()
    {
        OnOpenDialog?.Invoke();
        base.HideDialog();
    }

    public void SetUpPromo() => LivesDialogs.SetUpPromo(this);

    public virtual void RefillLives()
    {
        var progression = Player.Progression;
        if (progression == null || !progression.CanAffordLivesRegen())
        {
            OpenShopDialog();
            return;
        }
        progression.RefillLives();
        OnOpenDialog?.Invoke();
        DestroyDialog(false);
    }

    /// <summary>The common hide, without handing over: the shop brings the player back here.</summary>
    public void OpenShopDialog()
    {
        _openShopCallback.Invoke();
        base.HideDialog();
    }

    public void GetFreeLives()
    {
    }

    public void UseFreeLives()
    {
    }

    internal (LinearLayout? Group, RectBox? Element, SceneNode? Carousel, PromoCarouselConfig Config, int Offset, int DefaultHeight, int PromoHeight) PromoLayout =>
        (_outOfLivesDialogLayoutGroup, _outOfLivesDialogLayoutElement, _promoCarousel, _currentConfig, _outOfLivesContentParentYOffset,
            _outOfLivesDialogDefaultPreferredHeight, _outOfLivesDialogPromoPreferredHeight);
}
