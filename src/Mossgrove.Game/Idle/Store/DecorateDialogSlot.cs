using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

/// <summary>
/// One place in the store: it offers one item; once bought it takes the next item at once but sells it only after a
/// wait. Its offer and last sale are kept in the idle record, so a restart shows the same offers and keeps the wait.
/// </summary>
public sealed partial class DecorateDialogSlot : SceneActor
{
    public const string DATE_TIME_FORMAT = "u";
    public static readonly CultureInfo DATETIME_CULTURE_INFO = CultureInfo.InvariantCulture;

    public Label _priceText = null!;
    public Image? _priceIcon;
    public Button _unlockButton = null!;
    public SceneNode _purchaseAvailableParent = null!;
    public SceneNode _purchaseNotAvailableParent = null!;
    public Label _timeText = null!;
    public Button _infoButton = null!;
    public int SlotIndex = -1;
    public Purchaseable? CurrentPurchaseable;
    public PurchaseableView? CurrentPurchaseableView;
    public DecorateStoreSlotData SlotData = new();

    protected override void Awake() => _infoButton.OnClick.AddListener(OnInfoClicked);

    protected override void Update() => UpdateView();

    public void SetUp(int index)
    {
        _unlockButton.OnClick.RemoveAllListeners();
        _unlockButton.OnClick.AddListener(OnUnlockClicked);
        SlotIndex = index;
        SlotData = IdleGame.Instance?.GetDecorateStoreSlotData(index) ?? new DecorateStoreSlotData { SlotIndex = index };
    }

    public void PopulatePurchaseable(Purchaseable? item)
    {
        if (CurrentPurchaseableView != null)
            Destroy(CurrentPurchaseableView.Node);
        CurrentPurchaseableView = null;
        CurrentPurchaseable = item;
        if (item is null)
        {
            Node.SetActive(false);
            SlotData.CurrentItem = "";
        }
        else
        {
            Node.SetActive(true);
            if (item.GetViewTemplate() is { } template)
            {
                var view = template(_purchaseAvailableParent);
                var box = view.Node.GetComponent<RectBox>()!;
                box.Stretch();
                view.Node.LocalScale = Point3.One;
                view.Node.SetAsFirstSibling();
                view.Show(item);
                CurrentPurchaseableView = view;
            }
            _priceText.Text = item.Cost.ToString(CultureInfo.InvariantCulture);
            if (_priceIcon != null)
                IdleUi.SetPicture(_priceIcon, IdleUi.CurrencyIcon(item.Currency));
            SlotData.CurrentItem = item.Name;
        }
        IdleGame.Instance?.UpdateDecorateStoreData(SlotIndex, SlotData);
    }

    /// <summary>The sale just made starts the wait; the next item is placed and stored at once.</summary>
    public void NextPurchaseable()
    {
        SlotData.LastPurchaseTime = Clock.LocalNow.ToString(DATE_TIME_FORMAT, DATETIME_CULTURE_INFO);
        CurrentPurchaseable = null;
        SlotData.CurrentItem = "";
        PopulatePurchaseable(DecorateStoreDialog.Instance?.GetNextPurchaseable(this));
    }

    public DateTime GetLastPurchaseTime() =>
        DateTime.TryParseExact(SlotData.LastPurchaseTime, DATE_TIME_FORMAT, DATETIME_CULTURE_INFO, DateTimeStyles.None, out var time) ? time : DateTime.MinValue;

    public TimeSpan GetTimeUntilCanPurchase()
    {
        var wait = TimeSpan.FromSeconds(IdleGame.Configuration.SecondsBetweenSlotPurchases);
        var last = GetLastPurchaseTime();
        if (last == DateTime.MinValue)
            return TimeSpan.Zero;
        var elapsed = Clock.LocalNow - last;
        return elapsed >= wait ? TimeSpan.Zero : wait - elapsed;
    }

    /// <summary>59 seconds left reads 0m59s; an hour and more reads 1h5m9s.</summary>
    public string GetTimeUntilCanPurchaseText()
    {
        var r = GetTimeUntilCanPurchase();
        var hours = r.TotalHours >= 1 ? r.Hours.ToString(CultureInfo.InvariantCulture) + "h" : "";
        return hours + r.Minutes.ToString(CultureInfo.InvariantCulture) + "m" + r.Seconds.ToString(CultureInfo.InvariantCulture) + "s";
    }

    public void UpdateView()
    {
        UpdateButtonInteractable();
        if (GetTimeUntilCanPurchase() > TimeSpan.Zero)
        {
            SetActive(_purchaseAvailableParent, false);
            SetActive(_purchaseNotAvailableParent, true);
            var text = GetTimeUntilCanPurchaseText();
            if (_timeText.Text != text)
                _timeText.Text = text;
            _infoButton.Interactable = false;
        }
        else if (CurrentPurchaseable is not null)
        {
            _infoButton.Interactable = true;
            SetActive(_purchaseAvailableParent, true);
            SetActive(_purchaseNotAvailableParent, false);
        }
        else
        {
            SetActive(_purchaseAvailableParent, false);
            SetActive(_purchaseNotAvailableParent, false);
            _infoButton.Interactable = false;
        }
    }

    /// <summary>
    /// Whether the item can be bought now, by the balance of its own currency: a coin pack is priced in coins, and
    /// comparing its price with green cash would block it when affordable and offer it when not.
    /// </summary>
    public void UpdateButtonInteractable()
    {
        if (CurrentPurchaseable is not { } item)
            _unlockButton.Interactable = false;
        else if (IdleStateHelpers.Running(IdleTutorialDescriptions.UNLOCK_TUTORIAL_NAME) && SlotIndex > 0)
            _unlockButton.Interactable = false;
        else
            _unlockButton.Interactable = item.CanAfford();
    }

    /// <summary>An item for sale now that the player can afford in its own currency.</summary>
    public bool ShowNewItemNotification() =>
        CurrentPurchaseable is { } item && GetTimeUntilCanPurchase() <= TimeSpan.Zero && item.CanAfford();

    public string GetPreviouslyShowing() => SlotData.CurrentItem;

    public void Show()
    {
    }

    public void OnUnlockClicked()
    {
        if (CurrentPurchaseable is not { } item || !item.CanAfford())
            return;
        item.Purchase();
        NextPurchaseable();
        UpdateView();
        if (IdleGame.Instance?.StateMachine?.CurrentState is DecorateStoreIdleState)
            IdleGame.Instance.StateMachine.SetState<PrizeScreenIdleState>();
        if (item is SkinPurchaseable skin)
            IdleGameDataManager.Instance?.SaveSingleBusinessData(skin.Skin.Business.BusinessName, IdleGameDataSaveType.IDLE_MAIN);
        else
            DecorateStoreDialog.SaveToCloud(withStats: true);
    }

    public void OnInfoClicked()
    {
        if (CurrentPurchaseable is not SkinPurchaseable skin || GetTimeUntilCanPurchase() > TimeSpan.Zero)
            return;
        DecorateStoreDialog.Instance?.HideDialog();
        DecorationInfoDialog.Instance?.Show(skin, () => DecorateStoreDialog.Instance?.OpenDialog());
    }

    private static void SetActive(SceneNode node, bool active)
    {
        if (node.ActiveSelf != active)
            node.SetActive(active);
    }
}
