namespace Mossgrove.Engine;

/// <summary>
/// Named sets of sprites: ordered categories, each with ordered labels. Two libraries with the same categories
/// and labels in the same order can stand in for each other (one look in another colour).
/// </summary>
public sealed class SpriteLibraryAsset
{
    private readonly List<(string Category, List<(string Label, Sprite Sprite)> Entries)> _categories = new();

    public SpriteLibraryAsset(string name) => Name = name;

    public string Name { get; }

    public SpriteLibraryAsset Add(string category, string label, Sprite sprite)
    {
        var index = _categories.FindIndex(c => c.Category == category);
        if (index < 0)
        {
            _categories.Add((category, new List<(string, Sprite)>()));
            index = _categories.Count - 1;
        }
        var entries = _categories[index].Entries;
        var at = entries.FindIndex(e => e.Label == label);
        if (at >= 0)
            entries[at] = (label, sprite);
        else
            entries.Add((label, sprite));
        return this;
    }

    public IReadOnlyList<string> GetCategoryNames() => _categories.Select(c => c.Category).ToList();

    public IReadOnlyList<string> GetCategoryLabelNames(string category) =>
        _categories.FirstOrDefault(c => c.Category == category).Entries?.Select(e => e.Label).ToList() ?? new List<string>();

    public Sprite? GetSprite(string category, string label)
    {
        var entries = _categories.FirstOrDefault(c => c.Category == category).Entries;
        return entries?.FirstOrDefault(e => e.Label == label).Sprite;
    }

    public override string ToString() => Name;
}
