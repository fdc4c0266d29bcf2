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

    /// <summary>
    /// Pixels rasterised for each pixel of a picture's own size. The host sets it from the scale the surface is shown
    /// at (see <see cref="DetailFor"/>), so that pages are made as large as they are drawn and no larger; pages made
    /// before a change are made again at the new detail when next drawn.
    /// </summary>
    public static float RasterScale
    {
        get => Volatile.Read(ref _rasterScale);
        set => Volatile.Write(ref _rasterScale, Math.Clamp(value, MinRasterScale, 1));
    }

    private static float _rasterScale = 1;

    /// <summary>The least detail pages are made at: below it a picture's padding would be less than a pixel.</summary>
    public const float MinRasterScale = 0.5f;

    /// <summary>
    /// The detail for a surface shown at <paramref name="shownScale"/> window pixels per surface pixel: rounded up to
    /// an eighth, so that the pages are never coarser than they are shown and a small resize does not make them again.
    /// </summary>
    public static float DetailFor(float shownScale) =>
        float.IsFinite(shownScale) ? Math.Clamp(MathF.Ceiling(shownScale * 8 - 0.001f) / 8, MinRasterScale, 1) : 1;

    /// <summary>Waits until every page made so far is in <see cref="CacheFolder"/>; pages are written in the background.</summary>
    public static void FlushCache() => PixelCache.Flush();

    /// <summary>
    /// The current world's library over Resources.AssetRoot/art. Worlds that nothing draws share one for the life of
    /// the process: theirs holds no pixels, only what each picture's file says, and the bot plays level after level
    /// in one process, each of which would otherwise look for its hundred pictures on the disk again.
    /// </summary>
    public static ArtLibrary Library
    {
        get
        {
            var world = World.Current;
            var root = Resources.AssetRoot;
            if (world.ArtLibrary is { } last && ReferenceEquals(world.ArtLibraryRoot, root))
                return last;
            var cache = world.ResourceCache;
            var key = (typeof(ArtLibrary), root);
            if (!cache.TryGetValue(key, out var found) || found is not ArtLibrary library)
            {
                library = world.IsDrawn ? NewLibrary() : Unseen.GetOrAdd(root, static _ => NewLibrary(packsPages: false));
                cache[key] = library;
            }
            (world.ArtLibrary, world.ArtLibraryRoot) = (library, root);
            return library;
        }
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, ArtLibrary> Unseen = new(StringComparer.Ordinal);

    /// <summary>
    /// A library over Resources.AssetRoot/art that belongs to no world yet: a host makes it before its world, to pack
    /// the art while the window opens, and hands it to the world with <see cref="Use"/>.
    /// </summary>
    public static ArtLibrary NewLibrary(bool packsPages = true)
    {
        var library = new ArtLibrary(Path.Combine(Resources.AssetRoot, "art"), () => CacheFolder) { PacksPages = packsPages };
        library.Register(WhiteName, new Sprite(WhiteName, Texture.WhitePixel, new RectF(0, 0, 1, 1), 1));
        return library;
    }

    /// <summary>Makes <paramref name="library"/> the current world's, before anything of the world has asked for art.</summary>
    public static void Use(ArtLibrary library)
    {
        var world = World.Current;
        world.ResourceCache[(typeof(ArtLibrary), Resources.AssetRoot)] = library;
        (world.ArtLibrary, world.ArtLibraryRoot) = (library, Resources.AssetRoot);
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
