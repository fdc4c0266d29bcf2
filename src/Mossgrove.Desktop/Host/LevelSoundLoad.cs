using Mossgrove.Engine;

namespace Mossgrove.Desktop;

/// <summary>The sounds a level may play.</summary>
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
}
