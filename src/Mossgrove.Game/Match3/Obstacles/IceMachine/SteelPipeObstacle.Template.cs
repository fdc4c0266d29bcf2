using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class SteelPipeObstacle
{
    private static readonly Rgba Spark = Rgba.Hex("ffe9a8");

    /// <summary>The pipe head and steel bar on both axes, sparks and bolts at the struck end and plates flying at the end.</summary>
    public static new Template<SteelPipeObstacle> Template { get; } = new("SteelPipe", (node, pipe) =>
        Build(node, pipe, "steel_pipe_head", "steel_pipe", "steel_pipe_end",
            ObstacleFx.Shards("obstacles/steel_pipe_bolt", 5, 0.9f, Spark),
            ObstacleFx.Shards("obstacles/steel_pipe_shard", 16, 1.4f, Rgba.White, puff: true), steel: true));
}
