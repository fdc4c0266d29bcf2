namespace Mossgrove.Idle;

/// <summary>
/// The node layers of the grove's tap targets. Each tap handler tests only the layers it cares about, so a ready
/// reward's bubble, a building, a decoration and the video offer answer their own handlers even where they overlap.
/// </summary>
public static class IdleLayers
{
    public const int Map = 20;
    public const int Business = 21;
    public const int Reward = 22;
    public const int Decoration = 23;
    public const int VideoAd = 24;
    public const int DecorateBubble = 25;

    public static int Mask(params int[] layers) => Engine.Physics2D.LayerMask(layers);
}
