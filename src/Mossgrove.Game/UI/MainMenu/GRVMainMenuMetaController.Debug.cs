using Mossgrove.Progression;

namespace Mossgrove.UI;

public sealed partial class GRVMainMenuMetaController
{
    /// <summary>
    /// The cheat menu closed: what it changed behind the menu's back (coins, stars, lives, the next level, the events'
    /// prizes waiting and the season's tokens) shows on the menu's displays at once, rather than on its next visit.
    /// </summary>
    public override void OnDebugUpdateUI()
    {
        UpdateHUDValuesToTotal();
        NewLivesTimerManager.Instance?.UpdateState();
        foreach (var caption in Node.Scene.FindAll<SetNextLevelText>(true))
            caption.SetLevelText();
        _superDiscoBallStatus?.Invoke();
        foreach (var icon in Node.Scene.FindAll<Mossgrove.Events.BaseEventIcon>(true))
            icon.UpdateNotifiers();
        foreach (var button in Node.Scene.FindAll<Mossgrove.Events2.SeasonCollectionCTAButton>(true))
            button.UpdateValues();
    }
}
