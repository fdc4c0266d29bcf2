using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>
/// Puts the idle map's screens into the main menu: the overlays that sit on the map's page (the arrows to a reward
/// out of sight, its buttons, decorate mode, the balances, the points toast), and the dialogs and celebrations that
/// sit over the whole menu.
/// </summary>
public static class IdleScreens
{
    /// <summary>The page's overlays; the balances' bar is returned, which waits with the businesses until they open.</summary>
    public static CurrencyTopBar BuildOnPage(SceneNode page)
    {
        ActionableArrowManager.Build(page);
        PrizeScreen.Build(page);
        DecorateModeScreen.Build(page);
        var bar = IdleHud.TopBar(page);
        var events = Kit.Box(page, "IdleEventUI");
        events.Stretch();
        events.Node.AddComponent<EventUI>();
        return bar;
    }

    public static void BuildDialogs(SceneNode layer)
    {
        IdleHud.Gradient(layer);
        ChooseSkinScreen.Build(layer);
        BusinessInfoDialog.Build(layer);
        BusinessesScreen.Build(layer, IdleMapContent.Businesses.Count);
        BusinessLockedDialog.Build(layer);
        DecorateStoreDialog.Build(layer);
        DecorationInfoDialog.Build(layer);
        ShowVideoAdDialog.Build(layer);
        // Under the celebrations and the skin screens, which take the whole screen.
        IdleHud.Toast(layer);
        BusinessUnlockedScreen.Build(layer);
        BusinessUpgradedScreen.Build(layer);
        SkinScreens.BuildIconScreen(layer);
        SkinScreens.BuildPlacedScreen(layer);
        SkinScreens.BuildDuplicateScreen(layer);
    }
}
