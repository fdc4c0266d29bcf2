/*
 * Builds the rocket nodes of a pair and supplies the effects for its launch and exit. Both
 * templates go through Build, which calls BuildRocket twice and hands the results to SetRockets. A
 * rocket's rotation is more than its look: RocketPair moves each node along its own up direction,
 * so the angle given here sets the flight path and must agree with DirectionA or DirectionB.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public abstract partial class RocketPair
{
    /// <summary>Launch: a puff of smoke and a flash on the cell, so the pair reads as fired from there.</summary>
    protected virtual void OnFired()
    {
        Point2 at = Node.Position;
        PowerupFx.Ring(at, "effects/glow_soft", 0.5f, 1.6f, 0.18f, PowerupFx.Fire.WithAlpha(0.9f));
        PowerupFx.Burst(at, "effects/smoke_puff", 8, new FloatRange(1.5f, 3.5f), new FloatRange(0.35f, 0.6f),
            new Rgba(1, 1, 1, 0.85f), 0.45f);
    }

    /// <summary>
    /// Update calls this once, on leaving the board. The rockets fly on while they linger, so the
    /// trail stops growing and its 0.22 second tail can fade within the 0.35 seconds left.
    /// </summary>
    protected virtual void OnLeftBoard()
    {
        foreach (var rocket in new[] { FirstRocket, SecondRocket })
        {
            var trail = rocket.Node.GetComponentInChildren<TrailRenderer>();
            if (trail != null)
                trail.Emitting = false;
        }
    }

    /// <summary>One projectile: its picture turned along its travel, a fiery trail and a stream of sparks.</summary>
    internal static Rocket BuildRocket(SceneNode pairNode, string name, float rotation, float sweepRadius)
    {
        var node = new SceneNode(name, pairNode) { LocalRotation = rotation };
        var rocket = node.AddComponent<Rocket>();
        // The sweep reads its radius from this collider and does nothing without it.
        rocket._collider = node.AddComponent<CircleCollider2D>();
        rocket._collider.Radius = sweepRadius;
        // Up is forward, so a negative Y puts the trail at the rocket's tail.
        var trailNode = new SceneNode("Trail", node) { LocalPosition = new Point3(0, -0.25f, 0) };
        var trail = trailNode.AddComponent<TrailRenderer>();
        trail.Sprite = BoardArt.Get("effects/streak");
        trail.SortingLayerName = PowerupFx.Layer;
        trail.Time = 0.22f;
        trail.StartWidth = 0.5f;
        trail.EndWidth = 0.05f;
        trail.StartColour = PowerupFx.Fire;
        trail.EndColour = PowerupFx.Hot.WithAlpha(0);
        var sparks = trailNode.AddComponent<ParticleEmitter>();
        sparks.Sprite = BoardArt.Get("effects/sparkle");
        sparks.SortingLayerName = PowerupFx.Layer;
        sparks.Looping = true;
        // With lifetimes of 0.15 to 0.3 seconds, about ten sparks per rocket are alive at once.
        sparks.RateOverTime = 45;
        sparks.Lifetime = new FloatRange(0.15f, 0.3f);
        sparks.StartSpeed = new FloatRange(0.5f, 1.5f);
        sparks.StartSize = new FloatRange(0.12f, 0.22f);
        sparks.StartColour = PowerupFx.Gold;
        sparks.StartColourB = PowerupFx.Hot;
        sparks.Direction = 270;
        sparks.ConeAngle = 70;
        sparks.AlphaOverLifetime = Curve.Smooth((0, 1), (1, 0));
        node.Sprite("powerups/rocket_half", "Effects", 6, "Body");
        return rocket;
    }

    /// <summary>Both rockets of a pair; the first one's up points along <paramref name="rotationA"/>.</summary>
    internal static void Build(SceneNode node, RocketPair pair, float rotationA, float rotationB)
    {
        // On a board 9 cells wide the pair leaves once its offset reaches 10, after about 0.63
        // seconds, then covers some 5.6 units more before it is destroyed.
        pair._moveSpeed = 16;
        pair._lifetimeAfterLeavingBoard = 0.35f;
        // Under half a tile, so a row's sweep never touches the rows beside it.
        const float sweepRadius = 0.3f;
        // The order matters: Init gives the first rocket DirectionA and the second DirectionB,
        // whatever their rotation.
        pair.SetRockets(BuildRocket(node, pair.DirectionA.ToString(), rotationA, sweepRadius),
            BuildRocket(node, pair.DirectionB.ToString(), rotationB, sweepRadius));
    }
}

public sealed partial class HorizontalRocket
{
    /// <summary>
    /// Turning up by 90 degrees points left and by -90 right, matching LEFT and RIGHT.
    /// </summary>
    public static Template<HorizontalRocket> Template { get; } = new("HorizontalRocket", (node, pair) => Build(node, pair, 90, -90));
}

public sealed partial class VerticalRocket
{
    public static Template<VerticalRocket> Template { get; } = new("VerticalRocket", (node, pair) =>
    {
        Build(node, pair, 0, 180);
        // Makes MakeDestroyEvent return null, so the pieces hit get no shared event to wait for.
        // It has to be set before Init, which reads it.
        pair._delayDestroy = false;
    });
}
