using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Events;

/// <summary>
/// One season pass: a calendar month's run, the goal whose counts fill it, the main steps with their free and VIP
/// rewards, the looping steps, the premium pass product and the lives it adds, its dialogs' popup keys, and the
/// theme, header, character and idle skins that dress its screens. The field names are the keys of the remote form.
/// </summary>
public sealed partial class SeasonPassEventBlueprint : BaseEventDataBlueprint
{
    public const string DATA_TYPE = nameof(SeasonPassEventBlueprint);
    public const string DEFAULT_VIP_PRODUCT_ID = "seasonpass";
    private const string _dateFormat = "MM/yyyy";
    private const string _timeFormat = "h:mm tt";

    [Stored] private EventRewardPresentationType _rewardPresentationType = EventRewardPresentationType.IMMEDIATE;
    [Stored] private ChestRewardType _chestType = ChestRewardType.None;
    [Stored] private bool _useGlobalEventMultipliers = true;
    [Stored] private EventGameModeTypes _gameMode = EventGameModeTypes.Meta;
    [Stored] private string _eventGoal = "";
    [Stored] private string _eventSubType = "";
    [Stored] private EventRewardBaseModifierEntry[] _eventRewardBaseModifierEntries = EventRewardBaseModifierEntry.Defaults();
    [Stored] private int _flyingItemActiveLimit = 6;
    [Stored] private string _startingDate = "";
    [Stored] private string _startingTimeUTC = "";
    [Stored] private bool _repeatMonthlyIndefinitely;
    [Stored] private string _autoExpireTime = "5.00:00:00";
    [Stored] private string _vipPassProductID = DEFAULT_VIP_PRODUCT_ID;
    [Stored] private int _extraMaxLives = 3;
    [Stored] private string _premiumPassUnlockDialogKey = "";
    [Stored] private string _rewardClaimDialogKey = "";
    [Stored] private string _seasonCollectionConversionDialogKey = "";
    [Stored] private string _purchaseReminderDialogKey = "";
    [Stored] private SeasonPassThemeOption _seasonPassTheme = SeasonPassThemeOption.BLUE;
    [Stored] private string _seasonPassHeaderBackground = "";
    [Stored] private string _tutorialCharacterSpriteKey = "";
    [Stored] private SeasonPassIdleSkinSkinningData[]? _idleSkins;
    [Stored] private SeasonPassIdleTileSkinningData[]? _idleSkinTiles = null;
    [Stored] private int _loopingStepsLimit = -1;
    [Stored] private SeasonPassEventStepData[] _loopingSteps = System.Array.Empty<SeasonPassEventStepData>();
    [Stored] private SeasonPassEventStepData[] _eventSteps = System.Array.Empty<SeasonPassEventStepData>();
    [Stored] private string _lastStartingDate = "";
    [Stored] private string _lastStartingTime = "";

    public EventRewardPresentationType RewardPresentationType => _rewardPresentationType;
    public bool UseGlobalEventMultipliers => _useGlobalEventMultipliers;
    public EventGameModeTypes GameMode => _gameMode;
    public string EventGoal => _eventGoal ?? "";
    public string EventSubType => _eventSubType ?? "";
    public string VipPassProductID => _vipPassProductID ?? "";
    public int ExtraMaxLives => _extraMaxLives;
    public string PremiumPassUnlockDialogKey => _premiumPassUnlockDialogKey ?? "";
    public string RewardClaimDialogKey => _rewardClaimDialogKey ?? "";
    public string SeasonCollectionConversionDialogKey => _seasonCollectionConversionDialogKey ?? "";
    public string PurchaseReminderDialogKey => _purchaseReminderDialogKey ?? "";
    public SeasonPassThemeOption SeasonPassTheme => _seasonPassTheme;
    public string SeasonPassHeaderBackground => _seasonPassHeaderBackground ?? "";
    public string TutorialCharacterSpriteKey => _tutorialCharacterSpriteKey ?? "";
    public SeasonPassIdleSkinSkinningData[]? IdleSkins => _idleSkins;
    public SeasonPassIdleTileSkinningData[]? IdleSkinTiles => _idleSkinTiles;
    public SeasonPassEventStepData[] SeasonPassEventSteps => _eventSteps ?? System.Array.Empty<SeasonPassEventStepData>();
    public int LoopingStepsLimit => _loopingStepsLimit;
    public SeasonPassEventStepData[] LoopingEventSteps => _loopingSteps ?? System.Array.Empty<SeasonPassEventStepData>();
    public EventRewardBaseModifierEntry[] BaseRewardModifiers => _eventRewardBaseModifierEntries ?? System.Array.Empty<EventRewardBaseModifierEntry>();
    public int FlyingItemActiveLimit => _flyingItemActiveLimit;
    public ChestRewardType ChestType => _chestType;

    public override BaseEventStepData[] BaseEventSteps => SeasonPassEventSteps;

    public override string GetEventDataTypeFromChild() => DATA_TYPE;

    protected override void OnLoad()
    {
        if (string.IsNullOrEmpty(_eventID))
        {
            _iconLocation = EventDialogFactory.IconLocation.RIGHT;
            _preferredIconSlot = 0;
        }
        var now = Clock.UtcNow;
        if (string.IsNullOrEmpty(_lastStartingDate))
            _lastStartingDate = now.ToString(_dateFormat, CultureInfo.InvariantCulture);
        if (string.IsNullOrEmpty(_lastStartingTime))
            _lastStartingTime = now.ToString(_timeFormat, CultureInfo.InvariantCulture);
        base.OnLoad();
    }

    public DateTime GetStartingDateFormatted() => DateTime.ParseExact(_startingDate, _dateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None);

    public DateTime GetStartingTimeFormatted() => DateTime.ParseExact(_startingTimeUTC, _timeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None);

    /// <summary>How long after a run's end its rewards can still be claimed.</summary>
    public TimeSpan GetAutoExpireTime() => TimeSpan.Parse(_autoExpireTime, CultureInfo.InvariantCulture);

    /// <summary>
    /// The first day of the starting month at the starting time; with the monthly repeat, once that month has begun,
    /// the first day of the clock's month instead.
    /// </summary>
    public override DateTime GetCurrentStartTime()
    {
        if (string.IsNullOrEmpty(_startingDate) || string.IsNullOrEmpty(_startingTimeUTC))
            return base.GetCurrentStartTime();
        var d = GetStartingDateFormatted();
        var t = GetStartingTimeFormatted();
        var now = EventClock.Now;
        if (_repeatMonthlyIndefinitely && now > d)
            d = new DateTime(now.Year, now.Month, 1);
        return new DateTime(d.Year, d.Month, 1, t.Hour, t.Minute, t.Second, DateTimeKind.Utc);
    }

    /// <summary>One calendar month after the start, less a second, so that the next month's pass can begin on time.</summary>
    public override DateTime GetCurrentEndTime()
    {
        if (string.IsNullOrEmpty(_startingDate) || string.IsNullOrEmpty(_startingTimeUTC))
            return base.GetCurrentEndTime();
        return GetCurrentStartTime().AddMonths(1).AddSeconds(-1);
    }

    /// <summary>The first starting-dialog place among the idle skins that puts a character in the middle, or NONE.</summary>
    public IdleSkinLocation GetMiddleCharacterLocation()
    {
        foreach (var skin in _idleSkins ?? System.Array.Empty<SeasonPassIdleSkinSkinningData>())
            foreach (var location in skin.SkinLocations ?? System.Array.Empty<IdleSkinLocation>())
                if (location is IdleSkinLocation.STARTING_DIALOG_CENTER or IdleSkinLocation.STARTING_DIALOG_BEHIND)
                    return location;
        return IdleSkinLocation.NONE;
    }

    public override bool RemoteConfigIsValid(EventIconDictionaryBlueprint iconDictionary, Core.PopupDialogDictionaryBlueprint dialogDictionary) =>
        base.RemoteConfigIsValid(iconDictionary, dialogDictionary)
        && dialogDictionary.HasDialog(PremiumPassUnlockDialogKey) && dialogDictionary.HasDialog(RewardClaimDialogKey);
}
