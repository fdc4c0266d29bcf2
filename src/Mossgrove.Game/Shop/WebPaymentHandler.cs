using Mossgrove.Engine;

namespace Mossgrove.Shop;

/// <summary>The web checkout. No payment system is configured on the desktop, so no checkout is offered.</summary>
public static class WebPaymentHandler
{
    public static string ConfigJson { get; private set; } = "{}";

    static WebPaymentHandler() => Statics.Register(() => ConfigJson = "{}");

    public static void RefreshConfig(string json) => ConfigJson = string.IsNullOrEmpty(json) ? "{}" : json;

    /// <summary>Whether web checkout buttons may show (in a level or on the menu); never while no payment system is configured.</summary>
    public static bool CanDisplayUI(bool inGameModeScene) => false;
}

/// <summary>Starts the web checkout for the player.</summary>
public static class WebPaymentHandler_Neon
{
    public static WebPayments_GameCode_Implementation? GameCoreImplementation { get; private set; }

    static WebPaymentHandler_Neon() => Statics.Register(() => GameCoreImplementation = null);

    public static void CreateAndRun(string PlayerUdid, string publishableKey, bool ProductionTrack, WebPayments_GameCode_Implementation GameCoreImplementation) =>
        WebPaymentHandler_Neon.GameCoreImplementation = GameCoreImplementation;
}
