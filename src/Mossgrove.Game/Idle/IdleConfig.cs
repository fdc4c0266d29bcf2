namespace Mossgrove.Idle;

/// <summary>The idle game's remote settings, "IdleConfig".</summary>
public class IdleConfig : RemoteConfig.ABTestCommonInfo
{
    /// <summary>Marks a per-player copy kept by progression as the one in force.</summary>
    public bool idle_enabled;

    /// <summary>The match-3 level, counted from 1, from which the idle map is wanted.</summary>
    public int idle_init_level;
}
