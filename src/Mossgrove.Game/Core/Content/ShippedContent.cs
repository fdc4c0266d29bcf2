using Mossgrove.Engine;
using Mossgrove.Match3;
using Mossgrove.Progression;
using Mossgrove.Tutorial;
using Mossgrove.UI;

namespace Mossgrove.Core;

/// <summary>The shipped content as the rules read it, each part loaded once by the game's own loaders.</summary>
public sealed class ShippedContent
{
    private List<CampaignLevel>? _campaign;
    private Match3GameSettings? _settings;

    /// <summary>A level of the campaign: its number, its file, and what the loader made of it (null: it does not load).</summary>
    public sealed record CampaignLevel(int Number, string File, LevelConfigFile? Level);

    public static string FileOf(string path) =>
        Path.GetRelativePath(Path.GetDirectoryName(Path.GetFullPath(Resources.AssetRoot))!, path).Replace('\\', '/');

    /// <summary>Every level of the campaign, from the first to the last the folder holds.</summary>
    public IReadOnlyList<CampaignLevel> Campaign => _campaign ??= Enumerable
        .Range(1, MossgroveProgressionHandler.CountDesignedLevels())
        .Select(n => new CampaignLevel(n, $"assets/{GameModeMatch3.GAME_MODE}/Levels/Level{n}.tvconfig",
            LoadLevelConfig.LoadLevel<LevelConfigFile>(GameModeMatch3.GAME_MODE, n)))
        .ToList();

    /// <summary>The campaign's levels that load, in order.</summary>
    public IEnumerable<CampaignLevel> LoadedCampaign => Campaign.Where(l => l.Level is not null);

    /// <summary>Every level file shipped in any of the board's folders, the campaign's and the others'.</summary>
    public IEnumerable<string> AllLevelFiles => Directory.GetDirectories(Resources.AssetRoot, "Match3*")
        .Where(d => Directory.Exists(Path.Combine(d, "Levels")))
        .SelectMany(d => Directory.GetFiles(Path.Combine(d, "Levels"), "*.tvconfig"))
        .Order(StringComparer.Ordinal);

    /// <summary>
    /// The game's source folder when the assets sit in a checkout of the project (a developer's or CI's), found
    /// above them; null for a shipped game.
    /// </summary>
    public string? SourceRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(Path.GetFullPath(Resources.AssetRoot)); dir is not null; dir = dir.Parent)
                if (Directory.Exists(Path.Combine(dir.FullName, "src", "Mossgrove.Game")))
                    return Path.Combine(dir.FullName, "src");
            return null;
        }
    }

    /// <summary>The board's settings as the game authors them; they draw their pictures through this world's art.</summary>
    public Match3GameSettings Settings => _settings ??= Match3GameSettings.Authored();

    /// <summary>The menu's and the level's tutorials, registered as the game registers them.</summary>
    public IReadOnlyList<(string File, TutorialBlueprint Blueprint)> Tutorials()
    {
        MainMenuTutorialDescriptions.Register();
        Match3TutorialDescriptions.Register();
        return new[] { MainMenuTutorialDescriptions.PATH, Match3TutorialDescriptions.PATH }
            .Select(path => (path, Resources.Load<TutorialBlueprint>(path)!))
            .ToList();
    }
}
