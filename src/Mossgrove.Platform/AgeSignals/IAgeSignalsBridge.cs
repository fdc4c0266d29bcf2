namespace Mossgrove.Platform;

/// <summary>What the device's age-signals bridge answers with, once, on a thread of its own.</summary>
public interface IAgeSignalsCallback
{
    void onSuccess(int ageLower, int ageUpper, int status);

    void onFailure(AgeSignalsFailure failure);
}

/// <summary>A failure of the age-signals service: the error's type name, its message and, for the service's own errors, its code.</summary>
public sealed record AgeSignalsFailure(string ClassName, string Message, int? ErrorCode);

/// <summary>The device's age-signals service, reached through a bridge.</summary>
public interface IAgeSignalsBridge
{
    /// <summary>Asks once; the callback is called on another thread.</summary>
    void checkAgeSignals(bool useFake, int arg1, int arg2, int arg3, IAgeSignalsCallback callback);
}
