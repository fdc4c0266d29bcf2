using Mossgrove.Engine;
using Mossgrove.Shop;

namespace Mossgrove.Events2;

/// <summary>
/// The shop's token packs: on show only while a season collection runs, since a pack bought with none running would
/// wait unpaid; their cards and heading wear the season's ribbon and backing.
/// </summary>
public sealed class SeasonShopSection : SceneActor
{
    private SceneNode _heading = null!;
    private SceneNode _grid = null!;

    public static void Dress(SceneNode heading, SceneNode grid, IEnumerable<IAPShopItemBase> cards)
    {
        var section = heading.AddComponent<SeasonShopSection>();
        section._heading = heading;
        section._grid = grid;
        var ribbon = heading.GetComponentInChildren<Image>(true);
        heading.AddComponent<SeasonCollectionPanelSkin>()._ribbonImage = ribbon;
        foreach (var card in cards)
            card.Node.AddComponent<SeasonCollectionPanelSkin>()._panelBackingImage = card.Node.GetComponent<Image>();
    }

    public static bool SeasonRuns => EventsManager.Instance?.GetEvent<SeasonCollectionEvent>()?.IsActive() == true;

    protected override void LateUpdate()
    {
        var shown = SeasonRuns;
        if (_grid.ActiveSelf != shown)
            _grid.SetActive(shown);
        if (_heading.GetChild(0).ActiveSelf != shown)
            _heading.GetChild(0).SetActive(shown);
        if (_heading.GetComponent<LayoutElement>() is { } element)
            element.PreferredHeight = shown ? 96 : 0;
    }
}
