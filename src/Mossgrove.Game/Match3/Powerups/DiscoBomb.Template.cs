using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class DiscoBomb
{
    /// <summary>The wave's face: a burst of confetti in every colour and a ring the size of the board.</summary>
    protected override void OnBlastShown()
    {
        Point2 at = Node.Position;
        PowerupFx.Blast(at, 2.5f, PowerupFx.Sky);
        PowerupFx.Ring(at, "effects/ring", 0.5f, 14, 0.45f, Rgba.White);
        foreach (var colour in new[] { PieceType.BLUE, PieceType.GREEN, PieceType.YELLOW, PieceType.RED, PieceType.PURPLE })
            PowerupFx.Burst(at, PowerupFx.ConfettiOf(colour), 8, new FloatRange(3, 8), new FloatRange(0.18f, 0.3f), Rgba.White, 0.9f, gravity: 4);
    }

    /// <summary>A sparkle on every cell the wave hits, so the wave is seen running over the board.</summary>
    protected virtual void OnWaveHit(Tile tile) =>
        PowerupFx.Burst(tile.Node.Position, "effects/sparkle", 3, new FloatRange(0.5f, 1.5f), new FloatRange(0.2f, 0.35f),
            Rgba.White, 0.35f, colourB: PowerupFx.Sky);

    /// <summary>
    /// Two disco balls circle into one and flare (the sound starts here), then the wave (state 0) and the end
    /// (state 1, or 2 and 3 for the super form, whose first wave has ended long before state 2).
    /// </summary>
    internal static void Build(SceneNode node, DiscoBomb bomb, bool super)
    {
        var view = new SceneNode("View", node);
        var ball = super ? "powerups/super_disco" : "powerups/disco";
        var left = view.Sprite(ball, "Effects", 6, "BallA").Node;
        var right = view.Sprite(ball, "Effects", 6, "BallB").Node;
        bomb._viewObject = view;
        var halo = new SceneNode("Halo", node);
        var glow = halo.Sprite("effects/glow_soft", "Effects", 2, "Glow");
        glow.Colour = Rgba.White.WithAlpha(0);
        halo.LocalScale = new Point3(0.1f, 0.1f, 1);
        bomb._haloParent = new SceneNode("HaloScale", node);
        var merge = PowerupClips.Posed("Merge", 0.4f, t =>
        {
            var r = 0.45f * (1 - t);
            var a = t * MathF.PI * 4;
            left.LocalPosition = new Point3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0);
            right.LocalPosition = new Point3(-MathF.Cos(a) * r, -MathF.Sin(a) * r, 0);
            var s = 1 + 0.5f * t;
            view.LocalScale = new Point3(s, s, 1);
            glow.Colour = Rgba.White.WithAlpha(t);
            halo.LocalScale = new Point3(1 + 3 * t, 1 + 3 * t, 1);
        }).Event(0, nameof(PlaySound), bomb.PlaySound);
        var wave = PowerupClips.Posed("Wave", 0.45f, t =>
        {
            glow.Colour = Rgba.White.WithAlpha(1 - t);
            halo.LocalScale = new Point3(4 + 10 * t, 4 + 10 * t, 1);
        });
        var wave2 = PowerupClips.Posed("Wave2", 0.45f, t => glow.Colour = PowerupFx.Gold.WithAlpha(1 - t));
        // The merge starts by itself; the super form's second wave follows its first.
        bomb._animator = node.Animator(a =>
        {
            a.State("Merge", merge).GoTo("Wave", exitTime: 1)
                .State("Wave", wave, EXPLODE_ANIMATOR_STATE).GoTo(super ? "Wave2" : "Done", exitTime: 1);
            if (super)
                a.State("Wave2", wave2, SuperDiscoBomb.EXPLODE2_ANIMATOR_STATE).GoTo("Done", exitTime: 1);
            return a.State("Done", report: super ? SuperDiscoBomb.FINISHED_EXPLODE2_ANIMATOR_STATE : FINISHED_EXPLODE_ANIMATOR_STATE);
        });
        bomb._animationStateHandler = node.AddComponent<AnimatorStateHandler>();
    }

    public static new Template<DiscoBomb> Template { get; } = new("DiscoBomb", (node, bomb) => Build(node, bomb, false));
}

public partial class SuperDiscoBomb
{
    public static new Template<SuperDiscoBomb> Template { get; } = new("SuperDiscoBomb", (node, bomb) => Build(node, bomb, true));
}
