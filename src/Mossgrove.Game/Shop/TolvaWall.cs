using Mossgrove.Engine;

namespace Mossgrove.Shop;

/// <summary>The offerwall. It is not offered on the desktop, so running it only records who the player is.</summary>
public static class TolvaWall
{
    public static string? PlayerId { get; private set; }

    public static Offerwall_GameCode_Implementation? CurrentGameCoreInterface { get; private set; }

    static TolvaWall() => Statics.Register(() => (PlayerId, CurrentGameCoreInterface) = (null, null));

    /// <summary>Without the game's side there is nothing to run.</summary>
    public static void CreateAndRun(string UserID, string AppID, string SecurityToken, string SaltToken, Offerwall_GameCode_Implementation? GameInterface)
    {
        if (GameInterface is null)
            return;
        (PlayerId, CurrentGameCoreInterface) = (UserID, GameInterface);
    }
}
