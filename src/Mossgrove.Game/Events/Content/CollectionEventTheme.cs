using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// How one shipped collection event looks: its art (bar, medallion and dialog banner), its colours, the hedgehog's
/// pose in its dialogs and the keys its definition names its icon and dialogs by.
/// </summary>
public sealed record CollectionEventTheme(
    string Key,
    string TitleKey,
    string IntroKey,
    Rgba Light,
    Rgba Dark,
    Rgba Outline,
    string MascotPose,
    string Prop)
{
    public string Bar => $"events/{Key}_bar";
    public string Medallion => $"events/{Key}_medallion";
    public string Banner => $"events/{Key}_banner";

    /// <summary>The event puts a step's chase prize forward: its bar and dialogs are the chase-prize ones.</summary>
    public bool ChasePrize { get; init; }

    public string ProgressBarIconKey => Key + "_progress_bar";
    public string RadialIconKey => Key + "_radial";
    public string EventDialogKey => Key + "_event_dialog";
    public string StartingDialogKey => Key + "_starting_dialog";
    public string LevelDialogKey => Key + "_level_dialog";

    public static readonly CollectionEventTheme Orchard = new("orchard", "apple_harvest_title", "apple_harvest_intro",
        Rgba.Hex("#FFA3B8"), Rgba.Hex("#B0244A"), Rgba.Hex("#5C0A22"), "event_basket", "pieces/red");

    public static readonly CollectionEventTheme Rain = new("rain", "raindrop_rally_title", "raindrop_rally_intro",
        Rgba.Hex("#B5E8FF"), Rgba.Hex("#1E6FB5"), Rgba.Hex("#0C3766"), "event_wave", "pieces/blue");

    public static readonly CollectionEventTheme Rocket = new("rocket", "rocket_rally_title", "rocket_rally_intro",
        Rgba.Hex("#FFD68F"), Rgba.Hex("#BF561A"), Rgba.Hex("#5E2408"), "event_launch", "powerups/rocket_vertical")
    { ChasePrize = true };

    public static IReadOnlyList<CollectionEventTheme> All { get; } = new[] { Orchard, Rain, Rocket };
}
