/*
 * Builds the spawner's node with an inactive mask child, which SetLandingTile switches on once a
 * landing cell is found.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class Match3PieceSpawner
{
    public static Template<Match3PieceSpawner> Template { get; } = new("PieceSpawner", (node, spawner) =>
    {
        var mask = new SceneNode("Mask", node);
        mask.AddComponent<SpriteMask>();
        mask.SetActive(false);
        spawner._spriteMask = mask;
        spawner._pendingSpawnLength = 1;
    });
}
