namespace Mossgrove.Platform;

/// <summary>
/// The local age-signals bridge: its answer is the setting "AgeSignalsAnswer" ("adult", the default, or
/// "not adult"), given on a thread of its own as the device's bridge does. An adult's lower bound is 18; a
/// player who is not an adult is answered with the band 13 to 15.
/// </summary>
public sealed class LocalAgeSignals(JsonLinesFile record) : LocalService(record), IAgeSignalsBridge
{
    public const string AdultAnswer = "adult";
    public const string NotAdultAnswer = "not adult";

    public static string ConfiguredAnswer =>
        ServiceSettings.Current.Get(ServiceKeys.AgeSignalsAnswer, AdultAnswer).Trim().ToLowerInvariant();

    public void checkAgeSignals(bool useFake, int arg1, int arg2, int arg3, IAgeSignalsCallback callback)
    {
        var adult = ConfiguredAnswer != NotAdultAnswer;
        var failing = FailWith;
        Record.Append("check", new Dictionary<string, object?> { ["adult"] = adult });
        var thread = new Thread(() =>
        {
            if (failing is not null)
                callback.onFailure(new AgeSignalsFailure(failing.GetType().FullName ?? "", failing.Message, null));
            else if (adult)
                callback.onSuccess(18, 150, 0);
            else
                callback.onSuccess(13, 15, 0);
        })
        { IsBackground = true, Name = "age signals" };
        thread.Start();
    }
}
