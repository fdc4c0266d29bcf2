using Mossgrove.Engine;

namespace Mossgrove.Platform;

/// <summary>The games service in use: by default the local record under "devices/" in the data folder. Tests may replace it.</summary>
public static class AchievementsServices
{
    public const string RecordPath = "devices/achievements.jsonl";

    private static IAchievementsService? _achievements;

    static AchievementsServices() => Statics.Register(() => _achievements = null);

    public static IAchievementsService Achievements
    {
        get => _achievements ??= new LocalAchievements(new JsonLinesFile(World.HasCurrent ? World.Current.Files : null, RecordPath));
        set => _achievements = value;
    }
}
