using Mossgrove.Engine;

namespace Mossgrove.Analytics;

/// <summary>Seam for the analytics back-end base, which replaces this file; a back end registers when it starts.</summary>
public abstract class AnalyticsPlatform : SceneActor
{
    protected override void Start() => AnalyticsManager.Instance?.RegisterPlatform(this);

    public virtual void SendAbTestInfo(string testName, string testGroup) { }

    public virtual void SendAbTestExecutionInfo(string testName, string testGroup) { }
}
