using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class UfoLauncherObstacle
{
    /// <summary>A launch pad that sends a UFO to the goal per powerup hit and comes apart once the last has flown.</summary>
    public static new Template<UfoLauncherObstacle> Template { get; } = new("UfoLauncher", (node, launcher) =>
        Build(node, launcher, "obstacles/ufo_launcher", null, GoalFlyer.Make("Ufo", GoalsManager.GoalType.UFO_LAUNCHER, "obstacles/ufo"),
            ObstacleFx.Shards("obstacles/ufo_launcher_shard", 14, 1.3f, Rgba.White, puff: true)));
}
