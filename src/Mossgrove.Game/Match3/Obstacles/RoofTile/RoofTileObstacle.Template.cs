using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class RoofTileObstacle
{
    /// <summary>A clay tile over the piece; clearing cracks it into shards and dust.</summary>
    public static new Template<RoofTileObstacle> Template { get; } = new("RoofTile", (node, roof) =>
        Build(node, roof, "obstacles/roof_tile", ObstacleFx.Shards("obstacles/roof_tile_shard", 8, 1.1f, Rgba.White, puff: true)));
}
