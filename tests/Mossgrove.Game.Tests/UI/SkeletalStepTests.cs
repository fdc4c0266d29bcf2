/*
 * Checks how skeletal animation steps switch scene nodes and hand over to one another, and how a
 * character and an animator state follow their animations. The tests build their objects under one
 * screen node and advance time through the world's Step. For the chain tests, Marker joins three
 * steps made by the local Step method; the test starts the chain, steps the world and reads which
 * nodes are active. The other tests set up a bare step, a character or an animator themselves.
 */
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Progression;
using Mossgrove.Match3;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.UI;

public sealed class SkeletalStepTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written, so the world exists before the screen node is
    /// built; keep this one first.
    /// </summary>
    private readonly ProgressionWorld _w = new();
    private readonly SceneNode _screen = Kit.Screen("Screen").Node;

    public void Dispose() => _w.Dispose();

    /// <summary>A step whose view plays a 0.6 s medallion when switched on, with one object to show after it.</summary>
    private (SkeletalAnimationStep Step, SceneNode After) Step(string name)
    {
        var box = Kit.Box(_screen, name, new Point2(100, 100));
        var view = Kit.Box(box.Node, "View").Node.AddComponent<SkeletonGraphic>();
        view.Data = StreakSkeletons.Step(1);
        view.Node.AddComponent<SkeletalInitialAnimation>()._startingAnimation = StreakSkeletons.ACTIVATE;
        // Switched off before the step receives it, because the animation starts when the view is
        // switched on. Left active, the second and third views would fail the check that only the
        // first one is on at the start.
        view.Node.SetActive(false);
        var after = Kit.Box(box.Node, "After").Node;
        var step = box.Node.AddComponent<SkeletalAnimationStep>();
        step.SkeletonGraphic = view;
        step.SceneNodesToActivateAfterAnimation.Add(after);
        after.SetActive(false);
        return (step, after);
    }

    /// <summary>
    /// The order of the AddStep calls is the order of the chain: a, then b, then c.
    /// </summary>
    private SkeletalWinStreakAlternateStepUI Marker(out List<(SkeletalAnimationStep Step, SceneNode After)> steps)
    {
        var marker = Kit.Box(_screen, "Marker").Node.AddComponent<SkeletalWinStreakAlternateStepUI>();
        steps = new() { Step("a"), Step("b"), Step("c") };
        foreach (var (step, _) in steps)
            marker.AddStep(step);
        return marker;
    }

    [Fact]
    public void The_level_end_chain_plays_each_step_when_the_one_before_completes()
    {
        var marker = Marker(out var steps);
        marker.MarkAsCurrent_InGame(null, null);
        Assert.Equal(new[] { true, false, false }, steps.Select(s => s.Step.SkeletonGraphic!.Node.ActiveSelf));
        // At 60 steps a second, 0.6 s is 36 steps. After 40 the first animation has ended and
        // switched on the second view, which runs until about step 72, so the third is still off.
        _w.Step(40);
        Assert.Equal(new[] { true, true, false }, steps.Select(s => s.Step.SkeletonGraphic!.Node.ActiveSelf));
        Assert.Equal(new[] { true, false, false }, steps.Select(s => s.After.ActiveSelf));
        // 40 + 80 = 120 steps in all, past the 108 or so that three animations of 36 steps need
        // one after another.
        _w.Step(80);
        Assert.All(steps, s => Assert.True(s.After.ActiveSelf));
    }

    [Fact]
    public void Marking_a_step_again_replays_the_chain_and_leaves_no_handler_behind()
    {
        var marker = Marker(out var steps);
        for (var replay = 0; replay < 3; replay++)
        {
            // The nodes are still on from the previous round; switching them off makes the check
            // below prove that this replay switched them on.
            foreach (var (_, after) in steps)
                after.SetActive(false);
            marker.MarkAsCurrent_InGame(null, null);
            _w.Step(130);
            Assert.All(steps, s => Assert.True(s.After.ActiveSelf));
            // A one-time listener that stayed behind would pile up with each replay and could
            // answer a later completion as well.
            Assert.All(steps, s => Assert.Equal(0, s.Step.SkeletonGraphic!.State.OnceListenerCount));
        }
    }

    [Fact]
    public void The_menu_chain_goes_straight_to_every_end_pose()
    {
        var marker = Marker(out var steps);
        marker.MarkAsCurrent_MainMenu(null, null);
        // Three steps are far too few to play even one 0.6 s animation, so a complete track here
        // means the pose was jumped to.
        _w.Step(3);
        Assert.All(steps, s => Assert.True(s.After.ActiveSelf));
        Assert.All(steps, s => Assert.True(s.Step.SkeletonGraphic!.State.GetCurrent(0)!.IsComplete));
    }

    [Fact]
    public void A_step_without_a_view_applies_both_lists_at_once()
    {
        var before = Kit.Box(_screen, "Before").Node;
        var after = Kit.Box(_screen, "After").Node;
        var step = Kit.Box(_screen, "Bare").Node.AddComponent<SkeletalAnimationStep>();
        step.SceneNodesToDeactivateBeforeAnimation.Add(before);
        step.SceneNodesToActivateAfterAnimation.Add(after);
        after.SetActive(false);
        // The world is not stepped after this call, so both lists must be applied within PlayStep
        // itself.
        step.PlayStep();
        Assert.Equal((false, true), (before.ActiveSelf, after.ActiveSelf));
    }

    [Fact]
    public void A_state_without_an_animation_becomes_current_and_keeps_the_one_playing()
    {
        var character = SkeletalAnimatedCharacterUI.Template.Instantiate(_screen);
        character.SetNextState(AnimatedCharacterUI.AnimationState.WIN);
        // The current state moves on to NONE while track 0 keeps the WIN animation; LOSE below
        // then replaces it as usual.
        character.SetNextState(AnimatedCharacterUI.AnimationState.NONE);
        Assert.Equal(AnimatedCharacterUI.AnimationState.NONE, character.CurrentState);
        Assert.Equal(MascotSkeleton.WIN, character.Skeleton!.State.GetCurrent(0)!.Animation.Name);
        character.SetNextState(AnimatedCharacterUI.AnimationState.LOSE);
        Assert.Equal(MascotSkeleton.LOSE, character.Skeleton.State.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void A_one_off_animator_state_fires_its_end_trigger_once_each_time_it_is_entered()
    {
        var node = Kit.Box(_screen, "Flame").Node;
        var view = node.AddComponent<SkeletonGraphic>();
        view.Data = StreakSkeletons.Flame;
        var ends = 0;
        // The number 1 ties three places together: what Cheer reports, what the StateExited
        // handler counts and the StateIndex set below. The END trigger fired by the component is
        // what brings the animator back to Idle.
        var animator = node.Animator(a => a
            .State("Idle").GoTo("Cheer", c => c.Trigger("GO"))
            .State("Cheer", report: 1).GoTo("Idle", c => c.Trigger("END")));
        animator.StateExited += i => { if (i == 1) ends++; };
        var state = node.AddComponent<SkeletalAnimatorState>();
        state.StateIndex = 1;
        state._animation = StreakSkeletons.CHEER;
        state._endAnimatorTriggerName = "END";
        // Three rounds show that entering the state again arms its end trigger again: the exit
        // count reads 1, 2, 3, with the animator back in Idle each time.
        for (var round = 1; round <= 3; round++)
        {
            animator.SetTrigger("GO");
            _w.Step(70);
            Assert.Equal(round, ends);
            Assert.Equal("Idle", animator.CurrentStateName);
        }
    }
}
