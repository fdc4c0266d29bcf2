/*
 * Gives the bombs their look, their blast effects and the animator that times them. Build serves
 * both the plain and the double bomb and differs only in the transitions it wires. The reports of
 * its states drive the logic: entering a blast starts the ring clearing and, through OnExploding,
 * the effects here, and reaching Done allows the bomb to go.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class Bomb
{
    /// <summary>The blast: a flash as wide as the square, a shock ring and flying embers.</summary>
    protected virtual void OnBlastShown()
    {
        Point2 at = Node.Position;
        // Side of the square in tiles. Radius 2 gives 5, hence a blast of 2.5, a ring growing to
        // 5.5, and 34 sparkles with speeds up to 16.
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
        // The halo is a sibling of the view, not a child: OnExploding hides the view, and with it
        // the fuse, while the halo must go on glowing through the blast.
        var halo = new SceneNode("Halo", node);
        var haloSprite = halo.Sprite("effects/glow_soft", "Effects", 2, "Glow");
        haloSprite.Colour = PowerupFx.Fire.WithAlpha(0);
        bomb._haloParent = halo;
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
        // The swelling reaches about 1.45 with a small ripple on top. The tremble is multiplied by
        // t, so it starts from rest and grows to about 8 degrees.
        var windUp = PowerupClips.Posed("WindUp", 0.32f, t =>
        {
            var s = 1 + 0.45f * t + 0.06f * MathF.Sin(t * 40);
            view.LocalScale = new Point3(s, s, 1);
            view.LocalRotation = 8 * MathF.Sin(t * 55) * t;
            haloSprite.Colour = PowerupFx.Fire.WithAlpha(0.5f * t);
        });
        // The halo jumps to 0.6 alpha and fades to nothing as the clip ends.
        var blast = PowerupClips.Posed("Blast", 0.22f, t => haloSprite.Colour = PowerupFx.Fire.WithAlpha(0.6f * (1 - t)));
        var blast2 = PowerupClips.Posed("Blast2", 0.3f, t => haloSprite.Colour = PowerupFx.Hot.WithAlpha(0.6f * (1 - t)));
        bomb._animator = node.Animator(a =>
        {
            a.Trigger(WINDUP_TRIGGER).Trigger(EXPLODE_TRIGGER).State("Idle");
            // The double bomb's blasts run by themselves; the others wait for their trigger.
            if (doubleBlast)
                a.GoTo("Blast");
            else
                a.GoTo("WindUp", c => c.Trigger(WINDUP_TRIGGER)).GoTo("Blast", c => c.Trigger(EXPLODE_TRIGGER));
            // Exit time 1 plays each clip out before moving on. A double bomb reports 0, then 3,
            // then 1; the others report 0 and then 1. WindUp is reached only without doubleBlast,
            // and Blast2 only with it.
            a.State("WindUp", windUp).GoTo("Blast", exitTime: 1)
                .State("Blast", blast, EXPLODE_ANIMATOR_STATE).GoTo(doubleBlast ? "Blast2" : "Done", exitTime: 1)
                .State("Blast2", blast2, DoubleBomb.EXPLODE2_ANIMATOR_STATE).GoTo("Done", exitTime: 1)
                .State("Done", report: FINISHED_EXPLODE_ANIMATOR_STATE);
            return a;
        });
        bomb._animationStateHandler = node.AddComponent<AnimatorStateHandler>();
    }

    public static Template<Bomb> Template { get; } = new("Bomb", (node, bomb) => Build(node, bomb, false));
}

public partial class DoubleBomb
{
    public static new Template<DoubleBomb> Template { get; } = new("DoubleBomb", (node, bomb) => Build(node, bomb, true));
}
