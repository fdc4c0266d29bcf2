using System.Diagnostics;
using Mossgrove.Engine;

namespace Mossgrove.Desktop;

/// <summary>
/// The sounds a level may play, read from the data folder's sound cache and made ready for the sound device as the
/// level loads, behind its loading screen. Played for the first time in the middle of a cascade, each sound was read
/// and converted there, and what that made was still young at play's next collection, which had to copy it. Both are
/// kept for the run, so only the first level's load reads them; a sound not yet in the cache (a new player's first
/// level, while the cache is filled behind it) is left to its first play.
/// </summary>
internal static class LevelSoundLoad
{
    /// <summary>The files of the sounds a level may play: its board, its obstacles and its end.</summary>
    private static readonly string[] Files = { "board.json", "ui.json", "obstacles.json" };

    /// <summary>
    /// Every sound a level may play, board first. Sounds that others are based on (named with a leading "_") are never
    /// played on their own and are left out.
    /// </summary>
    public static List<string> Ids(SoundLibrary library) =>
        library.Ids.Where(id => !id.StartsWith('_') && Files.Contains(library.OriginOf(id)))
            .OrderBy(id => Array.IndexOf(Files, library.OriginOf(id))).ToList();

    /// <summary>
    /// Reads the level's sounds that are in the cache, four at a time, and hands each to the device to make ready
    /// (on this thread, which plays them).
    /// </summary>
    public static void Load(IAudioDevice device)
    {
        var started = Stopwatch.GetTimestamp();
        var library = SoundLibrary.Shared;
        var ids = Ids(library);
        var clips = new AudioClip?[ids.Count];
        Parallel.For(0, ids.Count, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i => clips[i] = library.GetKept(ids[i]));
        var read = Stopwatch.GetTimestamp();
        var ready = 0;
        foreach (var clip in clips)
        {
            if (clip is null)
                continue;
            device.Prepare(clip);
            ready++;
        }
        Log.Info($"Host: {ready} of the level's {ids.Count} sounds ready to play in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:0.0} ms, "
                 + $"{Stopwatch.GetElapsedTime(started, read).TotalMilliseconds:0.0} of them reading");
    }
}
