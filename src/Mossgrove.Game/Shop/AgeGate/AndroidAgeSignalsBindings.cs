using Mossgrove.Engine;
using Mossgrove.Platform;

namespace Mossgrove.Shop;

/// <summary>
/// The binding to the device's age-signals bridge. The bridge answers on a thread of its own; the binding does no
/// work there and posts the answer to the main thread it was made on, so its state is touched there alone.
/// </summary>
public sealed class AndroidAgeSignalsBindings : StubAgeBindings
{
    public const string AGE_SIGNALS_BRIDGE_CLASS_NAME = "com.tolvane.agesignals.AgeSignalsBridge";
    public const string AGE_SIGNALS_BRIDGE_CALLBACK_CLASS_NAME = "com.tolvane.agesignals.AgeSignalsBridge$AgeSignalsCallback";
    public const string AGE_SIGNALS_EXCEPTION_CLASS_NAME = "com.google.android.play.agesignals.AgeSignalsException";

    private static IAgeSignalsBridge? _androidAgeSignalsBridge;
    private static SynchronizationContext? _mainThreadContext;

    static AndroidAgeSignalsBindings() => Statics.Register(() => (_androidAgeSignalsBridge, _mainThreadContext) = (null, null));

    public AndroidAgeSignalsBindings(GamecoreInterface? gameInterface) : base(gameInterface) => _mainThreadContext = SynchronizationContext.Current;

    protected override void _PlatformRequestProcess(int MinimumAge, bool DefaultValue, int AgeRequestId)
    {
        try
        {
            _androidAgeSignalsBridge ??= AgeSignalsServices.Bridge;
        }
        catch (Exception)
        {
            Log.Error("AgeGate> Age Signals Bridge could not be built");
            return;
        }
        _androidAgeSignalsBridge.checkAgeSignals(false, 0, 18, -1, new AgeSignalsCallbackProxy(MinimumAge, AgeRequestId));
    }

    public static void ProcessAgeSignalsResult(int ageLower, int ageUpper, int status, int minimumAge, int ageRequestId) =>
        PostResult(minimumAge, LowerBoundOf(ageLower, ageUpper, status), ageRequestId);

    public static void ProcessAgeSignalsRequestFailure(AgeSignalsFailure exception, int minimumAge, int ageRequestId) =>
        PostResult(minimumAge, LowerBoundOf(exception), ageRequestId);

    /// <summary>The lower bound an answer stands for: a denied supervised approval none, an unknown status an adult.</summary>
    public static int LowerBoundOf(int ageLower, int ageUpper, int status)
    {
        switch (status)
        {
            case 3:
                Log.Info($"AgeGate> Supervised approval DENIED. Denying access. Age Lower: {ageLower}, Age Upper: {ageUpper}");
                return 0;
            case 4:
                Log.Warning("AgeGate> Result status is unknown! Default to minimum valid age.");
                return 18;
            default:
                Log.Info($"AgeGate> Age Lower: {ageLower}, Age Upper: {ageUpper}, Status: {status}");
                return ageLower;
        }
    }

    /// <summary>The lower bound a failure stands for: the library's codes -100 and -8 none, every other failure an adult.</summary>
    public static int LowerBoundOf(AgeSignalsFailure failure)
    {
        if (failure.ClassName != AGE_SIGNALS_EXCEPTION_CLASS_NAME)
        {
            Log.Error("AgeGate> Check Age Signal Operation failed with other Error. Default to passable age. Exception Type: " + failure.ClassName
                + ", Exception Message: " + failure.Message);
            return 18;
        }
        if (failure.ErrorCode is not { } code)
        {
            Log.Error("AgeGate> Check Age Signal Operation failed. Default to passable age. Exception Message: " + failure.Message);
            return 18;
        }
        Log.Error("AgeGate> Check Age Signal Operation failed. Error Code: " + code + ", Exception Message: " + failure.Message);
        return code is -100 or -8 ? 0 : 18;
    }

    public static void PostResult(int minimumAge, int lowerBounds, int ageRequestId)
    {
        if (_mainThreadContext is { } context)
            context.Post(_ => sResultCallback(minimumAge, lowerBounds, ageRequestId), null);
        else
            sResultCallback(minimumAge, lowerBounds, ageRequestId);
    }

    /// <summary>The bridge's callback for one request.</summary>
    public sealed class AgeSignalsCallbackProxy(int minimumAge, int ageRequestId) : IAgeSignalsCallback
    {
        public int _minimumAge = minimumAge;
        public int _ageRequestId = ageRequestId;

        public void onSuccess(int ageLower, int ageUpper, int status) => ProcessAgeSignalsResult(ageLower, ageUpper, status, _minimumAge, _ageRequestId);

        public void onFailure(AgeSignalsFailure failure) => ProcessAgeSignalsRequestFailure(failure, _minimumAge, _ageRequestId);
    }
}
