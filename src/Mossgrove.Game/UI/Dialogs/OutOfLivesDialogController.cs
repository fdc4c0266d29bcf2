/*
 * Runs the menu's refill dialog, where the way it was opened decides how it ends. OpenDialog and
 * TryOpenDialogOnButtonPress each record a context, and ContextDependantCloseDialog reads it to
 * pick between HideDialog, which invokes OnOpenDialog for the opener, and CloseDialog, which skips
 * that and enables the menu input again. A paid refill ends through the same choice, while a
 * refill that cannot be paid calls the shop callback and closes without handing back. Lives,
 * titles and promotion layout are worked out anew on each opening.
 */
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.RemoteConfig;

namespace Mossgrove.UI;

/// <summary>
/// The main menu's refill dialog. Opened by the stage select for want of lives it hands back to its opener when
/// closed; opened from the lives counter it simply closes. A life regenerated while it shows closes it.
/// </summary>
public partial class OutOfLivesDialogController : BasePopupDialogController
{
    public enum LivesDialogContext { OutOfLives = 0, ButtonPress = 1 }

    protected Label? _refillLivesTitle;
    protected Label? _outOfLivesTitle;
    protected Label _refillCostText = null!;
    protected Image? _heart;
    protected Label? _livesCountText;
    private Action? _openShopCallback;
    /// <summary>
    /// With a threshold of 0, a player with 0 lives gets the carousel and one with 1 life does not.
    /// </summary>
    protected PromoCarouselConfig _defaultConfig = new() { lives_threshold = 0 };
    protected LinearLayout? _outOfLivesDialogLayoutGroup;
    protected RectBox? _outOfLivesDialogLayoutElement;
    /// <summary>
    /// Build replaces both heights and the offset below, so these values hold only for a dialog
    /// made without it.
    /// </summary>
    protected int _outOfLivesDialogDefaultPreferredHeight = 1376;
    protected int _outOfLivesDialogPromoPreferredHeight = 1300;
    protected int _outOfLivesContentParentYOffset = 60;
    // The promotion carousel's slot: empty and hidden until the carousel is built into it.
    protected SceneNode? _promoCarousel;
    protected PromoCarouselConfig _currentConfig = new();
    private LivesDialogContext _context = LivesDialogContext.OutOfLives;

    public LivesDialogContext Context => _context;
    public bool RefillTitleShown => _refillLivesTitle != null && _refillLivesTitle.Node.ActiveSelf;
    public bool OutOfLivesTitleShown => _outOfLivesTitle != null && _outOfLivesTitle.Node.ActiveSelf;
    public string RefillCostText => _refillCostText.Text;

    /// <summary>What sends the player to the shop when the refill cannot be paid.</summary>
    public Action? OpenShopCallback { get => _openShopCallback; set => _openShopCallback = value; }

    protected override void Awake()
    {
        base.Awake();
        // The price label must be assigned before waking, since it is passed on here. CloseDialog
        // is handed over too, and OnDestroy passes the same method to Sleep.
        _currentConfig = OutOfLivesDialogWake.Wake(_refillCostText, _defaultConfig, CloseDialog);
    }

    protected override void OnDestroy()
    {
        OutOfLivesDialogWake.Sleep(CloseDialog);
        base.OnDestroy();
    }

    public override void OpenDialog()
    {
        base.OpenDialog();
        ShowRefillLivesPage();
        SetUpPromo();
        _context = LivesDialogContext.OutOfLives;
    }

    public void TryOpenDialogOnButtonPress()
    {
        // Nothing opens at full lives: with a maximum of 5, a press at 4 opens the dialog and a
        // press at 5 is ignored.
        if (Player.Progression is not { } progression || progression.GetNumLives() >= progression.GetMaxLives())
            return;
        // Calls the base opening directly, since this class's own OpenDialog would set the other
        // context.
        base.OpenDialog();
        ShowRefillLivesPage();
        SetUpPromo();
        _context = LivesDialogContext.ButtonPress;
    }

    public void ShowRefillLivesPage()
    {
        if (Player.Progression is not { } progression)
            return;
        OutOfLivesBody.ShowLives(_heart, _livesCountText, progression.GetNumLives());
        var some = progression.GetNumLives() > 0;
        _refillLivesTitle?.Node.SetActive(some);
        _outOfLivesTitle?.Node.SetActive(!some);
    }

    /// <summary>Closing skips this dialog's own hide, so the opener is not reopened.</summary>
    public override void CloseDialog()
    {
        // Without this check, a call while the dialog is hidden would still enable the menu input.
        if (!IsDialogShowing)
            return;
        LivesDialogs.PausePromo(_promoCarousel);
        base.HideDialog();
        MainMenuInputController.Instance?.EnableMainMenuInput();
    }

    public override void HideDialog()
    {
        LivesDialogs.PausePromo(_promoCarousel);
        // The opener is told before the base hide runs.
        OnOpenDialog?.Invoke();
        base.HideDialog();
    }

    public void ContextDependantCloseDialog()
    {
        if (_context == LivesDialogContext.OutOfLives)
            HideDialog();
        else
            CloseDialog();
    }

    public virtual void RefillLives()
    {
        var progression = Player.Progression;
        if (progression == null || !progression.CanAffordLivesRegen())
        {
            // The shop callback runs first, then the plain close, so the opener is not resumed
            // without lives.
            _openShopCallback?.Invoke();
            CloseDialog();
            return;
        }
        progression.RefillLives();
        ContextDependantCloseDialog();
        // Runs after the refill so that the counters read the new values.
        LivesDialogs.RefreshMenuCounters();
    }

    /// <summary>
    /// Resets the carousel when it is shown, which the level's dialog does not do.
    /// </summary>
    public void SetUpPromo() => LivesDialogs.SetUpPromo(this, resetCarousel: true);

    public void GetFreeLives()
    {
    }

    public void UseFreeLives()
    {
    }

    /// <summary>
    /// Bundles the layout pieces so that LivesDialogs can run one routine for both refill dialogs,
    /// which declare these fields separately.
    /// </summary>
    internal (LinearLayout? Group, RectBox? Element, SceneNode? Carousel, PromoCarouselConfig Config, int Offset, int DefaultHeight, int PromoHeight) PromoLayout =>
        (_outOfLivesDialogLayoutGroup, _outOfLivesDialogLayoutElement, _promoCarousel, _currentConfig, _outOfLivesContentParentYOffset,
            _outOfLivesDialogDefaultPreferredHeight, _outOfLivesDialogPromoPreferredHeight);
}
