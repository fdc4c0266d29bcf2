using System.Collections.Concurrent;
using Newtonsoft.Json;

namespace Mossgrove.Engine;

/// <summary>
/// Every shipped sound by id: recipes from sounds/*.json and music/*.json under the asset folder, rendered
/// on first use and kept for the life of the process. <c>Resources.Load&lt;AudioClip&gt;("sounds/swap")</c>
/// and <c>Load&lt;AudioClip&gt;("swap")</c> both come here.
/// </summary>
public sealed class SoundLibrary
{
    private static readonly object SharedGate = new();
    private static SoundLibrary? _shared;

    private readonly Dictionary<string, SoundRecipe> _recipes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _origins = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Lazy<AudioClip>> _clips = new(StringComparer.Ordinal);

    public SoundLibrary(string assetRoot)
    {
        foreach (var folder in new[] { "sounds", "music" })
        {
            var dir = Path.Combine(assetRoot, folder);
            if (!Directory.Exists(dir))
                continue;
            foreach (var file in Directory.GetFiles(dir, "*.json").Order(StringComparer.Ordinal))
                Add(file, File.ReadAllText(file));
        }
    }

    /// <summary>The library of the current asset folder.</summary>
    public static SoundLibrary Shared
    {
        get
        {
            lock (SharedGate)
            {
                var root = Path.GetFullPath(Resources.AssetRoot);
                if (_shared is null || _shared.Root != root)
                    _shared = new SoundLibrary(root) { Root = root };
                return _shared;
            }
        }
    }

    private string Root { get; init; } = "";

    public IEnumerable<string> Ids => _recipes.Keys;

    public bool Has(string id) => _recipes.ContainsKey(id);

    /// <summary>The file a recipe came from, for messages.</summary>
    public string OriginOf(string id) => _origins.TryGetValue(id, out var origin) ? origin : "";

    public static void Install() =>
        Resources.RegisterLoader<AudioClip>(path =>
        {
            var id = path.Replace('\\', '/');
            id = id[(id.LastIndexOf('/') + 1)..];
            return Shared.TryGet(id);
        });

    /// <summary>The rendered clip, or null (with an error naming the id) when there is no such recipe.</summary>
    public AudioClip? TryGet(string id)
    {
        if (!Has(id))
        {
            Log.Error($"[SoundLibrary] No sound recipe '{id}'");
            return null;
        }
        return Get(id);
    }

    public AudioClip Get(string id) =>
        _clips.GetOrAdd(id, key => new Lazy<AudioClip>(() => Render(key))).Value;

    /// <summary>
    /// Where rendered clips are kept between runs (set by the host to a folder of the user's data); null keeps
    /// them in memory only. Entries are named by the recipe's content, so an edited recipe renders afresh. Opening a
    /// folder clears what unfinished writes of earlier runs left in it.
    /// </summary>
    public static string? CacheFolder
    {
        get => _cacheFolder;
        set
        {
            _cacheFolder = value;
            if (value is not null)
                SoundCache.SweepLeftovers(value);
        }
    }

    private static string? _cacheFolder;

    /// <summary>Renders the given sounds (all by default) in the background, two at a time, so first plays do not wait.</summary>
    public Task PrewarmAsync(IEnumerable<string>? ids = null)
    {
        var list = (ids ?? Ids).Where(Has).ToList();
        return Task.Run(() => Parallel.ForEach(list, new ParallelOptions { MaxDegreeOfParallelism = 2 }, id => Get(id)));
    }

    /// <summary>
    /// Renders into <see cref="CacheFolder"/>, one after another on a worker, each of the given sounds that is not yet
    /// there, without keeping it: a sound played for the first time then reads its samples back instead of
    /// synthesising them on the thread that plays it (tens of milliseconds each, a frame or two missed in the middle of
    /// a cascade). Answers how many it rendered; none without a cache folder.
    /// </summary>
    public Task<int> CacheAheadAsync(IEnumerable<string> ids)
    {
        var folder = CacheFolder;
        var list = ids.Where(Has).ToList();
        if (folder is null || list.Count == 0)
            return Task.FromResult(0);
        return Task.Run(() =>
        {
            var rendered = 0;
            foreach (var id in list)
            {
                // A sound already played in this run is in memory, and so on disk.
                if (_clips.ContainsKey(id))
                    continue;
                var recipe = Resolve(id);
                var file = CacheFile(folder, id, recipe);
                if (File.Exists(file))
                    continue;
                SoundCache.Write(file, SoundRenderer.Render(id, recipe).Samples);
                rendered++;
            }
            return rendered;
        });
    }

    /// <summary>
    /// The clip when it is at hand without synthesising it: rendered already in this run, or read from
    /// <see cref="CacheFolder"/>, where it is then kept like a clip played; null for a sound that would have to be
    /// rendered (or that has no recipe), which is left to its first play or to <see cref="CacheAheadAsync"/>.
    /// </summary>
    public AudioClip? GetKept(string id)
    {
        if (_clips.TryGetValue(id, out var kept))
            return kept.Value;
        if (CacheFolder is not { } folder || !Has(id) || !File.Exists(CacheFile(folder, id, Resolve(id))))
            return null;
        return Get(id);
    }

    private static string CacheFile(string folder, string id, SoundRecipe recipe) => Path.Combine(folder, $"{id}-{SoundCache.KeyOf(recipe)}.f32");

    private AudioClip Render(string id)
    {
        var recipe = Resolve(id);
        var folder = CacheFolder;
        if (folder is null)
            return SoundRenderer.Render(id, recipe);
        var file = CacheFile(folder, id, recipe);
        var cached = SoundCache.TryRead(file);
        if (cached is not null)
            return new AudioClip(id, cached, SoundRenderer.SampleRate);
        var clip = SoundRenderer.Render(id, recipe);
        SoundCache.Write(file, clip.Samples);
        return clip;
    }

    /// <summary>The recipe with everything it is based on folded in.</summary>
    public SoundRecipe Resolve(string id) => Resolve(id, 0);

    private SoundRecipe Resolve(string id, int depth)
    {
        if (!_recipes.TryGetValue(id, out var own))
            throw new KeyNotFoundException($"No sound recipe '{id}'");
        if (own.Like is null)
            return own;
        if (depth > 8)
            throw new FormatException($"Sound '{id}' in {OriginOf(id)} is based on itself");
        var basis = Resolve(own.Like, depth + 1);
        return new SoundRecipe
        {
            Transpose = basis.Transpose + own.Transpose,
            Stretch = basis.Stretch * own.Stretch,
            Level = own.Level ?? basis.Level,
            Seed = own.Seed ?? basis.Seed,
            Layers = basis.Layers.Concat(own.Layers).ToList(),
            Echo = own.Echo ?? basis.Echo,
            Reverb = own.Reverb ?? basis.Reverb,
        };
    }

    private void Add(string file, string json)
    {
        var name = Path.GetFileName(file);
        Dictionary<string, SoundRecipe>? recipes;
        try
        {
            recipes = JsonConvert.DeserializeObject<Dictionary<string, SoundRecipe>>(json,
                new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error });
        }
        catch (JsonException e)
        {
            throw new FormatException($"{name}: {e.Message}", e);
        }
        foreach (var (id, recipe) in recipes ?? new())
        {
            if (!_recipes.TryAdd(id, recipe))
                throw new FormatException($"{name}: sound '{id}' is also in {_origins[id]}");
            _origins[id] = name;
        }
    }
}
