using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class DiscoLine
{
    private PieceType _colour;

    /// <summary>The line's tint: the colour of the disco ball that sends it.</summary>
    public PieceType Colour
    {
        set
        {
            _colour = value;
            var tint = PowerupFx.ColourOf(value);
            if (_trail != null)
            {
                _trail.StartColour = Rgba.Lerp(tint, Rgba.White, 0.5f);
                _trail.EndColour = tint.WithAlpha(0);
            }
        }
    }

    /// <summary>A spark on arrival, where the claimed piece starts to glow.</summary>
    private void OnArrived()
    {
        PowerupFx.Burst(Node.Position, "effects/sparkle", 6, new FloatRange(1, 2.5f), new FloatRange(0.2f, 0.35f),
            Rgba.White, 0.35f, colourB: PowerupFx.ColourOf(_colour));
        PowerupFx.Ring(Node.Position, "effects/ring", 0.2f, 1.1f, 0.2f, PowerupFx.ColourOf(_colour));
        if (_trail != null)
            _trail.Emitting = false;
        Destroy(Node, 0.4f);
    }

    /// <summary>A bright, quick streak with a sparkle at its head.</summary>
    public static Template<DiscoLine> Template { get; } = new("DiscoLine", (node, line) =>
    {
        line._speed = 22;
        line._lingerTime = 0.08f;
        line._trail = node.AddComponent<TrailRenderer>();
        line._trail.Sprite = BoardArt.Get("effects/streak");
        line._trail.SortingLayerName = PowerupFx.Layer;
        line._trail.SortingOrder = 8;
        line._trail.StartWidth = 0.22f;
        line._trail.EndWidth = 0.04f;
        node.Sprite("effects/sparkle", PowerupFx.Layer, 9, "Head").Node.LocalScale = new Point3(0.5f, 0.5f, 1);
    });
}
