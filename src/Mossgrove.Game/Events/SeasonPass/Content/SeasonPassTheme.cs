using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// The colours and pictures of one season pass theme: the header scene, the pass medallion, the ribbon and the
/// tint of the golden track. The screens are built once; the skinners dress them in the running pass's theme.
/// </summary>
public sealed record SeasonPassTheme(SeasonPassThemeOption Option, string Key, Rgba Light, Rgba Dark, Rgba Outline)
{
    public string Header => $"season_pass/header_{Key}";
    public string Medallion => $"events/season_pass_{Key}_medallion";
    public string Ribbon => $"season_pass/ribbon_{Key}";
    public string Character => $"season_pass/character_{Key}";

    /// <summary>The keys a pass of this theme names its hero and its header by, in the season pass sprite table.</summary>
    public string CharacterKey => "character_" + Key;
    public string HeaderKey => "header_" + Key;

    public static readonly SeasonPassTheme Blue = new(SeasonPassThemeOption.BLUE, "blue", Rgba.Hex("#BFE6FF"), Rgba.Hex("#2C74C9"), Rgba.Hex("#0F3466"));
    public static readonly SeasonPassTheme Green = new(SeasonPassThemeOption.GREEN, "green", Rgba.Hex("#D2F5B0"), Rgba.Hex("#3C9A2A"), Rgba.Hex("#164D0C"));
    public static readonly SeasonPassTheme Orange = new(SeasonPassThemeOption.ORANGE, "orange", Rgba.Hex("#FFE0A8"), Rgba.Hex("#E0781E"), Rgba.Hex("#6B2E06"));
    public static readonly SeasonPassTheme Purple = new(SeasonPassThemeOption.PURPLE, "purple", Rgba.Hex("#E8CCFF"), Rgba.Hex("#8143C4"), Rgba.Hex("#3A1466"));
    public static readonly SeasonPassTheme Red = new(SeasonPassThemeOption.RED, "red", Rgba.Hex("#FFC7C2"), Rgba.Hex("#D0413A"), Rgba.Hex("#66110D"));

    public static IReadOnlyList<SeasonPassTheme> All { get; } = new[] { Blue, Green, Orange, Purple, Red };

    public static SeasonPassTheme Of(SeasonPassThemeOption option) => All.FirstOrDefault(t => t.Option == option) ?? Blue;
}
