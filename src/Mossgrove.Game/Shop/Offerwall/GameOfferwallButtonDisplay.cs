using Mossgrove.Progression;

namespace Mossgrove.Shop;

/// <summary>The main menu's offerwall button: shown only to players the age gate allows and past the wall's minimum level.</summary>
public sealed partial class GameOfferwallButtonDisplay : TolvaWallDisplayButton
{
    public override bool CanShowButton() => UserAgeGateSystem.IsAllowedOrSwitchedOff() && IsLevelAllowed();

    public static bool IsLevelAllowed()
    {
        var minimum = TolvaWall.GetMinLevelForDisplay();
        return minimum < 0 || (ProgressionHandler.HasInstance && ProgressionHandler.Instance!.GetLevelsCompleted("MATCH3") >= minimum);
    }
}
