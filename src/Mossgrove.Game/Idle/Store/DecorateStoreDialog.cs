using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Server;
using Mossgrove.UI;

namespace Mossgrove.Idle;

/// <summary>
/// The decorate store: a few slots, each offering the next unowned item of the offer order; no regular item shows in
/// two slots at once. With every skin owned it may offer end-of-content items, or says that all is bought.
/// </summary>
public sealed partial class DecorateStoreDialog : BasePopupDialogController
{
    public const string DIALOG_NAME = "DecorateStoreDialog";

    private static DecorateStoreDialog? _instance;

    static DecorateStoreDialog() => Statics.Register(() => _instance = null);

    public static DecorateStoreDialog? Instance => _instance != null ? _instance : null;

    // Gathered when the dialog starts; until then the store has no slot list.
    private List<DecorateDialogSlot>? _slots;
    private readonly List<Purchaseable> _availablePurchases = new();
    public SceneNode _optionsParent = null!;
    public SceneNode _outOfOptionsParent = null!;

    public IReadOnlyList<DecorateDialogSlot>? Slots => _slots;

    private static readonly List<DecorateDialogSlot> NoSlots = new();

    private List<DecorateDialogSlot> Gathered => _slots ?? NoSlots;

    protected override void Awake()
    {
        _instance = this;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        ForgetIfLatest(ref _instance);
        base.OnDestroy();
    }

    protected override void Start()
    {
        _slots = Node.GetComponentsInChildren<DecorateDialogSlot>(true);
        for (var i = 0; i < _slots.Count; i++)
            _slots[i].SetUp(i);
        PopulateDecorationSlots();
        CloseDialog();
        _closeButton?.OnClick.RemoveAllListeners();
        _closeButton?.OnClick.AddListener(OnCloseClicked);
        _backgroundCloseButton?.OnClick.AddListener(OnCloseClicked);
    }

    public override void OpenDialog()
    {
        PopulateDecorationSlots();
        if (IdleStateHelpers.Running(IdleTutorialDescriptions.UNLOCK_TUTORIAL_NAME))
            IdleStateHelpers.AdvanceTutorial();
        base.OpenDialog();
        SaveToCloud(withStats: false);
    }

    public void OnCloseClicked() => IdleGame.Instance?.StateMachine?.SetState<PrizeScreenIdleState>();

    /// <summary>Sends the idle record (and, after a sale of something other than a skin, the player's progress) to the cloud.</summary>
    public static void SaveToCloud(bool withStats)
    {
        if (!CloudServiceHandler.HasInstance || CloudServiceHandler.Instance!.CloudIOService is not { } io)
            return;
        var keys = new Dictionary<string, List<string>?> { [IdleGameDataManager.SUBSCRIBER_KEY] = new() { IdleGameDataManager.IDLE_GAME_REMOTE_KEY_NAME } };
        if (withStats)
            keys[Progression.ProgressionDataCloudIOManager.SUBSCRIBER_KEY] = null;
        _ = io.SaveChangesNow(keys);
    }

    /// <summary>Gathers the order's items still for sale, and gives each slot back the item it offered before.</summary>
    public void GatherAvailablePurchaseables()
    {
        _availablePurchases.Clear();
        if (SkinsUnlockOrder.Instance is { } order)
            _availablePurchases.AddRange(order.GetUnlockOrder().Where(p => !p.IsPurchased() && p.IsPurchasable()));
        foreach (var slot in Gathered)
        {
            if (GetPreviousPurchaseable(slot) is not { } previous)
                continue;
            _availablePurchases.Remove(previous);
            slot.PopulatePurchaseable(previous);
        }
    }

    public Purchaseable? GetPreviousPurchaseable(DecorateDialogSlot slot)
    {
        var name = slot.SlotData.CurrentItem;
        if (string.IsNullOrEmpty(name))
            return null;
        return _availablePurchases.FirstOrDefault(p => p.Name == name)
            ?? EndOfContentManager.Instance?.GetAllPurchaseable().FirstOrDefault(p => p.Name == name);
    }

    public Purchaseable? GetNextPurchaseable(DecorateDialogSlot slot)
    {
        GatherAvailablePurchaseables();
        if (_availablePurchases.Count > 0)
        {
            var next = _availablePurchases[0];
            _availablePurchases.RemoveAt(0);
            return next;
        }
        return CanShowAnotherEndOfContent() ? EndOfContentManager.Instance?.GetNextPurchaseable(GetCurrentlyShowing()) : null;
    }

    public void PopulateDecorationSlots()
    {
        GatherAvailablePurchaseables();
        foreach (var slot in Gathered)
        {
            if (slot.CurrentPurchaseable is null)
                slot.PopulatePurchaseable(GetNextPurchaseable(slot));
        }
        foreach (var slot in Gathered)
            slot.UpdateView();
        CheckForOutOfOptions();
    }

    public List<Purchaseable> GetCurrentlyShowing() => Gathered.Where(s => s.CurrentPurchaseable is not null).Select(s => s.CurrentPurchaseable!).ToList();

    /// <summary>Two end-of-content items at most, unless a regular item still shows beside them.</summary>
    public bool CanShowAnotherEndOfContent()
    {
        var showing = GetCurrentlyShowing();
        var manager = EndOfContentManager.Instance;
        return showing.Count < 2 || showing.Any(p => manager is null || !manager.IsEndOfContent(p));
    }

    public DecorateDialogSlot? GetDialogSlot(Purchaseable item) => Gathered.FirstOrDefault(s => ReferenceEquals(s.CurrentPurchaseable, item));

    public int GetOptionsCount() => Gathered.Count(s => s.CurrentPurchaseable is not null);

    public void CheckForOutOfOptions()
    {
        var none = GetOptionsCount() == 0;
        _optionsParent.SetActive(!none);
        _outOfOptionsParent.SetActive(none);
    }

    public DecorateStoreSlotData[] GetData() => Gathered.Select(s => s.SlotData).ToArray();
}
