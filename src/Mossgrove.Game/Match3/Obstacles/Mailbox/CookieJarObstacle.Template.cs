using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class CookieJarObstacle
{
    /// <summary>A glass jar that hands out a cookie per hit and bursts into crumbs once empty.</summary>
    public static new Template<CookieJarObstacle> Template { get; } = new("CookieJar", (node, jar) =>
        Build(node, jar, "obstacles/cookie_jar", null, GoalFlyer.Make("Cookie", GoalsManager.GoalType.COOKIEJAR, "obstacles/cookie"),
            ObstacleFx.Shards("obstacles/cookie_crumb", 14, 1.2f, Rgba.White, puff: true)));
}
