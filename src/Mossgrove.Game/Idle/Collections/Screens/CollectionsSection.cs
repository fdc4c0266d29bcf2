/*
 * Binds one collection to its built section and keeps the completion strip current. Awake finds
 * the strip, so it has to run before Initialize, which fills the texts, rewards card and tiles and
 * subscribes to the claim click. While the section is shown, Update passes the strip fresh counts
 * on each frame; the owned count is recomputed from the skins and not stored. Whether the
 * collection was seen or claimed is asked of CollectionsManager, and a claim runs through
 * CollectCompletionRewards.
 */
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Server;

namespace Mossgrove.Idle;

/// <summary>
/// One collection on the collections page: its name and icon, a card of its completion rewards, a tile per skin, the
/// count of owned skins and the claim of its chest; a dot marks a collection the player has not looked at yet.
/// </summary>
public sealed partial class CollectionsSection : SceneActor
{
    /// <summary>
    /// Given both to the completion strip and to the chest dialog, so the two name the same chest
    /// set.
    /// </summary>
    public const string CHEST_SET_KEY = "PRESENT";

    public Template<CollectionsItemRewardUI> _collectionItemRewardUITemplate = null!;
    public SceneNode _rewardsParent = null!;
    public Label _collectionNameText = null!;
    public ContentSizeFitter? _contentSizeFitter;
    public SceneNode? _notifier;
    public Image? _collectionIcon;
    public List<EventRewardIconDescriptionButtonPair> _descriptionPanelButtonPairs = new();
    private CollectionCompletionRewardUI _rewardUI = null!;
    private Collection? _collection;
    private bool _showing;

    public Collection? Collection => _collection;

    public RectBox RectTransform => GetComponent<RectBox>()!;

    public CollectionCompletionRewardUI RewardUI => _rewardUI;

    protected override void Awake() => _rewardUI = Node.GetComponentInChildren<CollectionCompletionRewardUI>(true)!;

    /// <summary>
    /// Call it once per section: tiles and listeners are added without removing earlier ones, so a
    /// second call would double the tiles and run the claim twice for one click.
    /// </summary>
    public void Initialize(Collection collection, Canvas? parentCanvas)
    {
        RectTransform.AnchoredPosition = Point2.Zero;
        _collection = collection;
        var name = collection.GetDisplayName();
        _collectionNameText.Text = name;
        Node.Name = "CollectionSection_" + name;
        if (_collectionIcon != null)
        {
            var icon = collection.GetCollectionIcon();
            // A collection without an icon hides the image, which would otherwise still show the
            // template's star.
            _collectionIcon.Node.SetActive(icon != null);
            if (icon != null)
                _collectionIcon.Sprite = icon;
        }
        foreach (var pair in _descriptionPanelButtonPairs)
        {
            pair.DescriptionPanel.SetUp(collection.GetCompletionRewards(), parentCanvas, CornerAnchor.BOT_RIGHT);
            pair.DescriptionPanel.Hide();
            pair.DescriptionToggleButton.OnClick.AddListener(pair.DescriptionPanel.OnToggle);
        }
        _rewardUI.Initialize(collection.GetChestRewardType(), CHEST_SET_KEY);
        _rewardUI.OnClaimClicked += CollectCompletionRewards;
        foreach (var item in collection.GetItems())
        {
            var tile = _collectionItemRewardUITemplate.Instantiate(_rewardsParent);
            tile.Node.LocalScale = new Point3(1, 1, 1);
            tile.Node.Name = Node.Name + "_" + (item.GetSkin()?.DisplayName ?? "");
            tile.Initialize(item);
        }
        UpdateProgressCompletionUI();
        AdjustNotifierVisibility();
    }

    public void Show()
    {
        _showing = true;
        Node.SetActive(true);
        if (_contentSizeFitter != null)
        {
            // With the node already active, the fitter is switched off and on so that it measures
            // afresh, and the rebuild below then applies the height at once.
            _contentSizeFitter.Enabled = false;
            _contentSizeFitter.Enabled = true;
        }
        LayoutRebuilder.ForceRebuildLayoutImmediate(RectTransform);
    }

    public void Hide()
    {
        _showing = false;
        Node.SetActive(false);
    }

    protected override void Update()
    {
        // Polling while shown picks up a skin won or a chest claimed elsewhere without any event;
        // a hidden section skips the work.
        if (_showing)
            UpdateProgressCompletionUI();
    }

    public void UpdateProgressCompletionUI()
    {
        if (_collection is not { } collection || !CollectionsManager.HasInstance)
            return;
        _rewardUI.UpdateUI(GetUnlockedCount(), collection.GetItems().Count, CollectionsManager.Instance!.WasCompletionRewardCollected(collection));
    }

    public void SetCollectionSeen()
    {
        if (_collection != null)
            CollectionsManager.Instance?.OnCollectionSeen(_collection);
        AdjustNotifierVisibility();
    }

    public void AdjustNotifierVisibility()
    {
        if (_notifier == null || _collection is not { } collection)
            return;
        // Comparing with true means that a missing manager counts as not seen, so the collection's
        // own rule alone decides the dot.
        _notifier.SetActive(collection.ShouldShowNotifications() && CollectionsManager.Instance?.WasSeen(collection) != true);
    }

    /// <summary>
    /// An item without a skin is not counted here but still counts in the total, so six items of
    /// which one has no skin reach at most 5 of 6.
    /// </summary>
    public int GetUnlockedCount()
    {
        var count = 0;
        foreach (var item in _collection?.GetItems() ?? new List<CollectionItem>())
        {
            if (item.GetSkin()?.IsUnlocked() == true)
                count++;
        }
        return count;
    }

    /// <summary>
    /// Counts the grid's child nodes, which are the tiles Initialize put there, one per item
    /// whether owned or not.
    /// </summary>
    public int GetRewardCount() => _rewardsParent.Children.Count;

    /// <summary>
    /// Comparing with false makes a missing manager mean not ready. A collection with no items
    /// passes the count test, as 0 &gt;= 0.
    /// </summary>
    public bool IsReadyToClaim() => _collection is { } collection && CollectionsManager.Instance?.WasCompletionRewardCollected(collection) == false
        && GetUnlockedCount() >= collection.GetItems().Count;

    /// <summary>Grants the chest, records it, saves what it changed, then opens the chest. The panel offers it only when complete and unclaimed.</summary>
    public async void CollectCompletionRewards()
    {
        if (_collection is not { } collection)
            return;
        var rewards = collection.GetCompletionRewards();
        foreach (var reward in rewards)
            GiveReward.Give(reward, "", "");
        // Recorded before the first await, so the frames drawn while the saves run already ask
        // about a claimed collection.
        CollectionsManager.Instance?.OnCompletionRewardCollected(collection);
        if (CloudServiceHandler.HasInstance)
        {
            // The owners of the rewards are saved first, then the claim record, and the dialog
            // opens only after both. The manager is looked up again because it may have gone
            // during the wait.
            await CloudServiceHandler.Instance!.CloudIOService.SaveRewardOwnersNow(rewards);
            if (CollectionsManager.Instance is { } manager)
                await manager.SaveDataRemote();
        }
        EventDialogFactory.Instance?.CreateChestEventRewardDialog((_, _, _) => { }, rewards, "", false, CHEST_SET_KEY, collection.GetChestRewardType(), "default");
    }

    public void OnDoneWithRewardDialog(EventRewardPresentationType presentationType, List<EventRewardParameter> rewards, EventRewardDialogDoneStatus status)
    {
    }

    public void DebugUpdate()
    {
    }
}
