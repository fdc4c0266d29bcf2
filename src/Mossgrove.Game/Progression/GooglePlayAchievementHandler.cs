using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Platform;

namespace Mossgrove.Progression;

/// <summary>
/// The game's four achievements on the store's games service: rockets made, levels completed, and two for
/// reaching the second area. Signs in at start, counts rockets while a level runs, and brings the level and area
/// achievements up to date at most once a frame when asked. Nothing is reported before sign-in.
/// </summary>
public sealed partial class GooglePlayAchievementHandler : SceneActor
{
    private static GooglePlayAchievementHandler? _instance;

    static GooglePlayAchievementHandler() => Statics.Register(() => _instance = null);

    public static GooglePlayAchievementHandler? CurrentGooglePlayAchievementHandlerInstance => _instance != null ? _instance : null;

    public static GooglePlayAchievementHandler? Instance => CurrentGooglePlayAchievementHandlerInstance;

    public bool RefreshRequested;
    public int LevelRequest = -1;
    public int AreaRequest = -1;
    public int TaskRequest = -1;
    public int RocketsCount;

    // Issued by the games service for the game's listing.
    public string RocketsAchievementId = "CgkImossgrove01RKT";
    public string LevelsAchievementId = "CgkImossgrove02LVL";
    public string FirstAreaAchievementId = "CgkImossgrove03AR1";
    public string SecondAreaAchievementId = "CgkImossgrove04AR2";

    private IAchievementsService? _platform;

    public static void CreateAndInitialize()
    {
        if (Instance is not null)
            return;
        var node = new SceneNode("GameAchievementSystem");
        World.Current.Scenes.KeepAcrossLoads(node);
        _instance = node.AddComponent<GooglePlayAchievementHandler>();
        _instance._platform = AchievementsServices.Achievements;
        _instance._platform.Activate();
        _instance._platform.Authenticate(_instance.ProcessAuthentication);
    }

    public void ProcessAuthentication(bool status)
    {
    }

    protected override void Start()
    {
        RocketsCount = GetRocketCount();
        Log.Info("POWERUP_CREATED_ROCKETS = " + RocketsCount);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    public static bool IsReady() => Instance is { _platform: { IsAuthenticated: true } };

    public int GetRocketCount()
    {
        var stats = InGameStats.Current;
        return stats is null ? 0 : stats.Get("POWERUP_CREATED_ROCKET_HORIZONTAL", 0) + stats.Get("POWERUP_CREATED_ROCKET_VERTICAL", 0);
    }

    public static int GetLevelIndex() => Query(h => h.GetLevelsCompleted("MATCH3"));

    public static int GetAreaIndex() => Query(_ => MossgroveProgressionHandler.GetCurrentAreaIndex());

    public static int GetTaskIndex() => Query(h => h.GetNumCompletedTasksInCurrentArea(AreaTaskController.Instance!.AreaID));

    private static int Query(Func<MossgroveProgressionHandler, int> read)
    {
        try
        {
            return ProgressionHandler.HasInstance && ProgressionHandler.Instance is MossgroveProgressionHandler handler ? read(handler) : -1;
        }
        catch (Exception)
        {
            return -1;
        }
    }
}
