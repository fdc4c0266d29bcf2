using System.Diagnostics.CodeAnalysis;

namespace Mossgrove.Engine;

/// <summary>
/// Pictures by name, "group/name" for assets/art/group/name.svg. Sizes, pivots and slices are known at once;
/// pixels are made only when a renderer first uploads a page, and kept in <see cref="CacheFolder"/>.
/// Each world has its own library.
/// </summary>
public static class Art
{
    /// <summary>Where rasterised pages are kept between runs; the host points it at the data folder.</summary>
    public static string CacheFolder { get; set; } = Path.Combine(Path.GetTempPath(), "art-cache");

    /// <summary>Waits until every page made so far is in <see cref="CacheFolder"/>; pages are written in the background.</summary>
    public static void FlushCache() => PixelCache.Flush();

    /// <summary>The current world's library over Resources.AssetRoot/art.</summary>
    public static ArtLibrary Library
    {
        get
        {
            var cache = World.Current.ResourceCache;
            var key = (typeof(ArtLibrary), Resources.AssetRoot);
            if (cache.TryGetValue(key, out var found) && found is ArtLibrary library)
                return library;
            library = new ArtLibrary(Path.Combine(Resources.AssetRoot, "art"), () => CacheFolder);
            library.Register(WhiteName, new Sprite(WhiteName, Texture.WhitePixel, new RectF(0, 0, 1, 1), 1));
            cache[key] = library;
            return library;
        }
    }

    /// <summary>A one-pixel white sprite, one unit wide, for flat fills and tinted quads.</summary>
    public const string WhiteName = "white";

    public static Sprite White => Get(WhiteName);

    /// <summary>The sprite, or a <see cref="MissingArtException"/> that names the file it looked for.</summary>
    public static Sprite Get(string name) => Library.Get(name);

    public static bool TryGet(string name, [NotNullWhen(true)] out Sprite? sprite)
    {
        var found = Library.TryGet(name, out var s);
        sprite = found ? s : null;
        return found;
    }

    public static bool Has(string name) => Library.Has(name);

    /// <summary>Every sprite name in a group, sorted.</summary>
    public static IReadOnlyList<string> Names(string group) => Library.Names(group);

    /// <summary>Adds a sprite made in code; it shadows any file of the same name.</summary>
    public static void Register(string name, Sprite sprite) => Library.Register(name, sprite);

    /// <summary>Adds a picture made in code from premultiplied RGBA (rows from the top), generated on first upload.</summary>
    public static Sprite Register(string name, int width, int height, Func<byte[]> pixels, float pixelsPerUnit = 100,
        Point2? pivot = null, Borders borders = default)
    {
        var texture = new Texture("art/" + name, width, height, generate: pixels);
        var sprite = new Sprite(name, texture, new RectF(0, 0, width, height), pixelsPerUnit, pivot, borders);
        Register(name, sprite);
        return sprite;
    }
}

public sealed class MissingArtException : Exception
{
    public MissingArtException(string name, string file)
        : base($"Missing picture \"{name}\": no file {file}")
    {
        Name = name;
        File = file;
    }

    public string Name { get; }
    public string File { get; }
}
