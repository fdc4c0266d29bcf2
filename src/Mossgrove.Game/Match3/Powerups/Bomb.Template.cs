using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class Bomb
{
    /// <summary>The blast: a flash as wide as the square, a shock ring and flying embers.</summary>
    protected virtual void OnBlastShown()
    {
        Point2 at = Node.Position;
        var size = 2 * _radiusUsed + 1;
        PowerupFx.Blast(at, size * 0.5f, IsBigBomb ? PowerupFx.Hot : PowerupFx.Fire);
        PowerupFx.Ring(at, "effects/ring", 0.5f, size * 1.1f, 0.28f, PowerupFx.Gold);
        PowerupFx.Burst(at, "effects/sparkle", 14 + 4 * size, new FloatRange(2, 3.2f * size), new FloatRange(0.15f, 0.3f),
            PowerupFx.Gold, 0.5f, gravity: 3, colourB: PowerupFx.Hot);
    }

    /// <summary>
    /// The bomb's look and animation: an ordinary bomb swells and bursts at once; a big bomb first winds up
    /// (swelling and trembling, its fuse flaring) before the same burst. State 0 is the burst, state 1 its end.
    /// </summary>
    internal static void Build(SceneNode node, Bomb bomb, bool doubleBlast)
    {
        var view = new SceneNode("View", node);
        view.Sprite("powerups/bomb", "Effects", 6, "Body");
        bomb._viewObject = view;
        var halo = new SceneNode("Halo", node);
        var haloSprite = halo.Sprite("effects/glow_soft", "Effects", 2, "Glow");
        haloSprite.Colour = PowerupFx.Fire.WithAlpha(0);
        bomb._haloParent = halo;
        var animator = node.AddComponent<StepAnimator>();
        bomb._animator = animator;
        var fuse = view.AddComponent<ParticleEmitter>();
        fuse.Sprite = BoardArt.Get("effects/sparkle");
        fuse.SortingLayerName = PowerupFx.Layer;
        fuse.SortingOrder = 7;
        fuse.Looping = true;
        fuse.RateOverTime = 30;
        fuse.Lifetime = new FloatRange(0.15f, 0.3f);
        fuse.StartSpeed = new FloatRange(0.8f, 1.6f);
        fuse.StartSize = new FloatRange(0.1f, 0.2f);
        fuse.StartColour = PowerupFx.Gold;
        fuse.StartColourB = PowerupFx.Hot;
        fuse.EmitRadius = 0.05f;
        fuse.Direction = 60;
        fuse.ConeAngle = 80;
        animator.Clip("WindUp", 0.32f).OnTrigger(WINDUP_TRIGGER).ThenPlay("Blast")
            .Pose(t =>
            {
                var s = 1 + 0.45f * t + 0.06f * MathF.Sin(t * 40);
                view.LocalScale = new Point3(s, s, 1);
                view.LocalRotation = 8 * MathF.Sin(t * 55) * t;
                haloSprite.Colour = PowerupFx.Fire.WithAlpha(0.5f * t);
            });
        var blast = animator.Clip("Blast", 0.22f).Reports(EXPLODE_ANIMATOR_STATE)
            .ThenPlay(doubleBlast ? "Blast2" : "Done")
            .Pose(t => haloSprite.Colour = PowerupFx.Fire.WithAlpha(0.6f * (1 - t)));
        if (doubleBlast)
        {
            blast.When(_ => true);
            animator.Clip("Blast2", 0.3f).Reports(DoubleBomb.EXPLODE2_ANIMATOR_STATE).ThenPlay("Done")
                .Pose(t => haloSprite.Colour = PowerupFx.Hot.WithAlpha(0.6f * (1 - t)));
        }
        else
        {
            blast.OnTrigger(EXPLODE_TRIGGER);
        }
        animator.Clip("Done", 0).Reports(FINISHED_EXPLODE_ANIMATOR_STATE).Holding();
    }

    public static Template<Bomb> Template { get; } = new("Bomb", (node, bomb) => Build(node, bomb, false));
}

public partial class DoubleBomb
{
    public static new Template<DoubleBomb> Template { get; } = new("DoubleBomb", (node, bomb) => Build(node, bomb, true));
}
