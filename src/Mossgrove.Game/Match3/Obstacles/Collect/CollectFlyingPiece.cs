using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The flight of a matched gem into a collecting obstacle, drawn as the gem of its colour.</summary>
public static class CollectFlyingPiece
{
    private static readonly PieceType[] Colours = { PieceType.BLUE, PieceType.GREEN, PieceType.YELLOW, PieceType.RED, PieceType.PURPLE };

    public static Template<FlyingPiece> Template { get; } = new("CollectFlyingPiece", (node, flying) =>
    {
        foreach (var colour in Colours)
        {
            var renderer = node.Sprite(BoardArt.PieceSpriteName(colour), "Effects", 5, colour.ToString());
            renderer.Node.LocalScale = new Point3(0.8f, 0.8f, 1);
            renderer.Node.SetActive(false);
            flying.Visuals.Add(new PieceTypeSceneNodePair { PieceType = colour, SceneNode = renderer.Node });
        }
        flying.RunTime = 0.45f;
        flying.DipAmount = 1.2f;
    });
}
