using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>Platform achievements. The desktop has no games service, so it only keeps its persistent object.</summary>
public sealed class GooglePlayAchievementHandler : SceneActor
{
    private static GooglePlayAchievementHandler? _instance;

    static GooglePlayAchievementHandler() => Statics.Register(() => _instance = null);

    public static GooglePlayAchievementHandler? Instance => _instance != null ? _instance : null;

    public static void CreateAndInitialize()
    {
        if (Instance is not null)
            return;
        var node = new SceneNode("GameAchievementSystem");
        World.Current.Scenes.KeepAcrossLoads(node);
        _instance = node.AddComponent<GooglePlayAchievementHandler>();
    }

    /// <summary>Progress after a level; with no games service there is nothing to report it to.</summary>
    public void RequestAchievementRefresh(int areaIndex, int levelsCompleted, int tasksCompletedInArea)
    {
    }
}
