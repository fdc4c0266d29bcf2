using Mossgrove.Engine;

namespace Mossgrove.Core;

public sealed partial class SoundManager
{
    public const string MenuMusicId = "music_menu";
    public const string Match3MusicId = "music_match3";

    /// <summary>The boot scene's sound manager: the shipped sound table and one music track for each game mode.</summary>
    public static Template<SoundManager> Template { get; } = new("SoundManager", (node, manager) =>
    {
        manager._gameModeMusicTrackDescriptions = new List<GameModeMusicTrackDescription>
        {
            new() { GameMode = "Menu", TrackIds = { MenuMusicId } },
            new() { GameMode = "Match3", TrackIds = { Match3MusicId } },
        };
    });

    /// <summary>For tests and tools: a manager over a given table, built the way the template builds it.</summary>
    internal void UseDescriptions(SoundDescriptions descriptions, List<GameModeMusicTrackDescription>? tracks = null)
    {
        _soundDescriptions = descriptions;
        if (tracks is not null)
            _gameModeMusicTrackDescriptions = tracks;
    }
}
