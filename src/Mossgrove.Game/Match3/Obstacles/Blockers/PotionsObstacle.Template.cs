/*
 * Builds the potions cabinet, its sprite library and its four bottles. The library is what
 * SetColorType later draws on to repaint the bottles, while the list of bottles is what hits use
 * up.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class PotionsObstacle
{
    /// <summary>
    /// The first four are also the bottles' starting colours, matched to Places by index; purple
    /// gets only a library entry.
    /// </summary>
    private static readonly PieceType[] Colours = { PieceType.RED, PieceType.GREEN, PieceType.YELLOW, PieceType.BLUE, PieceType.PURPLE };

    // The four shelf places, two per shelf, in tile units from the cabinet's centre.
    private static readonly (float X, float Y)[] Places = { (-0.45f, 0.42f), (0.45f, 0.42f), (-0.45f, -0.5f), (0.45f, -0.5f) };

    public static Template<PieceTypeParticleRecolorer> BottleEffect { get; } =
        ObstacleBreakEffect.Make("PotionBreak", true, 8, "obstacles/glass_shard");

    /// <summary>The cabinet with four bottles on its shelves, a glass burst in the bottle's colour as each empties.</summary>
    public static Template<PotionsObstacle> Template { get; } = new("Potions", (node, potions) =>
    {
        potions._width = 2;
        potions._height = 2;
        node.Sprite("obstacles/potions_cabinet", "Obstacles", 4, "Cabinet");
        // A single colour absent from this library makes SetColorType log an error and leave the
        // bottles unchanged.
        foreach (var colour in Colours)
            potions._potionSpriteLib.Add(new PieceTypeSpritePair { _pieceType = colour, _sprite = BoardArt.Get("obstacles/potion_" + colour.ToString().ToLowerInvariant()) });
        for (var i = 0; i < Places.Length; i++)
        {
            var renderer = node.Sprite("obstacles/potion_" + Colours[i].ToString().ToLowerInvariant(), "Obstacles", 5, "Bottle" + i);
            renderer.Node.LocalPosition = new Point3(Places[i].X, Places[i].Y, 0);
            var bottle = renderer.Node.AddComponent<PotionBottle>();
            // The renderer already has its picture, so null leaves that alone and only records the
            // colour that matches search by.
            bottle.SetColor(Colours[i], null);
            potions._potions!.Add(bottle);
        }
        potions._onPotionMatchedEffectTemplate = BottleEffect;
        potions._onMatchedEffectTemplate = ObstacleFx.Shards("obstacles/glass_shard", 14, 1.3f, Rgba.White, puff: true);
    });
}
