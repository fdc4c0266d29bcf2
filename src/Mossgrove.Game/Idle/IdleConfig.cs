namespace Mossgrove.Idle;

/// <summary>The idle game's remote settings; only the level from which the idle game opens is read so far.</summary>
public class IdleConfig : RemoteConfig.ABTestCommonInfo
{
    public int idle_init_level;

    /// <summary>The level count from which the idle game's tutorial may start.</summary>
    public int UnlockAfterLeveIndex;
}
