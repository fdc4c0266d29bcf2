using System.Globalization;
using System.Text;
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// One watch-ads event: its steps (each a goal of watched ads and its rewards), the wait after each ad, how claimed
/// rewards are shown and how many items fly into its icon at once. The field names are the keys of the remote form.
/// </summary>
public sealed class WatchAdsEventDataBlueprint : BaseEventDataBlueprint
{
    public const string DATA_TYPE = nameof(WatchAdsEventDataBlueprint);
    public const string DEFAULT_COOLDOWN = "0.00:15:00";

    [Stored] private EventRewardPresentationType _rewardPresentationType = EventRewardPresentationType.DIALOG_INTERACTIVE;
    [Stored] private bool _repeatOpensDialogAutomaticallyAtStart = false;
    [Stored] private bool _useGlobalEventMultipliers = true;
    [Stored] private EventGameModeTypes _gameMode = EventGameModeTypes.Meta;
    [Stored] private DefaultEventGoalTypes _eventGoal = DefaultEventGoalTypes.WatchAds;
    [Stored] private string _eventSubType = "";
    [Stored] private EventRewardBaseModifierEntry[] _eventRewardBaseModifierEntries = EventRewardBaseModifierEntry.Defaults();
    [Stored] private int _flyingItemActiveLimit = 1;
    [Stored] private string _adWatchCooldown = "";
    [Stored] private CollectionEventStepData[] _eventSteps = System.Array.Empty<CollectionEventStepData>();
    [Stored] private string _lastAdWatchCooldown = DEFAULT_COOLDOWN;

    public EventRewardPresentationType RewardPresentationType => _rewardPresentationType;
    public bool RepeatOpensDialogAutomaticallyAtStart => _repeatOpensDialogAutomaticallyAtStart;
    public bool UseGlobalEventMultipliers => _useGlobalEventMultipliers;
    public EventGameModeTypes GameMode => _gameMode;
    public string EventGoal => _eventGoal.ToString();
    public string EventSubType => _eventSubType ?? "";
    public EventRewardBaseModifierEntry[] BaseRewardModifiers => _eventRewardBaseModifierEntries ?? System.Array.Empty<EventRewardBaseModifierEntry>();
    public int FlyingItemActiveLimit => _flyingItemActiveLimit;
    public CollectionEventStepData[] TypedEventSteps => _eventSteps ?? System.Array.Empty<CollectionEventStepData>();
    public string AdWatchCooldown => _adWatchCooldown;

    public override BaseEventStepData[] BaseEventSteps => TypedEventSteps;

    public override string GetEventDataTypeFromChild() => DATA_TYPE;

    /// <summary>
    /// The wait after an ad. A remote definition may carry a text that does not read as a duration (the definition
    /// check that repairs it runs only while authoring): the last valid wait holds then, and 15 minutes failing that.
    /// </summary>
    public TimeSpan GetAdWatchCooldownFormatted() =>
        TimeSpan.TryParse(_adWatchCooldown, CultureInfo.InvariantCulture, out var wait) ? wait
        : TimeSpan.TryParse(_lastAdWatchCooldown, CultureInfo.InvariantCulture, out var last) ? last
        : TimeSpan.FromMinutes(15);

    protected override void OnLoad()
    {
        base.OnLoad();
        if (string.IsNullOrEmpty(_adWatchCooldown))
            _adWatchCooldown = _lastAdWatchCooldown = DEFAULT_COOLDOWN;
    }

    public override string? ValidateChildItems()
    {
        var message = "";
        if (TimeSpan.TryParseExact(_adWatchCooldown, BaseEventSaveData.TIMESPAN_FORMAT, CultureInfo.InvariantCulture, out _))
            _lastAdWatchCooldown = _adWatchCooldown;
        else
        {
            _adWatchCooldown = _lastAdWatchCooldown;
            message = "The ad watch cooldown timespan was invalid and has been reset to a previous value.";
        }
        var steps = TypedEventSteps;
        if (steps.Length == 0)
            return (message.Length > 0 ? message + "\n" : "") + "This event has no steps!";
        var text = new StringBuilder(message);
        var first = true;
        for (var i = 0; i < steps.Length; i++)
            if (steps[i].Validate(i.ToString(CultureInfo.InvariantCulture), null) is { Length: > 0 } problem)
            {
                text.Append(first ? "\nEvent steps:" : "\n").Append(problem);
                first = false;
            }
        return text.Length == 0 ? null : text.ToString();
    }

    public override string TabulateEventRewards() => CollectionEventDataBlueprint.TabulateSteps(TypedEventSteps, EventGoal);
}
