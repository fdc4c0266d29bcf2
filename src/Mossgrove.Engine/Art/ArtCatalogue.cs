using System.Collections.Concurrent;

namespace Mossgrove.Engine;

/// <summary>
/// What an art folder holds and how each of its groups is laid out on pages, shared by every library over the folder
/// in the process: a process that builds many worlds (autoplay, tests) would otherwise walk the folder and lay out
/// the same groups once for each. The file list is walked again when a folder in it changed (a picture added or
/// removed), and a group is laid out again when one of its pictures' headers changed.
/// </summary>
internal sealed class ArtCatalogue
{
    private static readonly ConcurrentDictionary<string, ArtCatalogue> Known = new(StringComparer.Ordinal);

    private readonly string _folder;
    private readonly (string Folder, DateTime Written)[] _stamps;
    private readonly Dictionary<string, List<(string Name, string File)>> _groups = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (ArtHeader[] Headers, List<PageLayout> Pages)> _layouts = new(StringComparer.Ordinal);

    private ArtCatalogue(string folder)
    {
        _folder = folder;
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        var stamps = new List<(string, DateTime)>();
        if (Directory.Exists(folder))
        {
            stamps.Add((folder, Directory.GetLastWriteTimeUtc(folder)));
            foreach (var sub in Directory.EnumerateDirectories(folder, "*", SearchOption.AllDirectories))
                stamps.Add((sub, Directory.GetLastWriteTimeUtc(sub)));
            foreach (var file in Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories))
            {
                var name = Path.GetRelativePath(folder, file)[..^4].Replace(Path.DirectorySeparatorChar, '/');
                files[name] = file;
            }
        }
        _stamps = stamps.ToArray();
        Files = files;
        foreach (var (name, file) in files)
        {
            var group = GroupOf(name);
            if (!_groups.TryGetValue(group, out var members))
                _groups[group] = members = new();
            members.Add((name, file));
        }
    }

    /// <summary>Picture names and their files; never changed once made.</summary>
    public IReadOnlyDictionary<string, string> Files { get; }

    /// <summary>One page of a group: its size and where each picture sits on it.</summary>
    public sealed record PageLayout(int Width, int Height, List<(string Name, string File, ArtHeader Header, int X, int Y)> Placed);

    public static ArtCatalogue Of(string folder)
    {
        if (Known.TryGetValue(folder, out var known) && known.Unchanged())
            return known;
        var made = new ArtCatalogue(folder);
        Known[folder] = made;
        return made;
    }

    public static string GroupOf(string name)
    {
        var slash = name.LastIndexOf('/');
        return slash < 0 ? "" : name[..slash];
    }

    private bool Unchanged()
    {
        foreach (var (folder, written) in _stamps)
        {
            if (!Directory.Exists(folder) || Directory.GetLastWriteTimeUtc(folder) != written)
                return false;
        }
        // A folder that did not exist may have been made since.
        return _stamps.Length > 0 || !Directory.Exists(_folder);
    }

    /// <summary>The group's pages, laid out again only when one of its pictures' headers changed.</summary>
    public List<PageLayout> Layout(string group, int pageSize, int pad)
    {
        if (!_groups.TryGetValue(group, out var members))
            return new();
        var headers = members.Select(m => ArtHeader.Read(m.File)).ToArray();
        lock (_layouts)
        {
            if (_layouts.TryGetValue(group, out var laid) && laid.Headers.AsSpan().SequenceEqual(headers))
                return laid.Pages;
        }
        var pages = LayOut(members, headers, pageSize, pad);
        lock (_layouts)
            _layouts[group] = (headers, pages);
        return pages;
    }

    private static List<PageLayout> LayOut(List<(string Name, string File)> members, ArtHeader[] headers, int pageSize, int pad)
    {
        var items = members.Select((m, i) => (m.Name, m.File, Header: headers[i]))
            .OrderByDescending(i => i.Header.Height).ThenByDescending(i => i.Header.Width).ThenBy(i => i.Name, StringComparer.Ordinal)
            .ToList();
        var pages = new List<PageLayout>();
        while (items.Count > 0)
        {
            var packer = new AtlasPacker(pageSize, pageSize, pad);
            var placed = new List<(string Name, string File, ArtHeader Header, int X, int Y)>();
            var taken = new HashSet<string>(StringComparer.Ordinal);
            foreach (var item in items)
            {
                var spot = packer.TryAdd(item.Header.Width, item.Header.Height);
                if (spot is { } s)
                {
                    placed.Add((item.Name, item.File, item.Header, s.X, s.Y));
                    taken.Add(item.Name);
                }
                else if (placed.Count == 0)
                {
                    // A picture larger than a page gets a page of its own; nothing else may share it.
                    placed.Add((item.Name, item.File, item.Header, pad, pad));
                    taken.Add(item.Name);
                    break;
                }
            }
            var width = Math.Max(packer.UsedWidth, placed.Max(p => p.X + p.Header.Width + pad));
            var height = Math.Max(packer.UsedHeight, placed.Max(p => p.Y + p.Header.Height + pad));
            pages.Add(new PageLayout(width, height, placed));
            items.RemoveAll(i => taken.Contains(i.Name));
        }
        return pages;
    }
}
