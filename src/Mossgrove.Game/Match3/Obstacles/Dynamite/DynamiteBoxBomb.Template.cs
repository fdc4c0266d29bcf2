using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class DynamiteBoxBomb
{
    /// <summary>The blast: a flash over the whole board, a ring, embers and sticks flung out of the box.</summary>
    protected override void OnBlastShown()
    {
        Point2 at = Node.Position;
        PowerupFx.Blast(at, 4f, PowerupFx.Hot);
        PowerupFx.Ring(at, "effects/ring", 0.8f, 14f, 0.45f, PowerupFx.Gold);
        PowerupFx.Burst(at, "effects/sparkle", 60, new FloatRange(3, 12), new FloatRange(0.2f, 0.4f), PowerupFx.Gold, 0.7f, gravity: 3, colourB: PowerupFx.Hot);
        PowerupFx.Burst(at, "obstacles/dynamite_shard", 12, new FloatRange(3, 7), new FloatRange(0.3f, 0.45f), Rgba.White, 0.7f, gravity: -14);
    }

    /// <summary>
    /// The bomb swelling out of the box under a wide halo that fades as the waves run; its animation ends in
    /// state 0, which lets the blast finish.
    /// </summary>
    public static new Template<DynamiteBoxBomb> Template { get; } = new("DynamiteBoxBomb", (node, bomb) =>
    {
        var view = new SceneNode("View", node);
        var body = view.Sprite("obstacles/dynamite_bomb", "Effects", 6, "Body");
        bomb._viewObject = view;
        var halo = new SceneNode("Halo", node);
        var glow = halo.Sprite("effects/glow_soft", "Effects", 2, "Glow");
        glow.Colour = PowerupFx.Fire.WithAlpha(0);
        bomb._haloParent = halo;
        var burst = PowerupClips.Posed("Burst", 0.6f, t =>
        {
            var s = 1 + 1.6f * t;
            view.LocalScale = new Point3(s, s, 1);
            body.Colour = Rgba.White.WithAlpha(1 - t);
            glow.Colour = PowerupFx.Fire.WithAlpha(0.55f * (1 - t));
        });
        bomb._animator = node.Animator(a => a.State("Burst", burst).Default().GoTo("Done", exitTime: 1)
            .State("Done", report: FINISHED_EXPLODE_ANIMATOR_STATE));
        bomb._animationStateHandler = node.AddComponent<AnimatorStateHandler>();
    });
}
