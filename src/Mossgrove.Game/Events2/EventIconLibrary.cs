using Mossgrove.Engine;

namespace Mossgrove.Events2;

/// <summary>One keyed picture of the scheduled events' screens.</summary>
public sealed class EventIcon
{
    private Sprite? _icon;

    public string Key = "";

    /// <summary>The picture's name in the art library; it is drawn the first time a screen asks for it.</summary>
    public string SpriteName = "";

    public Sprite? Icon
    {
        get => _icon ??= SpriteName.Length > 0 && Art.TryGet(SpriteName, out var sprite) ? sprite : null;
        set => _icon = value;
    }
}

/// <summary>The pictures a season's configuration names by key, so a new season changes its art by configuration alone.</summary>
public sealed class EventIconLibrary
{
    public List<EventIcon> Icons = new();

    public Sprite? GetIcon(string? key)
    {
        if (Icons.FirstOrDefault(i => i.Key == key) is { } entry)
            return entry.Icon;
        Log.Error("Cannot find icon for: " + key);
        return null;
    }
}
