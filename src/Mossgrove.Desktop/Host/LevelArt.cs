using System.Diagnostics;
using Mossgrove.Engine;

namespace Mossgrove.Desktop;

/// <summary>
/// The pages of the pictures a level shows, made on workers from the moment a level is asked for from the home page,
/// behind the loading screen, and waited for at the end of its load (see <see cref="LevelLoadCollection"/>); a new
/// player's first level, asked for by the start itself, leaves them to their first draw behind the start's own. Left
/// to their first draw, the pages a level shows only once play is under way (the effects of a first match, the
/// powerups, a lesson's hand) were rasterised in its first half second, when their first frame waited for them, and
/// what rasterising them left filled the young generation: a collection followed mid-cascade and copied what was
/// still being made. From the data folder's cache, where a window's earlier levels left them, they are read in a few
/// milliseconds.
/// </summary>
internal static class LevelArt
{
    /// <summary>The art groups a level draws: its board, pieces and goals, its screen, its powerups and effects, and its lessons.</summary>
    private static readonly string[] Groups = { "board", "pieces", "goals", "hud", "powerups", "effects", "tutorial" };

    private static IReadOnlyList<Texture> _pages = Array.Empty<Texture>();

    /// <summary>Starts making the level's pages; those already made cost nothing.</summary>
    public static void Ask() => _pages = Art.Library.PrepareGroups(Groups);

    /// <summary>
    /// Waits, for <paramref name="atMost"/> at the most, until the pages asked for are made, and returns how long it
    /// waited; what is not made by then is taken by its first draw, as before.
    /// </summary>
    public static double WaitMade(TimeSpan atMost)
    {
        var started = Stopwatch.GetTimestamp();
        var pages = _pages;
        _pages = Array.Empty<Texture>();
        foreach (var page in pages)
        {
            var left = atMost - Stopwatch.GetElapsedTime(started);
            if (left <= TimeSpan.Zero || !page.WaitPrepared(left))
                break;
        }
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }
}
