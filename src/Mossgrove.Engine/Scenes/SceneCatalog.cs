namespace Mossgrove.Engine;

/// <summary>
/// The scenes the game ships, by name. A scene is a recipe that builds its nodes; the director calls it when
/// the scene loads. Build indices follow registration for scenes that have one.
/// </summary>
public static class SceneCatalog
{
    private static readonly Dictionary<string, Entry> Entries = new(StringComparer.Ordinal);
    private static readonly List<string> BuildOrder = new();

    public sealed record Entry(string Name, int BuildIndex, Action<Scene> Build);

    /// <summary>Registers or replaces a scene. A build index of -1 means the scene is loaded by name only.</summary>
    public static void Register(string name, Action<Scene> build, int buildIndex = -1)
    {
        lock (Entries)
        {
            Entries[name] = new Entry(name, buildIndex, build);
            if (buildIndex >= 0 && !BuildOrder.Contains(name))
                BuildOrder.Add(name);
        }
    }

    public static bool Contains(string name)
    {
        lock (Entries)
            return Entries.ContainsKey(name);
    }

    public static Entry? Get(string name)
    {
        lock (Entries)
            return Entries.GetValueOrDefault(name);
    }

    public static Entry? GetByBuildIndex(int index)
    {
        lock (Entries)
            return Entries.Values.FirstOrDefault(e => e.BuildIndex == index);
    }
}
