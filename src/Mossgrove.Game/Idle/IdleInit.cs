using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>The idle game's configuration record; `idle_init_level` is the match-3 level from which it opens.</summary>
public sealed class IdleConfig
{
    public int idle_init_level;
}

/// <summary>Opens the idle game. It holds no configuration until the remote service sends one, and none arrives while the idle game is locked.</summary>
public static class IdleInit
{
    public static IdleConfig? ActiveConfig { get; set; }

    static IdleInit() => Statics.Register(() => ActiveConfig = null);

    public static IdleConfig? GetActiveConfig() => ActiveConfig;
}
