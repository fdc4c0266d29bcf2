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

    private static List<DrawQuad> Draw(UiFixture ui)
    {
        var list = new DrawList();
        new FrameDrawer().Build(ui.World, list);
        return list.Passes[^1].Quads;
    }
}
