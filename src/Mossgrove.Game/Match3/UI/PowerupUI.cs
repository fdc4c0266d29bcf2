/*
 * Runs a powerup button as a small state machine. Setup picks the state from the level and the
 * stock, and UpdateUI turns it into visuals and decides which of two buttons answers: the powerup
 * itself or the buy button. Buying closes the loop: OpenShop hands OnPurchase to the popup, which
 * calls it back after adding the bought amount, and the button then redraws and selects itself.
 * Setup has to run after the node has its place among its siblings, because that place gives the
 * powerup number.
 */
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Match3;

/// <summary>
/// One button of the powerup bar: locked below its unlock level, free on it, owned with a count, or out of stock
/// with a buy button that opens the powerup shop.
/// </summary>
public sealed partial class PowerupUI : SceneActor
{
    /// <summary>
    /// After Setup, DOUNLOCK leaves through FinishDoUnlock, UNLOCKED drops to SHOP when UpdateUI
    /// finds no stock, and SHOP returns to UNLOCKED through a purchase or SetShopStateToUnlocked.
    /// UpdateUI draws nothing for NONE.
    /// </summary>
    public enum LockState { NONE = 0, LOCKED = 1, DOUNLOCK = 2, UNLOCKED = 3, SHOP = 4 }

    private Badge? _counterText;
    private Button _selectable = null!;
    private SceneNode? _activeVisuals;
    private SceneNode? _countParent;
    private SceneNode? _freeBanner;
    private Button _buyButton = null!;
    private SceneNode? _lockVisual;
    private Image? _addButtonVisual;
    private Func<PowerupShopPopup?>? _powerupShopPopup;
    private Action? _gameModeOnPurchaseEvent;
    private int _powerupNum;
    /// <summary>
    /// The stock as last read by Setup or UpdateUI, not a live value.
    /// </summary>
    private int _count;
    private int _unlockReward;
    private bool _isFree;
    private LockState _lockState;

    public ConsumableType ConsumableType { get; private set; }

    /// <summary>Whether the level settings hold the working consumable behind this button.</summary>
    public bool Available { get; set; } = true;

    public LockState State => _lockState;

    public bool IsFree => _isFree;

    public int Count => _count;

    public int PowerupNum => _powerupNum;

    public Button Selectable => _selectable;

    public Button BuyButton => _buyButton;

    public bool IsSelectableOn => _selectable.Interactable;

    /// <param name="powerupShopPopup">The quick-buy popup, asked for when the shop first opens.</param>
    public void Setup(BoosterAndPowerupGameModeLibrary? library, int currLevel, Func<PowerupShopPopup?>? powerupShopPopup, Sprite? addButtonSprite,
        Action? gameModeOnPurchaseEvent)
    {
        _powerupShopPopup = powerupShopPopup;
        if (addButtonSprite != null && _addButtonVisual != null)
            _addButtonVisual.Sprite = addButtonSprite;
        if (gameModeOnPurchaseEvent is not null)
            _gameModeOnPurchaseEvent += gameModeOnPurchaseEvent;
        // The first button in the parent gets number 1, the third gets 3. The number is the key
        // for the library, the stock and the shop, so reordering the bar changes which powerup a
        // button stands for.
        _powerupNum = Node.SiblingIndex + 1;
        var info = library?.PowerupLibrary.Find(p => p.NumKey == _powerupNum);
        if (info is not null)
        {
            _isFree = false;
            // With an unlock level of 12, level 11 gives LOCKED, level 12 gives DOUNLOCK with a
            // free use, and level 13 gives UNLOCKED or SHOP depending on the stock. Without a
            // library entry the state stays as it was.
            if (currLevel < info.Level)
            {
                _lockState = LockState.LOCKED;
            }
            else if (currLevel > info.Level)
            {
                _count = Stock();
                _lockState = _count > 0 ? LockState.UNLOCKED : LockState.SHOP;
            }
            else
            {
                _lockState = LockState.DOUNLOCK;
                _isFree = true;
                _unlockReward = info.NumAwardedAfterUnlock;
            }
        }
        // Removing the listener first keeps a repeated Setup from opening the shop twice on one
        // tap.
        _buyButton.OnClick.RemoveListener(OpenShop);
        _buyButton.OnClick.AddListener(OpenShop);
        UpdateUI(true);
    }

    /// <summary>
    /// Without a progression handler the stock counts as 0, which puts a button past its unlock
    /// level into SHOP.
    /// </summary>
    private int Stock() => ProgressionHandler.HasInstance ? ProgressionHandler.Instance!.GetPowerupCount(_powerupNum) : 0;

    public void UpdateUI(bool forcedInteractableState)
    {
        switch (_lockState)
        {
            case LockState.LOCKED:
                ShowLockVisual();
                SetSelectable(false);
                break;
            case LockState.DOUNLOCK:
                ShowActiveVisual();
                ShowFreeBanner();
                // This must follow ShowFreeBanner, which switches the button off through
                // DisableShopButton.
                SetSelectable(forcedInteractableState);
                break;
            case LockState.UNLOCKED:
                ShowActiveVisual();
                ShowCount();
                // The stock is read afresh, so a powerup used up since the last call moves on to
                // SHOP here, where ShowBuy undoes what ShowCount has shown.
                _count = Stock();
                if (_count > 0)
                {
                    // False needs no call, since ShowCount has already switched the button off.
                    if (forcedInteractableState)
                        SetSelectable(true);
                    if (_counterText != null)
                        _counterText.Count = _count;
                    break;
                }
                _lockState = LockState.SHOP;
                goto case LockState.SHOP;
            case LockState.SHOP:
                ShowActiveVisual();
                ShowBuy();
                // Only the buy button answers in the shop state: with no stock the powerup itself is never free.
                SetSelectable(false);
                _buyButton.Interactable = forcedInteractableState;
                break;
        }
    }

    /// <summary>
    /// With force, the argument decides in each state except SHOP, where the powerup stays off, and
    /// the buy button is left alone. Without force the state decides: DOUNLOCK stays on even for
    /// false, and in SHOP the argument goes to the buy button instead.
    /// </summary>
    public void ToggleInteractability(bool interactable, bool force)
    {
        if (force)
        {
            SetSelectable(interactable && _lockState != LockState.SHOP);
            return;
        }
        switch (_lockState)
        {
            case LockState.LOCKED:
                SetSelectable(false);
                break;
            case LockState.DOUNLOCK:
                SetSelectable(true);
                break;
            case LockState.UNLOCKED:
                SetSelectable(interactable);
                break;
            case LockState.SHOP:
                SetSelectable(false);
                _buyButton.Interactable = interactable;
                break;
        }
    }

    public void FinishDoUnlock()
    {
        if (_lockState != LockState.DOUNLOCK)
            return;
        if (ProgressionHandler.HasInstance)
            ProgressionHandler.Instance!.UnlockPowerup(_powerupNum, _unlockReward).Forget();
        // The state moves on without waiting for the unlock to finish. UpdateUI then reads the
        // stock, and a count of 0 would turn the button to SHOP.
        _isFree = false;
        _lockState = LockState.UNLOCKED;
        UpdateUI(true);
    }

    /// <summary>
    /// The popup is asked for on each press, and nothing happens when there is none.
    /// </summary>
    public void OpenShop() => _powerupShopPopup?.Invoke()?.OnOpen(_powerupNum, OnPurchase);

    /// <summary>The bought powerup is chosen at once, as a tap on the button would.</summary>
    public void OnPurchase()
    {
        // The state must change before UpdateUI, because its SHOP case does not read the stock and
        // would keep the buy button.
        _lockState = LockState.UNLOCKED;
        UpdateUI(true);
        // Runs the listener added in Build, which passes this button's consumable to the input
        // handler. The game mode hears of the purchase only after that.
        _selectable.OnClick.Invoke();
        _gameModeOnPurchaseEvent?.Invoke();
    }

    public bool IsMatchingAndNotFree(int powerupNum) => _powerupNum == powerupNum && !_isFree;

    /// <summary>
    /// Changes the state only. The next UpdateUI redraws the button, and returns it to SHOP if the
    /// stock is still 0.
    /// </summary>
    public void SetShopStateToUnlocked()
    {
        if (_lockState == LockState.SHOP)
            _lockState = LockState.UNLOCKED;
    }

    // The face may be the button itself: switching it would hide the padlock with it, or show a button the level lacks.
    private void SetActiveVisuals(bool on)
    {
        // Build makes both the same node, so for its buttons this does nothing and only the badge,
        // banner, padlock and buy button change.
        if (_activeVisuals != null && _activeVisuals != Node)
            _activeVisuals.SetActive(on);
    }

    public void ShowLockVisual()
    {
        SetActiveVisuals(false);
        _lockVisual?.SetActive(true);
        _countParent?.SetActive(false);
        _freeBanner?.SetActive(false);
        _buyButton.Node.SetActive(false);
    }

    public void ShowActiveVisual()
    {
        SetActiveVisuals(true);
        _lockVisual?.SetActive(false);
    }

    public void ShowCount()
    {
        _countParent?.SetActive(true);
        _freeBanner?.SetActive(false);
        DisableShopButton();
    }

    public void ShowFreeBanner()
    {
        _countParent?.SetActive(false);
        _freeBanner?.SetActive(true);
        DisableShopButton();
    }

    public void ShowBuy()
    {
        _countParent?.SetActive(false);
        _freeBanner?.SetActive(false);
        _buyButton.Node.SetActive(true);
    }

    /// <summary>
    /// Switches off the powerup button as well as the buy button, so callers that want it on must
    /// call SetSelectable afterwards.
    /// </summary>
    public void DisableShopButton()
    {
        _buyButton.Node.SetActive(false);
        _buyButton.Interactable = false;
        SetSelectable(false);
    }

    internal void SetSelectable(bool on) => _selectable.Interactable = on;
}
