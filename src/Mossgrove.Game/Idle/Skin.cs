using Mossgrove.Analytics;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Idle;

/// <summary>
/// One option of one slot: its names, decoration points, icons and visual. Identified by its full name
/// "business_slot_option" and stored in its business under "business_slot_option_SKIN_UNLOCKED".
/// </summary>
public sealed partial class Skin : SceneActor
{
    public const string UNLOCKED_KEY = "{0}_{1}_{2}_SKIN_UNLOCKED";
    public const string FULLNAME_KEY = "{0}_{1}_{2}";
    public const string FULLNAME_REGEX_PATTERN = "(.+)_(.+)_(.+)";

    public string DecorateOptionName = "DecorateOptionName";
    public string DisplayName = "DisplayName";

    /// <summary>Table and key of the localised name; empty key when the plain name stands.</summary>
    public string DisplayNameTable = "idle";
    public string DisplayNameLoc = "";

    public NounType NounType;
    public int Points;

    /// <summary>Art names of the icon and the optional close-up.</summary>
    private string _iconSpriteAssetReference = "";
    private string _closeupIconSpriteAssetReference = "";
    private Sprite? _loadedIconSprite;
    private Sprite? _loadedCloseupIconSprite;

    public Decoration Slot = null!;
    private SceneNode? _spriteRenderer;
    public Business Business = null!;
    private BusinessSkinData? _skinData;
    public List<SceneNode> CenterSkinsToIgnore = new();
    public SkinNotificationTracker? NotificationTracker;

    /// <summary>The visual, built under the skin while it is shown.</summary>
    private Template<SkinView>? _viewAsset;
    public SkinView? SkinView;
    public UnlockableType UnlockType = UnlockableType.NORMAL_UNLOCKABLE;
    private bool _tempUnlockState;
    private DeprecatedData _deprecatedData = new();

    public string IconSpriteAssetReference => _iconSpriteAssetReference;
    public string CloseupIconSpriteAssetReference => _closeupIconSpriteAssetReference;
    public Template<SkinView>? ViewAsset => _viewAsset;
    public DeprecatedData DeprecatedData => _deprecatedData;
    public BusinessSkinData? Data => _skinData;

    public bool IsUnlocked() => _skinData is { Unlocked: true };

    public int DuplicateCount => _skinData?.DuplicateCount ?? 0;

    public bool IsDeprecated => _deprecatedData.IsDeprecated;

    /// <summary>The first business never counts as locked: it stands for the map's lock.</summary>
    public bool IsBusinessLocked()
    {
        var first = IdleGame.Instance?.Businesses.FirstOrDefault();
        return !ReferenceEquals(first, Business) && Business.IsLocked();
    }

    public bool IsUnlockable() => !IsBusinessLocked();

    public bool GetTempUnlockedState() => _tempUnlockState;

    public string GetDisplayName() => DisplayNameLoc.Length > 0 ? GetLocalisedName() : DisplayName;

    /// <summary>The localised name alone, without the plain-name fallback.</summary>
    public string GetLocalisedName() => DisplayNameLoc.Length > 0 ? Strings.Get(DisplayNameTable, DisplayNameLoc) : "";

    public string GetFullName() => string.Format(FULLNAME_KEY, Business.BusinessName, Slot.DecorateSlotName, DecorateOptionName);

    public string GetKeyName() => string.Format(UNLOCKED_KEY, Business.BusinessName, Slot.DecorateSlotName, DecorateOptionName);

    public bool CompareSkinsByName(string fullName) => GetFullName().ToLowerInvariant() == fullName.ToLowerInvariant();

    public bool CompareSkin(Skin other) => CompareSkinsByName(other.GetFullName());

    public Sprite? GetIcon()
    {
        if (_iconSpriteAssetReference.Length == 0)
            return null;
        return _loadedIconSprite ??= LoadIconView.LoadIcon(this);
    }

    /// <summary>The close-up, or the normal icon for a skin without one.</summary>
    public Sprite? GetCloseupIcon()
    {
        if (_closeupIconSpriteAssetReference.Length == 0)
            return GetIcon();
        return _loadedCloseupIconSprite ??= LoadIconView.LoadCloseupIcon(this);
    }

    public Point3 GetPosition() => (_spriteRenderer ?? Node).Position;

    public void SetPosition(Point3 v) => (_spriteRenderer ?? Node).Position = v;

    /// <summary>Middle of the shown visual's pictures, leaving out the listed ones; the skin's own position without any.</summary>
    public Point3 GetCenterPosition()
    {
        var boxes = Node.GetComponentsInChildren<RectBox>()
            .Where(b => b.Node.ActiveInHierarchy && b.Node.GetComponent<Image>() is not null && !CenterSkinsToIgnore.Contains(b.Node))
            .ToList();
        if (boxes.Count == 0)
            return GetPosition();
        var sum = boxes.Aggregate(Point2.Zero, (acc, b) => acc + b.WorldBounds.Center);
        return (Point3)new Point2(sum.X / boxes.Count, sum.Y / boxes.Count);
    }

    public void SetUp()
    {
        Slot = GetComponentInParent<Decoration>()!;
        // The names are wanted before the records are bound (a fresh business record lists every skin's key).
        Business = Slot.Business;
        _spriteRenderer = Node.GetComponentInChildren<Image>(true)?.Node;
        if (GetComponentInChildren<SkinView>(true) is not null)
            Log.Error("Skin view not instantiated at runtime: " + DisplayName);
        NotificationTracker ??= GetComponentInChildren<SkinNotificationTracker>(true);
    }

    /// <summary>Keeps the business and its stored record; retirement is checked apart, once the whole map is bound.</summary>
    public void SetData(Business business, BusinessSkinData data)
    {
        Business = business;
        _skinData = data;
    }

    public void CreateData(Business business)
    {
        Business = business;
        _skinData = new BusinessSkinData { Name = GetKeyName() };
    }

    /// <summary>
    /// Unlocks the skin, or counts another copy of one already owned. Data only: the caller presents the skin and saves
    /// the business to the cloud.
    /// </summary>
    public void UnlockData(string source, string subsource)
    {
        _skinData ??= new BusinessSkinData { Name = GetKeyName() };
        _tempUnlockState = _skinData.Unlocked;
        if (ProgressionHandler.HasInstance)
            ProgressionHandler.Instance!.AddProfileStatValue(ProfileStatType.ITEMS_1_COLLECTED, 1);
        AnalyticsManager.Instance?.SendIdlePurchase(GetFullName(), subsource);
        if (_skinData.Unlocked)
        {
            _skinData.DuplicateCount++;
            Business.UpdateSkinData(GetKeyName(), _skinData);
            return;
        }
        _skinData.Unlocked = true;
        Slot.Select(this);
        Business.UpdateSkinData(GetKeyName(), _skinData);
        var itemType = !CollectionsManager.HasInstance ? ""
            : CollectionsManager.Instance!.IsSkinInMainCollections(this) ? IdleAnalytics.MAIN_DECORATION : IdleAnalytics.SEASON_DECORATION;
        AnalyticsManager.Instance?.SendIdleUnlockItem(source, itemType, GetFullName(), subsource, Points.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Hands the skin to the map's screens: its unlock screen the first time, its duplicate screen after.</summary>
    public void ShowUnlockVisual()
    {
        if (IdleGame.Instance is not { } idle)
            return;
        if (DuplicateCount <= 0)
            idle.OnSkinUnlocked(this);
        else
            idle.OnDuplicateSkinUnlocked(this);
    }

    /// <summary>
    /// A retired skin that is owned hands out, once, every compensation skin not owned yet, queued for the map to present.
    /// </summary>
    public void CheckForDeprecation()
    {
        if (!IsUnlocked() || !IsDeprecated || _skinData!.Deprecated)
            return;
        foreach (var skin in _deprecatedData.SkinsToUnlock)
        {
            if (skin.IsUnlocked())
                continue;
            skin.UnlockData(IdleAnalytics.DEPRECATION_COMPENSATION, IdleAnalytics.DEPRECATION_COMPENSATION);
            RewardQueue.Instance?.Enqueue(skin);
        }
        _skinData.Deprecated = true;
        Business.UpdateSkinData(GetKeyName(), _skinData);
        IdleGameDataManager.Instance?.SaveSingleBusinessData(Business.BusinessName, IdleGameDataSaveType.NONE);
    }

    /// <summary>A record for an event reward: the three names lower-cased, the quantity only when above 0.</summary>
    public EventRewardParameter ConvertToEventRewardParameter(int quantity, bool showFromPromo, bool isInChest, bool isChasePrize)
    {
        var reward = new EventRewardParameter
        {
            EventReward = EventRewardType.IdleSkin,
            IdleBusinessName = Business.BusinessName.ToLowerInvariant(),
            IdleDecorationName = Slot.DecorateSlotName.ToLowerInvariant(),
            IdleSkinName = DecorateOptionName.ToLowerInvariant(),
            ShowFromPromo = showFromPromo,
            IsInChest = isInChest,
            IsChasePrize = isChasePrize,
        };
        if (quantity > 0)
            reward.RewardQuantity = quantity;
        return reward;
    }
}
