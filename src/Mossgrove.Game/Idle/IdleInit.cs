using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>
/// Opens the idle game. Its active configuration is the remote one; none is held until the configuration
/// service sends "IdleConfig".
/// </summary>
public static class IdleInit
{
    /// <summary>A configuration chosen over the remote one (the idle game's own test set-ups).</summary>
    public static IdleConfig? ActiveConfig { get; set; }

    static IdleInit() => Statics.Register(() => ActiveConfig = null);

    public static IdleConfig? GetActiveConfig() => ActiveConfig ?? IdleRemoteConfig.Config;
}
