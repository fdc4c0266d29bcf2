using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// A named look for texts. The game draws every text in its one extra-bold face, so <see cref="Font"/> names that
/// face; the material is the outline drawn around the letters.
/// </summary>
public sealed class FontDescription
{
    public string id { get; init; } = "";
    public string Font { get; init; } = "OpenSans-ExtraBold";
    public (Rgba Colour, float Width)? Material { get; init; }
    public Rgba Color { get; init; } = Rgba.White;
}

/// <summary>The named looks, searched in list order.</summary>
public sealed class FontDescriptions : Blueprint
{
    public List<FontDescription> Descriptions { get; init; } = new();

    /// <summary>The first description of the id (exact case); none for an empty key, with an error for an unknown one.</summary>
    public FontDescription? GetFont(string key)
    {
        if (string.IsNullOrEmpty(key))
            return null;
        if (Descriptions.FirstOrDefault(d => d.id == key) is { } found)
            return found;
        Log.Error("Cannot find font description: " + key);
        return null;
    }

    /// <summary>Reads the JSON list of {id, color, outline, outlineWidth}; colours as "#RRGGBB".</summary>
    public static FontDescriptions Parse(string name, string json)
    {
        var rows = Newtonsoft.Json.JsonConvert.DeserializeObject<List<Row>>(json) ?? new();
        return new FontDescriptions
        {
            Name = name,
            Descriptions = rows.Select(r => new FontDescription
            {
                id = r.id ?? "",
                Color = Rgba.Hex(r.color ?? "#FFFFFF"),
                Material = r.outline is null ? null : (Rgba.Hex(r.outline), r.outlineWidth ?? UiStyle.OutlineWidth),
            }).ToList(),
        };
    }

    private sealed class Row
    {
        public string? id { get; set; }
        public string? color { get; set; }
        public string? outline { get; set; }
        public float? outlineWidth { get; set; }
    }
}
