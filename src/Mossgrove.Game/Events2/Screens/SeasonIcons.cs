namespace Mossgrove.Events2;

/// <summary>The shipped season's art under the keys its configuration names.</summary>
public static class SeasonIcons
{
    public static readonly IReadOnlyDictionary<string, string> Shipped = new Dictionary<string, string>
    {
        ["frostbloom_token"] = SeasonArt.Token,
        ["frostbloom_hero"] = SeasonArt.Hero,
        ["frostbloom_cta_top"] = "events/frostbloom_cta_top",
        ["frostbloom_cta_bottom"] = "events/frostbloom_cta_bottom",
        ["frostbloom_cta_back"] = "events/frostbloom_cta_back",
        ["frostbloom_pass_back"] = "events/frostbloom_panel",
        ["frostbloom_promo_back"] = "events/frostbloom_panel",
        ["frostbloom_ribbon"] = SeasonArt.RibbonTop,
        ["frostbloom_ribbon_top"] = SeasonArt.RibbonTop,
        ["frostbloom_ribbon_bot"] = "events/frostbloom_ribbon_bot",
    };

    public static EventIconLibrary Library() => new()
    {
        Icons = Shipped.Select(p => new EventIcon { Key = p.Key, SpriteName = p.Value }).ToList(),
    };

    /// <summary>The sprite of one of the season's image keys, when the config names one and the library has it.</summary>
    public static Engine.Sprite? Get(Func<SeasonCollectionImages, string> key)
    {
        if (EventsManager.Instance is not { } manager || manager.GetEvent<SeasonCollectionEvent>()?.Config?.Images is not { } images)
            return null;
        var name = key(images);
        return string.IsNullOrEmpty(name) ? null : manager.IconLibrary.GetIcon(name);
    }
}
