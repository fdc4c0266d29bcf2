using Mossgrove.Analytics;
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>
/// One place on the idle map. Its skins' decoration points and green cash take it up the shared upgrade table; from
/// level 1 it yields one timed reward at a time, collected with a tap. Every change is stored on the device at once.
/// </summary>
public sealed partial class Business : SceneActor
{
    public const string UNLOCK_SFX = "unlock_idle_business";

    public string BusinessName = "BusinessName";
    public string DisplayName = "Display Name";

    /// <summary>Entry n-1 is the reward of level n.</summary>
    public List<Reward> Rewards = new();

    public List<Decoration> DecorateSlots = new();
    public BusinessView? BusinessView;
    private BusinessData _businessData = null!;

    public static List<UpgradeRequirements> UpgradeRequirements => IdleGame.Configuration.UpgradeRequirements;

    public BusinessData Data => _businessData;

    protected override void Awake() => BusinessView ??= GetComponent<BusinessView>();

    public int GetCurrentUpgradeLevel() => _businessData.UpgradeLevel;

    /// <summary>Row n-1 is the step to level n; none for level 0 and past the table's end.</summary>
    public UpgradeRequirements? GetUpgradeRequirements(int upgradeLevel) =>
        upgradeLevel < 1 || upgradeLevel > UpgradeRequirements.Count ? null : UpgradeRequirements[upgradeLevel - 1];

    public UpgradeRequirements? GetNextUpgrade() => GetUpgradeRequirements(_businessData.UpgradeLevel + 1);

    /// <summary>Bonus points plus every owned copy of every skin: a duplicate counts its points again.</summary>
    public int GetUnlockedDecorationPoints()
    {
        var points = _businessData.BonusDecorationPoints;
        foreach (var slot in DecorateSlots)
        {
            foreach (var skin in slot.SkinOptions)
            {
                if (skin.IsUnlocked())
                    points += skin.Points * (skin.DuplicateCount + 1);
            }
        }
        return points;
    }

    /// <summary>Points beyond all rows before this one (found by identity); may be negative or pass the row's own need.</summary>
    public int GetDeltaDecorationPointsProgress(UpgradeRequirements upgrade)
    {
        var before = 0;
        foreach (var row in UpgradeRequirements)
        {
            if (ReferenceEquals(row, upgrade))
                return GetUnlockedDecorationPoints() - before;
            before += row.DecorationsPoints;
        }
        Log.Error("Cannot find upgrade requirements");
        return 1;
    }

    public int GetDeltaDecorationPointsRequirement(UpgradeRequirements upgrade) => upgrade.DecorationsPoints;

    /// <summary>The next step exists, its points are reached, and the cash the player can spend (none in flight) pays it.</summary>
    public bool CanUpgrade()
    {
        if (GetNextUpgrade() is not { } next)
            return false;
        var cash = IdleGame.Instance?.GetCurrencyValue(Currency.CASH_GREEN) ?? 0;
        return GetDeltaDecorationPointsProgress(next) >= next.DecorationsPoints && cash >= next.Cash;
    }

    /// <summary>Pays the next step's cash and goes up one level; the points stay, so a later step needs only the points beyond.</summary>
    public void Upgrade()
    {
        if (!CanUpgrade())
            return;
        var next = GetNextUpgrade()!;
        SoundManager.TryPlay(UNLOCK_SFX);
        IdleGame.Instance!.IncrementCurrency(Currency.CASH_GREEN, -next.Cash, IdleAnalytics.IDLE_SOURCE,
            string.Format(IdleAnalytics.BUSINESS_UPGRADE, BusinessName), false);
        _businessData.UpgradeLevel++;
        SaveLocal(true);
        AnalyticsManager.Instance?.SendIdleBusinessUpgraded(BusinessName, _businessData.UpgradeLevel);
        IdleGameDataManager.Instance?.SaveSingleBusinessData(BusinessName, IdleGameDataSaveType.IDLE_MAIN);
    }

    /// <summary>Finds the slots below, binds each to its stored record or a fresh one; called once by the idle game as it wakes.</summary>
    public void SetUp()
    {
        DecorateSlots = GetComponentsInChildren<Decoration>(true);
        foreach (var slot in DecorateSlots)
            slot.SetUp();
        var stored = IdleGameDataManager.GetBusinessData(BusinessName);
        if (stored is null)
        {
            CreateBusinessData();
            return;
        }
        _businessData = stored;
        BindRecords();
    }

    // Fresh slot and skin records made here reach the business record when first written back.
    private void BindRecords()
    {
        var slotRecords = new Dictionary<string, BusinessDecorationData>();
        foreach (var record in _businessData.DecorationData)
            slotRecords.TryAdd(record.Name, record);
        var skinRecords = new Dictionary<string, BusinessSkinData>();
        foreach (var record in _businessData.SkinData)
            skinRecords.TryAdd(record.Name, record);
        foreach (var slot in DecorateSlots)
        {
            if (slotRecords.TryGetValue(slot.GetSlotKeyName(), out var record))
                slot.SetData(record, skinRecords);
            else
                slot.CreateData();
        }
    }

    /// <summary>Runs each skin's retirement check; the idle game calls it once every business is bound.</summary>
    public void CheckForDeprecation()
    {
        foreach (var slot in DecorateSlots)
        {
            foreach (var skin in slot.SkinOptions)
                skin.CheckForDeprecation();
        }
    }

    /// <summary>A fresh record: locked, level 0, never collected, one record per slot and per skin; stored without the diff flag.</summary>
    public void CreateBusinessData()
    {
        _businessData = new BusinessData { Name = BusinessName, BusinessLocked = true };
        foreach (var slot in DecorateSlots)
            _businessData.DecorationData.Add(new BusinessDecorationData { Name = slot.GetSlotKeyName() });
        foreach (var slot in DecorateSlots)
        {
            foreach (var skin in slot.SkinOptions)
                _businessData.SkinData.Add(new BusinessSkinData { Name = skin.GetKeyName() });
        }
        IdleGameDataManager.AddBusinessKey(BusinessName);
        SaveLocal(false);
        // Slots and skins take the fresh records, so none keeps one of the record replaced.
        BindRecords();
    }

    public void Show()
    {
        foreach (var slot in DecorateSlots)
            slot.Show();
    }

    public void Unlock()
    {
        _businessData.BusinessLocked = false;
        SaveLocal(true);
    }

    public bool IsLocked() => _businessData.BusinessLocked;

    public Decoration? GetDecoration(string decorationName) =>
        DecorateSlots.FirstOrDefault(d => string.Equals(d.DecorateSlotName, decorationName, StringComparison.OrdinalIgnoreCase));

    public void UpdateDecorationData(string name, BusinessDecorationData data)
    {
        var at = _businessData.DecorationData.FindIndex(d => d.Name == name);
        if (at >= 0)
            _businessData.DecorationData[at] = data;
        else
            _businessData.DecorationData.Add(data);
        SaveLocal(true);
    }

    public void UpdateSkinData(string name, BusinessSkinData data)
    {
        var at = _businessData.SkinData.FindIndex(d => d.Name == name);
        if (at >= 0)
            _businessData.SkinData[at] = data;
        else
            _businessData.SkinData.Add(data);
        SaveLocal(true);
    }

    public void SaveLocal(bool setDiffFlag)
    {
        if (setDiffFlag)
            _businessData.DiffFlag = 1;
        IdleGameDataManager.SaveLocalBusinessData(_businessData);
    }

    public string GetBusinessStorageName() => string.Format(IdleGameDataManager.BUSINESS_KEY, BusinessName);
}
