using Mossgrove.Engine;
using Mossgrove.Engine.Tests.UI;

namespace Mossgrove.Engine.Tests.Drawing;

public sealed class AmbientMotionTests
{
    /// <summary>
    /// A breathing button (a looping state) marks what it and its children draw as ambient; a squash played once on
    /// a trigger does not, and the mark goes when the loop is left.
    /// </summary>
    [Fact]
    public void Quads_under_a_looping_state_are_ambient_and_the_rest_are_not()
    {
        using var ui = new UiFixture();
        var breathing = ui.Panel(ui.Root, "Breathing", 100, 100, 50, 50);
        ui.Panel(breathing.Node, "Label", 0, 0, 20, 20);
        var pressed = ui.Panel(ui.Root, "Pressed", 300, 100, 50, 50);
        var breath = breathing.Node.Animator(s => s.State("Breathe", Clips.Pulse(breathing.Node, 1f)).GoTo("Still", c => c.Trigger("Stop"))
            .State("Still"));
        var squash = pressed.Node.Animator(s => s.State("Idle").Default().On("Press", Clips.Squash(pressed.Node)));
        ui.Step();
        squash.SetTrigger("Press");
        ui.Step(3);

        var quads = Draw(ui);
        Assert.Equal(new[] { true, true, false }, quads.Select(q => q.Ambient));

        breath.SetTrigger("Stop");
        ui.Step();
        Assert.DoesNotContain(Draw(ui), q => q.Ambient);
    }

    /// <summary>A skeleton whose tracks all loop moves ambiently; a one-off on another track is drawn at the full rate until it ends.</summary>
    [Fact]
    public void A_skeleton_moves_ambiently_only_while_nothing_but_loops_plays()
    {
        using var ui = new UiFixture();
        var sway = new SkeletalAnimation("sway", 1f);
        sway["arm"].Rotation = Curve.Linear(0, 0, 1, 10);
        var wave = new SkeletalAnimation("wave", 0.5f);
        wave["arm"].Y = Curve.Linear(0, 0, 0.5f, 20);
        var view = ui.Panel(ui.Root, "Figure", 100, 100, 50, 50).Node.AddComponent<SkeletonGraphic>();
        view.Data = new SkeletonData("Figure").Bone("root", null, null, Point2.Zero).Bone("arm", "root", null, new Point2(10, 0))
            .Animation(sway).Animation(wave);
        var arm = view.FindBone("arm")!;
        view.SetAnimation(0, "sway", true);
        ui.Step();
        Assert.True(arm.InAmbientMotion);

        view.SetAnimation(1, "wave", false);
        ui.Step();
        Assert.False(arm.InAmbientMotion);
        ui.Step(40);
        Assert.True(arm.InAmbientMotion);
        Assert.False(view.Node.MovesAmbiently);
    }

    private static List<DrawQuad> Draw(UiFixture ui)
    {
        var list = new DrawList();
        new FrameDrawer().Build(ui.World, list);
        return list.Passes[^1].Quads;
    }
}
