namespace Mossgrove.Engine;

/// <summary>
/// Shipped content by extensionless path ("Levels/First", "Sounds/Recipes"). Loaders are
/// registered per kind; results are cached per world. A missing resource returns null.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<Type, Func<string, object?>> Loaders = new();
    private static readonly Dictionary<string, Func<Blueprint>> BlueprintFactories = new(StringComparer.Ordinal);

    /// <summary>The folder that holds the shipped assets; set by the host.</summary>
    public static string AssetRoot { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public static void RegisterLoader<T>(Func<string, T?> loader) where T : class
    {
        lock (Loaders)
            Loaders[typeof(T)] = loader;
    }

    /// <summary>Registers a data asset made in code.</summary>
    public static void RegisterBlueprint<T>(string path, Func<T> factory) where T : Blueprint
    {
        lock (BlueprintFactories)
            BlueprintFactories[path] = () => factory();
    }

    public static T? Load<T>(string path) where T : class
    {
        var cache = World.Current.ResourceCache;
        var key = (typeof(T), path);
        if (cache.TryGetValue(key, out var cached))
            return cached as T;
        object? result = null;
        if (typeof(Blueprint).IsAssignableFrom(typeof(T)))
        {
            Func<Blueprint>? factory;
            lock (BlueprintFactories)
                BlueprintFactories.TryGetValue(path, out factory);
            if (factory is not null)
            {
                var blueprint = factory();
                blueprint.Name = Path.GetFileName(path);
                blueprint.OnLoad();
                result = blueprint;
            }
        }
        else
        {
            Func<string, object?>? loader;
            lock (Loaders)
                Loaders.TryGetValue(typeof(T), out loader);
            if (loader is not null)
                result = loader(path);
            else if (typeof(T) == typeof(TextAsset))
                result = TextAsset.Load(path);
        }
        cache[key] = result;
        return result as T;
    }

    /// <summary>Full path of a shipped file, or null when it does not exist.</summary>
    public static string? FindFile(string path, params string[] extensions)
    {
        var root = Path.GetFullPath(AssetRoot);
        foreach (var extension in extensions.Length == 0 ? new[] { "" } : extensions)
        {
            var full = Path.GetFullPath(Path.Combine(root, path + extension));
            // Shipped paths never leave the asset folder.
            if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                return null;
            if (File.Exists(full))
                return full;
        }
        return null;
    }
}

/// <summary>A shipped text file.</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text)
    {
        Name = name;
        Text = text;
    }

    public string Name { get; }

    public string Text { get; }

    internal static TextAsset? Load(string path)
    {
        var file = Resources.FindFile(path, ".json", ".txt", ".tvconfig", ".csv", "");
        return file is null ? null : new TextAsset(Path.GetFileName(path), File.ReadAllText(file));
    }
}
