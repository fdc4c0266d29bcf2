using System.Globalization;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.RemoteConfig;

namespace Mossgrove.Events;

/// <summary>
/// What one live event is: its id, the first run's start and end, how often and how many times it repeats, the level
/// the player must have reached, its HUD icon and dialogs, and its steps with their rewards. Each kind derives one
/// class and adds its own fields and step type. A remote definition is the JSON of these fields under their names
/// (leading underscore included, enumerations as numbers); keys it leaves out keep their value. Dates are UTC
/// texts "dd/MM/yyyy h:mm tt" in the invariant culture, compared with <see cref="EventClock.Now"/>.
/// </summary>
public abstract partial class BaseEventDataBlueprint : Blueprint
{
    public const string DATETIME_FORMAT = "dd/MM/yyyy h:mm tt";
    public const string UNIVERSAL_SORTABLE_DATETIME_FORMAT = "u";
    public const string TIMESPAN_FORMAT = @"d\.hh\:mm\:ss";

    [Stored] protected string _creationTimestamp = "";
    [Stored] protected string _eventDataType = "";
    [Stored] protected string _eventID = "";
    [Stored] protected string _analyticsID = "";
    [Stored] protected string _iapID = "";
    [Stored] protected ABTestCommonInfo? _abTestInfo = new();
    /// <summary>The title's string key (table "events"), or the title itself where no string has that key.</summary>
    [Stored] protected string _eventTitleText = "";
    [Stored] protected bool _isDormant;
    [Stored] protected bool _requiresAssetDownload;
    [Stored] protected int _requiredLevel = 1;
    [Stored] protected string _startTimeUTC = "";
    [Stored] protected string _endTimeUTC = "";
    [Stored] protected string _repeatCooldown = "";
    [Stored] protected int _repeatAmount;
    [Stored] protected EventDialogFactory.IconLocation _iconLocation;
    [Stored] protected int _preferredIconSlot;
    [Stored] protected string _eventIconKey = "";
    [Stored] protected string _startingDialogKey = "";
    [Stored] protected string _eventDialogKey = "";
    [Stored] protected int _priorityOrder;
    [Stored] protected string _lastStartTime = "";
    [Stored] protected string _lastEndTime = "";
    [Stored] protected string _lastRepeatCooldown = "";
    protected readonly CultureInfo _provider = CultureInfo.InvariantCulture;

    public string EventDataType => _eventDataType;
    public string EventID => _eventID;
    public string AnalyticsID => string.IsNullOrEmpty(_analyticsID) ? _eventID : _analyticsID;
    public string IapID => string.IsNullOrEmpty(_iapID) ? _eventID : _iapID;
    public ABTestCommonInfo? ABTestInfo => _abTestInfo;
    public string EventTitleText => _eventTitleText;
    public bool IsDormant => _isDormant;
    public int RequiredLevel => _requiredLevel;
    public int RepeatAmount => _repeatAmount;
    public EventDialogFactory.IconLocation IconLocation => _iconLocation;
    public int PreferredIconSlot => _preferredIconSlot;
    public string EventIconKey => _eventIconKey;
    public string StartingDialogKey => _startingDialogKey;
    public string EventDialogKey => _eventDialogKey;
    public int PriorityOrder => _priorityOrder;

    /// <summary>The kind's steps, in step order.</summary>
    public abstract BaseEventStepData[] BaseEventSteps { get; }

    /// <summary>The problems of the kind's own items, or nothing.</summary>
    public abstract string? ValidateChildItems();

    /// <summary>The kind's value of <c>_eventDataType</c>: the class name of its definition.</summary>
    public abstract string GetEventDataTypeFromChild();

    /// <summary>A text table of the steps' rewards, an authoring aid.</summary>
    public abstract string TabulateEventRewards();

    public int GetFinalStepIndex() => BaseEventSteps.Length - 1;

    public BaseEventStepData? GetFinalStep() => BaseEventSteps.Length == 0 ? null : BaseEventSteps[^1];

    /// <summary>
    /// Fills what an asset made with nothing set needs: creation time, kind, id (the asset's name), a first run from
    /// now to a day later and a day's cooldown. Kinds set defaults of their own first, then call this.
    /// </summary>
    protected override void OnLoad()
    {
        var now = Clock.UtcNow;
        if (string.IsNullOrEmpty(_creationTimestamp))
        {
            _creationTimestamp = now.ToString(DATETIME_FORMAT, _provider);
            if (_abTestInfo != null)
            {
                _abTestInfo.test_name = "";
                _abTestInfo.test_group = "";
            }
        }
        _eventDataType = GetEventDataTypeFromChild();
        if (string.IsNullOrEmpty(_eventID))
            _eventID = Name;
        if (string.IsNullOrEmpty(_startTimeUTC))
            _startTimeUTC = _lastStartTime = now.ToString(DATETIME_FORMAT, _provider);
        if (string.IsNullOrEmpty(_endTimeUTC))
            _endTimeUTC = _lastEndTime = now.AddDays(1).ToString(DATETIME_FORMAT, _provider);
        if (string.IsNullOrEmpty(_repeatCooldown))
            _repeatCooldown = _lastRepeatCooldown = TimeSpan.FromDays(1).ToString(TIMESPAN_FORMAT, _provider);
    }

    /// <summary>
    /// Whether a definition built from remote configuration may be used: its icon and event dialog exist, and so
    /// does its starting dialog when it names one.
    /// </summary>
    public virtual bool RemoteConfigIsValid(EventIconDictionaryBlueprint iconDictionary, PopupDialogDictionaryBlueprint dialogDictionary) =>
        iconDictionary.HasIcon(_eventIconKey) && dialogDictionary.HasDialog(_eventDialogKey)
        && (string.IsNullOrEmpty(_startingDialogKey) || dialogDictionary.HasDialog(_startingDialogKey));

    /// <summary>Fills the load-time defaults of a definition made in code or from remote configuration.</summary>
    public void LoadDefaults() => OnLoad();

    /// <summary>Sets the id a definition made at run time is known by, as an asset's name would.</summary>
    public void SetAssetName(string name) => Name = name;
}
