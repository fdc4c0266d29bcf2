using Mossgrove.Engine;
using Newtonsoft.Json;

namespace Mossgrove.Desktop;

/// <summary>
/// First uses that a start would otherwise pay for on the main thread, made on workers while the window opens and
/// the boot runs: they read only shipped files, and each is made once however many ask for it.
/// </summary>
internal static class StartWarmUp
{
    /// <summary>The music the first screens play: the menu's for a returning player, the level's for a new one.</summary>
    private static readonly string[] FirstMusic = { "Menu", "Match3" };

    /// <summary>
    /// The code the last start in this data folder compiled as it ran, compiled again on a worker from the window's
    /// first moments: the runtime keeps a list of it in the folder's cache and replays it, so the main thread finds
    /// most of the start's code ready where it would otherwise stop to compile it (what the ahead-of-time build
    /// cannot hold: generic code over other assemblies' types, and the like). The list is written as the game ends; a
    /// list from another build is ignored method by method.
    /// </summary>
    public static void Code(string dataFolder)
    {
        try
        {
            var folder = Path.Combine(dataFolder, "cache");
            Directory.CreateDirectory(folder);
            System.Runtime.ProfileOptimization.SetProfileRoot(folder);
            System.Runtime.ProfileOptimization.StartProfile("start.jit");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only time is lost: the start compiles its code as it goes.
        }
    }

    /// <summary>
    /// The JSON library sets itself up on its first use (tens of milliseconds, whatever is read); a small record read
    /// here pays for that away from the boot's first reads.
    /// </summary>
    public static void Library() => Task.Run(() => JsonConvert.DeserializeObject<Sample>("{\"Name\":\"a\",\"Scale\":1.5,\"Rows\":[{\"Name\":\"b\"}],\"Map\":{\"k\":\"v\"}}"));

    /// <summary>
    /// The game's faces, opened on a worker from the window's first moments. Opening the first typeface makes the
    /// graphics library's font manager, which reads every font file the system has (90 ms on a machine with few), and
    /// the loading screen's first words would wait for it on the main thread. A face missing from the fonts folder is
    /// reported where a label asks for it.
    /// </summary>
    public static void Fonts() => Task.Run(() =>
    {
        try
        {
            _ = FontFace.ExtraBold;
            _ = FontFace.Bold;
            _ = FontFace.SemiBold;
        }
        catch (FileNotFoundException)
        {
        }
    });

    /// <summary>The frame calls of every kind of actor the game has (see <see cref="World.LearnKinds"/>).</summary>
    public static void Actors() => Task.Run(() =>
    {
        foreach (var assembly in new[] { typeof(World).Assembly, typeof(Mossgrove.Core.GameScenes).Assembly, typeof(StartWarmUp).Assembly })
            World.LearnKinds(assembly.GetTypes());
    });

    /// <summary>The sound recipes and the first music, from the sound cache once <see cref="SoundLibrary.CacheFolder"/> is set.</summary>
    public static void Sounds() => Task.Run(() => SoundLibrary.Shared.PrewarmAsync(FirstMusic));

    private static int _levelSoundsAhead;

    /// <summary>
    /// Once a run, when its first level opens: every sound a level may play that the data folder's sound cache lacks
    /// is rendered into it on a worker (see <see cref="SoundLibrary.CacheAheadAsync"/>), so that the first powerup
    /// formed or obstacle hit in a player's life does not stop the cascade to synthesise its sound (see
    /// <see cref="LevelSoundLoad.Ids"/>).
    /// </summary>
    public static void LevelSounds()
    {
        if (Interlocked.Exchange(ref _levelSoundsAhead, 1) != 0)
            return;
        var library = SoundLibrary.Shared;
        var ids = LevelSoundLoad.Ids(library);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        library.CacheAheadAsync(ids).ContinueWith(t =>
        {
            if (t.IsCompletedSuccessfully && t.Result > 0)
                Log.Info($"Host: {t.Result} sounds rendered ahead into the cache in {watch.ElapsedMilliseconds} ms");
            else if (t.Exception is { } e)
                Log.Warning($"Host: the level's sounds were not rendered ahead: {e.InnerException?.Message}");
        }, TaskScheduler.Default);
    }

    /// <summary>The groups of art the loading screen, the title and the home page draw, in that order.</summary>
    private static readonly string[] FirstGroups = { "backgrounds", "ui", "mascot", "icons", "hud", "events", "avatars" };

    /// <summary>
    /// The game's art, packed ahead of its first use on a worker (see <see cref="ArtLibrary.PackAhead"/>) from before
    /// the window's graphics start; the host hands it to its world (<see cref="Engine.Art.Use"/>) once there is one.
    /// </summary>
    public static ArtLibrary Art()
    {
        var library = Mossgrove.Engine.Art.NewLibrary();
        Task.Run(() => library.PackAhead(FirstGroups, FirstFrameGroups));
        return library;
    }

    /// <summary>The groups the loading screen's first frame draws: the garden behind it and the hedgehog.</summary>
    private static readonly string[] FirstFrameGroups = { "backgrounds", "mascot" };

    private sealed class Sample
    {
        public string? Name { get; set; }
        public float? Scale { get; set; }
        public List<Sample>? Rows { get; set; }
        public Dictionary<string, string>? Map { get; set; }
    }
}
