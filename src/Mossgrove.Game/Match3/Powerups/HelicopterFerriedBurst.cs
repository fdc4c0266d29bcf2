/*
 * Shows the cargo picture for one powerup kind and copies the helicopter's position on each
 * LateUpdate, after Setup has chosen the picture and the node to follow.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The rocket or bomb a helicopter carries, hanging under it wherever it flies.</summary>
public sealed partial class HelicopterFerriedBurst : SceneActor
{
    private readonly List<PieceTypeSceneNodePair> _ferriedPowerupInfo = new();
    private SceneNode? _target;

    public void Setup(PieceType powerupToFerry, SceneNode target)
    {
        foreach (var pair in _ferriedPowerupInfo)
            pair.SceneNode?.SetActive(pair.PieceType == powerupToFerry);
        _target = target;
        // Placed at once, so it need not wait for the first LateUpdate.
        Follow();
    }

    protected override void LateUpdate() => Follow();

    /// <summary>
    /// Only the position is copied, so the cargo stays upright while the helicopter turns. Without
    /// a target it stays put.
    /// </summary>
    private void Follow()
    {
        if (_target != null)
            Node.Position = _target.Position;
    }

    /// <summary>One hanging picture per ferried kind, swinging a little below the body.</summary>
    public static Template<HelicopterFerriedBurst> Template { get; } = new("HelicopterFerriedBurst", (node, burst) =>
    {
        foreach (var type in new[] { PieceType.ROCKET_VERTICAL, PieceType.ROCKET_HORIZONTAL, PieceType.BOMB })
        {
            var visual = node.Sprite(BoardArt.PieceSpriteName(type), "Effects", 9, type.ToString()).Node;
            visual.LocalPosition = new Point3(0, -0.35f, 0);
            visual.LocalScale = new Point3(0.62f, 0.62f, 1);
            // Hidden until Setup turns on the matching one.
            visual.SetActive(false);
            burst._ferriedPowerupInfo.Add(new PieceTypeSceneNodePair { PieceType = type, SceneNode = visual });
        }
    });
}
