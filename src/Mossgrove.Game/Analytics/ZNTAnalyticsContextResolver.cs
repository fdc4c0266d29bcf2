using Mossgrove.Engine;

namespace Mossgrove.Analytics;

/// <summary>The game's resolver: time-of-day ad types reduce to their word, and the match-3 scene is "gameplay".</summary>
public sealed class ZNTAnalyticsContextResolver : AnalyticsContextResolverBase
{
    public const string Match3SceneName = "Match3";

    public override string GetAnalyticNameFromType(string type)
    {
        if (type.Contains(AnalyticParams.MORNING_AD, StringComparison.Ordinal))
            return AnalyticParams.MORNING_AD;
        if (type.Contains(AnalyticParams.AFTERNOON_AD, StringComparison.Ordinal))
            return AnalyticParams.AFTERNOON_AD;
        if (type.Contains(AnalyticParams.EVENING_AD, StringComparison.Ordinal))
            return AnalyticParams.EVENING_AD;
        return base.GetAnalyticNameFromType(type);
    }

    // Scenes are loaded only through the scene loader, so the engine's active scene is the one it keeps.
    public override string GetSceneAnalyticName() =>
        World.HasCurrent && World.Current.Scenes.ActiveScene.Name == Match3SceneName ? "gameplay" : "homeScreen";
}
