namespace Mossgrove.Engine;

/// <summary>
/// The pictures of one world: the SVG files under an art folder, found on first use, plus sprites made in
/// code. A group ("ui", "icons") is packed into pages the first time one of its sprites is asked for.
/// </summary>
public sealed class ArtLibrary
{
    public const int MaxPageSize = 2048;

    private readonly string _folder;
    private readonly Func<string> _cacheFolder;
    private readonly Func<float> _detail;
    // Sprites found are read without a lock, since every frame drawn asks for many; packing takes the lock.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly object _packing = new();
    private readonly HashSet<string> _packedGroups = new(StringComparer.Ordinal);
    private ArtCatalogue? _catalogue;
    private int _rasterised;

    /// <param name="detail">The detail pages are made at (see <see cref="Art.RasterScale"/>, which it is unless given).</param>
    public ArtLibrary(string artFolder, Func<string> cacheFolder, Func<float>? detail = null)
    {
        _folder = Path.GetFullPath(artFolder);
        ArtHeaderIndex.Watch(_folder);
        _cacheFolder = cacheFolder;
        _detail = detail ?? (() => Art.RasterScale);
    }

    public string Folder => _folder;

    /// <summary>
    /// Pictures share pages, packed a group at a time on a group's first use (the default); otherwise each picture
    /// asked for gets a page of its own and only its own file is read, which suits a library that is never drawn.
    /// </summary>
    public bool PacksPages { get; init; } = true;

    /// <summary>Pictures this library had to rasterise because the disk cache lacked their page.</summary>
    public int Rasterised => Volatile.Read(ref _rasterised);

    public string FileFor(string name) => Path.Combine(_folder, name.Replace('/', Path.DirectorySeparatorChar) + ".svg");

    /// <summary>The sprite, or a <see cref="MissingArtException"/> that names the file it looked for.</summary>
    public Sprite Get(string name) => TryGet(name, out var sprite) ? sprite : throw new MissingArtException(name, FileFor(name));

    public bool TryGet(string name, out Sprite sprite)
    {
        if (_sprites.TryGetValue(name, out sprite!))
            return true;
        lock (_packing)
        {
            if (!_sprites.ContainsKey(name))
            {
                if (PacksPages)
                {
                    if (FileOf(name) is not null)
                        Pack(GroupOf(name));
                }
                else if (OwnFile(name) is { } file)
                {
                    PageOfItsOwn(name, file);
                }
            }
            return _sprites.TryGetValue(name, out sprite!);
        }
    }

    public bool Has(string name)
    {
        if (_sprites.ContainsKey(name))
            return true;
        lock (_packing)
            return FileOf(name) is not null;
    }

    /// <summary>
    /// The picture's file, or null. A library that packs walks its folder once; one that does not looks for the one
    /// file, by a name in the form the walk gives (folders joined by '/', no empty, "." or ".." parts).
    /// </summary>
    private string? FileOf(string name)
    {
        if (PacksPages || _catalogue is not null)
            return Files.TryGetValue(name, out var listed) ? listed : null;
        if (!IsPlainName(name) || _missing.ContainsKey(name))
            return null;
        var file = FileFor(name);
        if (File.Exists(file))
            return file;
        _missing.TryAdd(name, name);
        return null;
    }

    // Names found missing by a library that does not walk its folder, remembered as the walk would have: pieces and
    // cells ask for their optional pictures each time one is made, which would otherwise look on the disk every time.
    // Each name is kept as its own value: a table of bytes had the runtime prepare a copy of its own of the table's
    // code as the first level started, where a table of names shares the code of the pictures' table.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> _missing = new(StringComparer.Ordinal);

    // Walked by hand rather than split: a level asks for about a hundred names, and the split's first use in a process
    // cost more than all of them.
    /// <summary>Folders joined by '/', with no empty, "." or ".." part and no backslash.</summary>
    private static bool IsPlainName(string name)
    {
        if (name.Contains('\\'))
            return false;
        for (var start = 0; start <= name.Length;)
        {
            var slash = name.IndexOf('/', start);
            var end = slash < 0 ? name.Length : slash;
            var part = name.AsSpan(start, end - start);
            if (part.Length == 0 || part is "." or "..")
                return false;
            start = end + 1;
        }
        return true;
    }

    /// <summary>The picture's file, when it exists, for a library that reads only the pictures asked for.</summary>
    private FileInfo? OwnFile(string name)
    {
        if (_catalogue is not null)
            return Files.TryGetValue(name, out var listed) ? new FileInfo(listed) : null;
        if (!IsPlainName(name) || _missing.ContainsKey(name))
            return null;
        var file = new FileInfo(FileFor(name));
        if (file.Exists)
            return file;
        _missing.TryAdd(name, name);
        return null;
    }

    public IReadOnlyList<string> Names(string group)
    {
        lock (_packing)
            return Files.Keys.Concat(_sprites.Keys).Where(n => GroupOf(n) == group).Distinct().OrderBy(n => n, StringComparer.Ordinal).ToList();
    }

    /// <summary>
    /// Packs every group ahead of its first use, <paramref name="first"/> first, reading the pictures' headers on
    /// several workers beforehand: a window's start then finds most groups packed. Call it on a worker; a group asked
    /// for meanwhile waits at most for the one being packed. A group that cannot be packed is left to its first use,
    /// which reports why.
    /// </summary>
    /// <param name="prepare">Groups whose pages are also made at once, on workers, as soon as they are packed: those of
    /// the first frame, which would otherwise make them on the main thread as it draws.</param>
    public void PackAhead(IReadOnlyList<string> first, IReadOnlyCollection<string>? prepare = null)
    {
        List<string> files;
        lock (_packing)
            files = Files.Values.ToList();
        Parallel.ForEach(files, new ParallelOptions { MaxDegreeOfParallelism = 3 }, file =>
        {
            try
            {
                ArtHeader.Read(file);
            }
            catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
            {
                // Reported by the group's first use.
            }
        });
        List<string> groups;
        lock (_packing)
            groups = Files.Keys.Select(GroupOf).Distinct().OrderBy(g => first.Contains(g) ? first.ToList().IndexOf(g) : first.Count)
                .ThenBy(g => g, StringComparer.Ordinal).ToList();
        foreach (var group in groups)
        {
            lock (_packing)
            {
                if (!_packedGroups.Contains(group))
                {
                    try
                    {
                        Pack(group);
                    }
                    catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
                    {
                        _packedGroups.Remove(group);
                        continue;
                    }
                }
            }
            if (prepare?.Contains(group) == true)
                PreparePages(group);
        }
    }

    /// <summary>
    /// Packs the groups named, if they are not packed yet, and starts making their pages on workers (see
    /// <see cref="Texture.Prepare"/>): for a screen about to be built that will show them. Returns the pages, so that
    /// the caller can tell when they are made; a group that cannot be packed is left to its first use, which reports why.
    /// </summary>
    public IReadOnlyList<Texture> PrepareGroups(IReadOnlyCollection<string> groups)
    {
        var pages = new List<Texture>();
        foreach (var group in groups)
        {
            lock (_packing)
            {
                try
                {
                    Pack(group);
                }
                catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
                {
                    _packedGroups.Remove(group);
                    continue;
                }
            }
            pages.AddRange(PreparePages(group));
        }
        return pages;
    }

    private List<Texture> PreparePages(string group)
    {
        var pages = _sprites.Values.Where(s => GroupOf(s.Name) == group).Select(s => s.Texture).Distinct().ToList();
        foreach (var page in pages)
            page.Prepare();
        return pages;
    }

    public void Register(string name, Sprite sprite)
    {
        _sprites[name] = sprite;
    }

    private static string GroupOf(string name) => ArtCatalogue.GroupOf(name);

    private IReadOnlyDictionary<string, string> Files => (_catalogue ??= ArtCatalogue.Of(_folder)).Files;

    private void PageOfItsOwn(string name, FileInfo info)
    {
        var file = info.FullName;
        var header = ArtHeader.Read(info);
        var pad = ArtPage.Padding;
        var page = new ArtPage($"art/{name}", header.Width + pad * 2, header.Height + pad * 2, _cacheFolder, _detail,
            () => Interlocked.Increment(ref _rasterised));
        page.Add(new ArtPage.Entry(name, file, header, pad, pad));
        _sprites[name] = new Sprite(name, page.Texture, new RectF(pad, pad, header.Width, header.Height), header.PixelsPerUnit, header.Pivot, header.Slice);
    }

    private void Pack(string group)
    {
        if (!_packedGroups.Add(group))
            return;
        _catalogue ??= ArtCatalogue.Of(_folder);
        var index = 0;
        var shared = new ArtPage.Group();
        foreach (var layout in _catalogue.Layout(group, MaxPageSize, ArtPage.Padding))
        {
            var page = new ArtPage($"art/{group}#{index++}", layout.Width, layout.Height, _cacheFolder, _detail, () => Interlocked.Increment(ref _rasterised),
                shared);
            foreach (var p in layout.Placed)
            {
                page.Add(new ArtPage.Entry(p.Name, p.File, p.Header, p.X, p.Y));
                var region = new RectF(p.X, p.Y, p.Header.Width, p.Header.Height);
                _sprites[p.Name] = new Sprite(p.Name, page.Texture, region, p.Header.PixelsPerUnit, p.Header.Pivot, p.Header.Slice);
            }
        }
    }
}
