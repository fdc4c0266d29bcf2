using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>Booleans kept as integers in the settings store; a key never written answers the caller's default.</summary>
public static class LocalStoreUtils
{
    private const int Absent = -1;

    public static bool GetBool(string key, bool defaultVal) => Prefs.GetInt(key, Absent) switch
    {
        Absent => defaultVal,
        0 => false,
        _ => true,
    };

    public static void SetBool(string key, bool val) => Prefs.SetInt(key, val ? 1 : 0);
}
