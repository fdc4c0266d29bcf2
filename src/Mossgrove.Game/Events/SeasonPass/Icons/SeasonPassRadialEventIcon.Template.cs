using Mossgrove.Engine;

namespace Mossgrove.Events;

public sealed partial class SeasonPassRadialEventIcon
{
    public const string ICON_KEY = "season_pass_radial";
    public static readonly Point2 Size = new(200, 215);

    /// <summary>The radial medallion with the pass's crown inside it, and a place for one of the season's skins over it.</summary>
    public static readonly CollectionEventTheme IconTheme = new("season_pass_blue", "pass_title", "", SeasonPassTheme.Blue.Light,
        SeasonPassTheme.Blue.Dark, SeasonPassTheme.Blue.Outline, "event_wave", "season_pass/crown");

    public static readonly Template<SeasonPassRadialEventIcon> Template = new(ICON_KEY, (node, icon) =>
    {
        icon.BuildMedallion(node, IconTheme, Size);
        if (node.Find("Face") is { } face)
            SeasonPassIdleSkinSkinner.Place(face, IdleSkinLocation.ICON, new Point2(0, 0), new Point2(130, 130));
    });
}
