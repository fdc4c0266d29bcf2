using System.Text;
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>The areas in playing order: entry i is the area whose index is i, one entry per area scene.</summary>
public sealed partial class MetaAreasBlueprint : Blueprint
{
    internal readonly List<MetaAreaData> _metaAreas = new();

    public IReadOnlyList<MetaAreaData> MetaAreas => _metaAreas;

    /// <summary>Adds an entry for every area scene past the end of the list; tells which were added.</summary>
    public string GenerateNewAreaData()
    {
        var added = new StringBuilder();
        foreach (var area in Enum.GetValues<AreaScenesInBuild>())
        {
            if ((int)area < _metaAreas.Count)
                continue;
            _metaAreas.Add(new MetaAreaData(area, null, null));
            added.Append(area).Append('\n');
        }
        return added.Length == 0 ? "No new areas were available to add" : added + "\nMake sure to add names and preview images for the new areas!";
    }

    /// <summary>Compares the list with the area scenes and reports every gap, in the words the area editor shows.</summary>
    public string Validate()
    {
        var members = Enum.GetValues<AreaScenesInBuild>();
        var reports = new List<string>();
        var extra = _metaAreas.Count - members.Length;
        if (extra < 0)
            reports.Add("Missing meta areas, press \"Add New Areas\" to add those areas.");
        else if (extra == 1)
            reports.Add("Too many meta areas found, there is 1 duplicate.");
        else if (extra > 1)
            reports.Add($"Too many meta areas found, there are {extra} duplicates.");
        for (var i = 0; i < Math.Min(members.Length, _metaAreas.Count); i++)
        {
            var entry = _metaAreas[i];
            var issues = new List<string>();
            if (entry.AreaSceneName != members[i])
                issues.Add("-Incorrect Area Scene Name!\nExpected: " + members[i]);
            if (entry.AreaNameAsset is null)
                issues.Add("-Missing Area Name!");
            if (entry.AreaPreviewImage is null && entry.AreaSceneName != members[0])
                issues.Add("-Missing Area Preview Image!");
            if (issues.Count > 0)
                reports.Add($"Issues at Element {i}:\n" + string.Join("\n", issues));
        }
        return reports.Count == 0 ? "All expected areas are present and have name and image info set!" : string.Join("\n\n", reports);
    }
}
