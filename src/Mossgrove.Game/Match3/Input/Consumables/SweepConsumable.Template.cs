using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Match3;

public abstract partial class SweepConsumable
{
    /// <summary>What sets the row sweep (the broom) and the column sweep (the shovel) apart in their templates.</summary>
    protected sealed record Look(string Tool, Point3 ToolOffset, float ToolRotation, float SwingDegrees, Rgba Dust, Rgba DustB,
        float DustDirection);

    /// <summary>
    /// The sweeper: the tool on an invisible rocket that does the hitting, with a trail of dust thrown back from it;
    /// the tool pops in over the target first. A dark veil covers the view from the choice until the
    /// sweep starts. The animation: NONE, SHOW (the pop), SWEEPING (the tool swings while it travels), then the
    /// kind's ending states.
    /// </summary>
    protected static void Build(SceneNode node, SweepConsumable sweep, Look look, int show, int sweeping,
        Func<AnimatorBuilder, AnimatorBuilder> ending)
    {
        sweep._darkBackground = DarkVeil(node);
        var sweeper = new SceneNode("Sweeper", node);
        var rocket = sweeper.AddComponent<Rocket>();
        rocket._collider = sweeper.AddComponent<CircleCollider2D>();
        // Under half a tile, so the sweep never reaches the lines beside its own.
        rocket._collider.Radius = 0.3f;
        sweep._sweepRocket = rocket;
        sweep._dust = Dust(sweeper, look);
        var swing = new SceneNode("Swing", sweeper);
        var tool = swing.Sprite(look.Tool, PowerupFx.Layer, 16, "Tool");
        // The working end (bristles, blade) rides on the line being swept.
        tool.Node.LocalPosition = look.ToolOffset;
        tool.Node.LocalRotation = look.ToolRotation;
        tool.Node.LocalScale = new Point3(1.7f, 1.7f, 1);
        sweep._tool = swing;
        swing.SetActive(false);

        var sign = new SceneNode("Sign", node);
        var glow = sign.Sprite("effects/glow_soft", PowerupFx.Layer, 13, "Glow");
        glow.Node.LocalScale = new Point3(2.6f, 2.6f, 1);
        var picture = sign.Sprite(look.Tool, PowerupFx.Layer, 15, "Picture");
        picture.Node.LocalRotation = look.ToolRotation;
        picture.Node.LocalScale = new Point3(1.6f, 1.6f, 1);
        var pop = new AnimationClip("Pop", 0.5f, false, Tracks.Scale(sign, Curve.Smooth((0, 0), (0.2f, 1.2f), (0.32f, 1), (0.42f, 1), (0.5f, 0))),
            Tracks.Rotation(picture.Node, Curve.Smooth((0, look.ToolRotation - 25), (0.3f, look.ToolRotation + 8), (0.42f, look.ToolRotation))));
        var work = new AnimationClip("Swing", 0.3f, true, Tracks.Rotation(swing,
            Curve.Smooth((0, -look.SwingDegrees), (0.15f, look.SwingDegrees), (0.3f, -look.SwingDegrees))));
        sweep._animator = node.Animator(states => ending(states
            .State("NONE").Default()
            .FromAny("SHOW", c => c.Trigger("SHOW"))
            .State("SHOW", pop, show)
            .GoTo("SWEEPING", exitTime: 1)
            .State("SWEEPING", work, sweeping)));
        sign.LocalScale = new Point3(0, 0, 1);
        sweep._animationHandler = node.AddComponent<AnimatorStateHandler>();
    }

    /// <summary>A dark sheet over the garden and the board, under the sweeper; sized to the view when used.</summary>
    internal static SpriteRenderer DarkVeil(SceneNode node)
    {
        var veil = node.Sprite(Art.WhiteName, PowerupFx.Layer, 10, "DarkBackground");
        veil.Colour = Palette.Shade.WithAlpha(0.45f);
        veil.Node.SetActive(false);
        return veil;
    }

    /// <summary>Covers the main camera's whole view, wherever the owner stands.</summary>
    internal static void CoverView(SpriteRenderer? veil)
    {
        var camera = Camera2D.Main;
        if (veil == null || camera == null)
            return;
        var height = camera.OrthographicSize * 2 + 2;
        var width = height * Screen.Width / Math.Max(1, Screen.Height) + 2;
        veil.Node.Position = new Point3(camera.Node.Position.X, camera.Node.Position.Y, 0);
        veil.Node.LocalScale = new Point3(width, height, 1);
        veil.Node.SetActive(true);
    }

    private static ParticleEmitter Dust(SceneNode sweeper, Look look)
    {
        var dust = new SceneNode("Dust", sweeper).AddComponent<ParticleEmitter>();
        dust.Sprite = BoardArt.Get("effects/smoke_puff");
        dust.SortingLayerName = PowerupFx.Layer;
        dust.SortingOrder = 12;
        dust.Looping = true;
        dust.PlayOnEnable = false;
        dust.RateOverTime = 60;
        dust.Lifetime = new FloatRange(0.3f, 0.55f);
        dust.StartSpeed = new FloatRange(1.5f, 3.5f);
        dust.StartSize = new FloatRange(0.25f, 0.55f);
        dust.StartColour = look.Dust;
        dust.StartColourB = look.DustB;
        dust.Direction = look.DustDirection;
        dust.ConeAngle = 80;
        dust.EmitRadius = 0.3f;
        dust.Drag = 2;
        dust.Spin = new FloatRange(-180, 180);
        dust.SizeOverLifetime = Curve.Smooth((0, 0.5f), (0.3f, 1), (1, 1.4f));
        dust.AlphaOverLifetime = Curve.Smooth((0, 0.9f), (1, 0));
        return dust;
    }
}
