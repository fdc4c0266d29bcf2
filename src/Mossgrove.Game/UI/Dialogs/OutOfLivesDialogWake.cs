using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.RemoteConfig;

namespace Mossgrove.UI;

/// <summary>
/// What both out-of-lives dialogs (the menu's and the level's) do as they wake and go: show the refill price, take
/// the remote carousel settings when they are switched on, and close themselves the moment a life comes back.
/// </summary>
internal static class OutOfLivesDialogWake
{
    public static PromoCarouselConfig Wake(Label refillCostText, PromoCarouselConfig fallback, Action close)
    {
        refillCostText.Text = Player.Progression?.RefillLivesCost.ToString(CultureInfo.InvariantCulture) ?? "";
        if (NewLivesTimerManager.HasInstance)
            NewLivesTimerManager.Instance!.RegisterOnLivesRegen(close);
        return OutOfLivesPromoCarouselRemoteConfig.Config is { use_remote: true } remote ? remote : fallback;
    }

    public static void Sleep(Action close)
    {
        if (NewLivesTimerManager.HasInstance)
            NewLivesTimerManager.Instance!.DeregisterOnLivesRegen(close);
    }
}
