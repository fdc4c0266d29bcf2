using Mossgrove.Engine;
using Mossgrove.RemoteConfig;

namespace Mossgrove.Events;

/// <summary>
/// The common shape of a remote event definition, for those who write one: the definition's own fields under their
/// names. The game reads remote definitions as the class their <c>_eventDataType</c> names, never as this.
/// </summary>
public sealed class RemoteEventDataSerializable : ABTestCommonInfo
{
    public string _eventID = "";
    public string _analyticsID = "";
    public string _eventDataType = "";
    public bool _isDormant;
    public int _requiredLevel = 1;
    public string _startTimeUTC = "";
    public string _endTimeUTC = "";
    public string _repeatCooldown = "";
    public int _repeatAmount;
    public List<RemoteEventStepData> _eventSteps = new();

    public string GetAsJSON(bool prettyPrint) => "Unable to print remote data for this event";
}

/// <summary>One step of a remote definition: its goal, and the product that buys it ("FREE" when earned).</summary>
public sealed class RemoteEventStepData : BaseEventStepData
{
    public const string FREEPRODUCTID = "FREE";

    [Stored] public int _stepGoal;
    public string ProductID = FREEPRODUCTID;
    public bool IsVideoAd;

    public override bool IsFreeReward => ProductID == FREEPRODUCTID;
}
