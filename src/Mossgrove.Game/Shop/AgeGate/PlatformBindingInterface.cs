/*
 * Keeps one device age answer and serves age checks from it. IsAgeAllowed either answers from
 * AssumedAge, queues the caller, or files the callback under a new id and starts the platform's
 * request. The answer comes back through the static sResultCallback to the current instance, where
 * ResultCallback turns the raw number into an age band, answers the first caller and then releases
 * the queue. There is no locking, so calls and answers belong on one thread.
 */
using Mossgrove.Engine;

namespace Mossgrove.Shop;

/// <summary>The outcome of an age request, as the binding keeps it; negative values are the service's result codes.</summary>
public enum eAgeCheckResults
{
    UNCHECKED = 0,
    OK = 1,
    DECLINED = -1,
    INVALID_REQUEST = -2,
    NOT_AVAILABLE = -3,
    BAD_LOWER_BOUND = -4,
    UNHANDLED_RESPONSE = -5,
    UNKNOWN_INTERNAL_ERROR = -9998,
    UNKNOWN_ERROR = -9999,
}

/// <summary>The callback of one request to the device.</summary>
public sealed record AgeRequestPacketInfo(EngineAgeResponseFunc? UserCallback);

/// <summary>A request made while another was in flight, answered when that one is.</summary>
public sealed record PendingAgeWaiter(int MinimumAge, EngineAgeResponseFunc Callback);

/// <summary>
/// A platform's way to the device's age answer. It asks the device once; while one request is in flight later
/// ones wait, and once an answer is in every request is answered from the assumed age at once.
/// </summary>
public abstract class PlatformBindingInterface
{
    public const int DEFAULT_AGE = 11;

    static PlatformBindingInterface() => Statics.Register(() => CurrentPlatformBindingInterfaceInstance = null);

    /// <summary>
    /// The binding built last becomes the current one, and answers that arrive through
    /// sResultCallback go to it, whichever binding asked.
    /// </summary>
    protected PlatformBindingInterface(GamecoreInterface? gameInterface)
    {
        CurrentGamecoreInterface = gameInterface;
        CurrentPlatformBindingInterfaceInstance = this;
    }

    public static PlatformBindingInterface? CurrentPlatformBindingInterfaceInstance { get; private set; }

    public int AssumedAge { get; private set; } = DEFAULT_AGE;

    /// <summary>
    /// Any value but UNCHECKED makes IsAgeAllowed answer from AssumedAge without asking the device.
    /// </summary>
    public eAgeCheckResults PreviousAgeCheckResult { get; private set; } = eAgeCheckResults.UNCHECKED;

    public GamecoreInterface? CurrentGamecoreInterface { get; }

    public Dictionary<int, AgeRequestPacketInfo> AgeRequests { get; } = new();

    /// <summary>
    /// Ids count up from 100, clear of the 0 that the stub's delay process uses to mean already
    /// answered.
    /// </summary>
    public int BaseAgePacketId { get; private set; } = 100;

    public bool RequestInFlight => _RequestInFlight;

    private bool _RequestInFlight;
    private List<PendingAgeWaiter> _PendingWaiters = new();

    public int PendingWaiterCount => _PendingWaiters.Count;

    /// <summary>
    /// An implementation has to pass AgeRequestId back through sResultCallback, at once or later;
    /// until it does, the request counts as in flight and new callers are queued.
    /// </summary>
    protected abstract void _PlatformRequestProcess(int MinimumAge, bool DefaultValue, int AgeRequestId);

    protected void DebugLog(string text) => CurrentGamecoreInterface?.PrintLog(text, true);

    public void IsAgeAllowed(int MinimumAge, bool DefaultValue, EngineAgeResponseFunc Callback)
    {
        DebugLog("Age check started = " + MinimumAge);
        if (PreviousAgeCheckResult != eAgeCheckResults.UNCHECKED)
        {
            DebugLog("Already checked. AssumedAge = " + AssumedAge);
            Callback(AssumedAge >= MinimumAge);
            return;
        }
        if (_RequestInFlight)
        {
            _PendingWaiters.Add(new PendingAgeWaiter(MinimumAge, Callback));
            DebugLog("Request already in flight; queued waiter. MinAge = " + MinimumAge);
            return;
        }
        var id = BaseAgePacketId++;
        // The flag and the callback are stored before the platform is called, so an answer given
        // inside that call still finds its request.
        _RequestInFlight = true;
        AgeRequests[id] = new AgeRequestPacketInfo(Callback);
        DebugLog("Unchecked. starting new request...");
        _PlatformRequestProcess(MinimumAge, DefaultValue, id);
    }

    /// <summary>Every answer comes here, on the main thread.</summary>
    public static void sResultCallback(int MinimumAgeRequest, int LowerBounds, int AgeRequestId) =>
        CurrentPlatformBindingInterfaceInstance?.ResultCallback(MinimumAgeRequest, LowerBounds, AgeRequestId);

    public void ResultCallback(int MinimumAgeRequest, int LowerBounds, int AgeRequestId)
    {
        DebugLog("Lower Bounds raw = " + LowerBounds);
        // Maps the raw bound to a result and an age: 21 stays 21, 0 and -1 become 0, and -4 leaves
        // the check open. Any other negative number, such as -3, counts as 18.
        var (result, age) = LowerBounds switch
        {
            >= 1 => (eAgeCheckResults.OK, LowerBounds),
            0 or -1 => (eAgeCheckResults.OK, 0),
            -4 => (eAgeCheckResults.UNCHECKED, -1),
            _ => (eAgeCheckResults.OK, 18),
        };
        DebugLog("Lower Bounds translated = " + age);
        PreviousAgeCheckResult = result;
        // Removing the entry means a repeated answer can't call the same caller twice; an unknown
        // id still updates the age and releases the waiters.
        var callback = AgeRequests.Remove(AgeRequestId, out var request) ? request.UserCallback : null;
        if (result == eAgeCheckResults.OK)
        {
            // Rounds down to the start of a band: 14 becomes 13, 17 becomes 16, 21 becomes 18, and
            // 12 or less becomes 11. A minimum inside a band therefore fails: a reported 14 is
            // refused for a minimum of 14, since 13 >= 14 is false.
            AssumedAge = age <= 12 ? 11 : age <= 15 ? 13 : age <= 17 ? 16 : 18;
            DebugLog("AssumedAge = " + AssumedAge);
            DebugLog("Testing AssumedAge >= " + MinimumAgeRequest + ".... " + (AssumedAge >= MinimumAgeRequest));
            callback?.Invoke(AssumedAge >= MinimumAgeRequest);
        }
        else
        {
            // AssumedAge is left as it was and the state stays UNCHECKED, so a later IsAgeAllowed
            // asks the device again.
            CurrentGamecoreInterface?.PrintWarning("Query problem! UNCHECKED for now...", true);
            callback?.Invoke(false);
        }
        ResolvePendingWaiters();
    }

    public void ResolvePendingWaiters()
    {
        _RequestInFlight = false;
        if (_PendingWaiters.Count == 0)
            return;
        // The list is swapped out first because a callback may call IsAgeAllowed and queue a new
        // waiter; adding to the list being walked would make the loop throw.
        var waiters = _PendingWaiters;
        _PendingWaiters = new();
        foreach (var waiter in waiters)
            waiter.Callback(AssumedAge >= waiter.MinimumAge);
    }

    /// <summary>
    /// Makes the next check ask the device again. A request already in flight and its waiters are
    /// untouched, and its answer will fill both values once more.
    /// </summary>
    public void ResetAssumedAge()
    {
        AssumedAge = DEFAULT_AGE;
        PreviousAgeCheckResult = eAgeCheckResults.UNCHECKED;
    }
}
