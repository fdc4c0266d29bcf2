using Mossgrove.Engine;

namespace Mossgrove.Shop;

/// <summary>The offerwall. It is not offered on the desktop, so running it only records who the player is.</summary>
public static class TolvaWall
{
    public static string? PlayerId { get; private set; }

    static TolvaWall() => Statics.Register(() => PlayerId = null);

    public static void CreateAndRun(string playerId, string appId, string securityToken, string saltToken) => PlayerId = playerId;
}
