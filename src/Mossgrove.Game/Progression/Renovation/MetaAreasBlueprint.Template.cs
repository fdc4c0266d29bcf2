using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Progression;

public sealed partial class MetaAreasBlueprint
{
    public const string ResourcePath = "MetaAreas";

    // Display names of the six drawn areas; later areas are named after their scene and share the locked preview.
    private static readonly string[] DrawnNames =
    {
        "The Mansion", "The Foyer", "Battle of the Bands", "The Drive-In", "The Dining Hall", "The Ballroom",
    };

    public const string LockedPreview = "areas/preview_locked";

    /// <summary>The shipped list, built once per world and registered for <see cref="Resources.Load{T}"/>.</summary>
    public static MetaAreasBlueprint Load()
    {
        Resources.RegisterBlueprint(ResourcePath, Shipped);
        return Resources.Load<MetaAreasBlueprint>(ResourcePath)!;
    }

    public static MetaAreasBlueprint Shipped()
    {
        var blueprint = new MetaAreasBlueprint { Name = ResourcePath };
        foreach (var area in Enum.GetValues<AreaScenesInBuild>())
        {
            var i = (int)area;
            var name = i < DrawnNames.Length ? DrawnNames[i] : SpacedTheme(area);
            string? preview = i == 0 ? null : i < DrawnNames.Length ? $"areas/{area}/preview" : LockedPreview;
            blueprint._metaAreas.Add(new MetaAreaData(area, name, preview));
        }
        return blueprint;
    }

    /// <summary>"Area20_HedgeMaze" reads "Hedge Maze".</summary>
    private static string SpacedTheme(AreaScenesInBuild area)
    {
        var word = area.ToString()[(area.ToString().IndexOf('_') + 1)..];
        return "The " + string.Concat(word.Select((c, k) => k > 0 && char.IsUpper(c) ? " " + c : c.ToString()));
    }
}
