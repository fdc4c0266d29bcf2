/*
 * Checks how the narrative kit loads a story, moves through its stages and ends it, using
 * narratives built by NarrativeFixture. Each test loads a runner through the manager, steps the
 * world until the state machine waits for input, and then taps, skips or forces the end. Timing is
 * observed in frames: short animations and fades are sampled after single steps, because their
 * state is gone once they finish. The fixture is made anew for each test and disposed after it.
 */
using Mossgrove.Common.NarrativeKit;
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Core;
using Mossgrove.Tutorial;
using static Mossgrove.Game.Tests.Tutorial.NarrativeFixture;

namespace Mossgrove.Game.Tests.Tutorial;

[Collection(CoreWorldCollection.Name)]
public sealed class NarrativeKitTests : IDisposable
{
    private readonly NarrativeFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// One dialogue at stage 0, and one graphic for each list passed in, so a call without
    /// arguments gives the shortest story that still waits for a tap.
    /// </summary>
    private static Spec OneDialogue(params List<NarrativeAnimatedComponentData>[] graphics) =>
        new(new() { Animated(0) }, graphics.ToList(), new());

    [Fact]
    public void A_narrative_is_found_by_name_ignoring_case_and_missing_data_is_refused_with_its_reason()
    {
        var first = Runner(OneDialogue());
        // The two names differ only in case, so the lookup meets a duplicate and must still load a
        // narrative.
        var manager = _f.Manager(("Intro", first), ("intro", Runner(OneDialogue())));
        Assert.True(manager.Load("INTRO"));
        Assert.StartsWith("NarrativeRunner_Story", manager.ActiveNarrative!.Node.Name);
        Assert.True(manager.IsRunning);
        manager.ForceEndNarrative();
        // An unknown name is an ordinary answer: Load returns false and logs no error, unlike the
        // missing data further down.
        Assert.False(manager.Load("Outro"));
        Assert.Empty(_f.W.Errors);

        var camera = manager.NarrativeCamera!;
        // The mask 0x40000000 is 1 shifted left by 30, so the camera draws that single layer, and
        // it clears nothing of what was drawn before it.
        Assert.Equal(("Narrative Camera", 100f, 0x40000000, CameraClear.Nothing), (camera.Node.Name, camera.Depth, camera.CullingMask, camera.Clear));
        var second = _f.Manager(new NarrativeBlueprint());
        Assert.True(second.IsDestroyed || second.Node.IsDestroyed || NarrativeManager.Instance == manager);
        Assert.Contains(_f.W.Warnings, w => w.EndsWith("Instance already exists. Destroying extra instance."));

        // The first manager has to be gone before another can take its place, and the step lets
        // the destruction finish. Otherwise the next one would be turned away as an extra
        // instance, as the second was.
        EngineObject.Destroy(manager.Node);
        _f.W.Step();
        var empty = _f.Manager(new NarrativeBlueprint());
        Assert.False(empty.Load("Intro"));
        Assert.EndsWith("No narrative datas set", _f.W.Errors.Last());
        EngineObject.Destroy(empty.Node);
        _f.W.Step();
        // The cast picks the overload that takes a blueprint; a bare null would also fit the one
        // that takes a list of narratives.
        var none = _f.Manager((NarrativeBlueprint?)null);
        Assert.False(none.Load("Intro"));
        Assert.EndsWith("Narrative meta is missing", _f.W.Errors.Last());
    }

    [Fact]
    public void One_dialogue_plays_in_waits_for_one_tap_ignoring_taps_before_then_plays_out_exits_and_sounds()
    {
        var manager = _f.Manager(("Intro", Runner(OneDialogue())));
        var entered = 0;
        var exited = 0;
        manager.Load("Intro", () => entered++, () => exited++);
        var runner = manager.ActiveNarrative!;
        _f.W.Step(2);
        Assert.Equal(1, entered);
        Assert.Contains("enter", _f.Played);
        // The box is still playing in: a tap now is not the one that moves the story on.
        Assert.True(runner.Dialogues[0].IsAnimating());
        _f.Tap();
        _f.UntilWaiting(runner);
        Assert.Contains("show", _f.Played);
        // Thirty frames without a tap: had the early tap been stored, the story would have moved
        // on by now.
        _f.W.Step(30);
        Assert.IsType<WaitForInputNarrativeState>(_f.Machine(runner).CurrentState);

        _f.Tap();
        // The runner destroys itself after playing out, so the loop ends with it or after 60
        // frames.
        for (var i = 0; i < 60 && !runner.IsDestroyed; i++)
            _f.W.Step();
        Assert.True(runner.IsDestroyed);
        Assert.Equal((1, false), (exited, manager.IsRunning));
        Assert.Null(manager.ActiveNarrative);
        Assert.Contains("hide", _f.Played);
        Assert.Contains("exit", _f.Played);
    }

    [Fact]
    public void A_gap_in_the_begin_orders_ends_the_phase_so_the_piece_after_it_never_begins()
    {
        // The dialogue begins in pass 0 and the first graphic in pass 1. Pass 2 is empty and ends
        // the phase, so the graphic with order 3 is not reached and the story goes straight to
        // waiting.
        var manager = _f.Manager(("Gap", Runner(OneDialogue(new() { Animated(0, beginOrder: 1) }, new() { Animated(0, beginOrder: 3) }))));
        manager.Load("Gap");
        var runner = manager.ActiveNarrative!;
        var began = new bool[2];
        for (var i = 0; i < 120 && _f.Machine(runner).CurrentState is not WaitForInputNarrativeState; i++)
        {
            _f.W.Step();
            // The animations last only a few frames, so each frame is sampled and a single
            // sighting is kept.
            for (var g = 0; g < 2; g++)
                began[g] |= runner.Graphics[g].IsAnimating();
        }
        Assert.IsType<WaitForInputNarrativeState>(_f.Machine(runner).CurrentState);
        Assert.Equal(new[] { true, false }, began);
    }

    [Fact]
    public void Skipping_ends_at_once_with_the_exit_sound_and_listeners_and_a_forced_end_is_silent()
    {
        // Two stages, so that the skip at the first one shows that the rest of the story is
        // dropped and not just the current stage.
        var manager = _f.Manager(("Two", Runner(new Spec(new() { Animated(0), Animated(1) }, new(), new()))));
        var exits = 0;
        manager.Load("Two", null, () => exits++);
        _f.UntilWaiting(manager.ActiveNarrative!);
        var runner = manager.ActiveNarrative!;
        manager.Skip();
        _f.W.Step();
        Assert.True(runner.IsDestroyed);
        Assert.Equal((1, false), (exits, manager.IsRunning));
        Assert.Contains("exit", _f.Played);

        manager.Load("Two", null, () => exits++);
        var second = manager.ActiveNarrative!;
        _f.UntilWaiting(second);
        manager.ForceEndNarrative();
        _f.W.Step();
        Assert.True(second.IsDestroyed);
        Assert.Equal((1, false), (exits, manager.IsRunning));
        // The skip's exit sound is still listed, so exactly one entry means that the forced end
        // added none; the exit listener's count likewise stays at 1.
        Assert.Single(_f.Played, id => id == "exit");
    }

    [Fact]
    public void A_fade_starts_at_its_start_colour_ends_at_exactly_its_end_and_a_hidden_background_does_not_fade()
    {
        var from = new Rgba(0, 0, 0, 1);
        var to = new Rgba(1, 0.5f, 0.25f, 0);
        // The fade does not last a whole number of frames: at 60 a second, 0.23 seconds are 13.8
        // frames. Frame 13 is short of the end and frame 14 is past it, so the end colour is exact
        // only if the last step is held at the end.
        var fade = new NarrativeBackgroundData { StageIndex = 0, StageBeginState = NarrativeComponentState.ANIMATE, FadeInValues = new(from, to, 0.23f) };
        var hidden = new NarrativeBackgroundData { StageIndex = 0, StageBeginState = NarrativeComponentState.ANIMATE, FadeInValues = new(from, to, 0.23f) };
        var spec = new Spec(new() { Animated(0, beginOrder: 0) }, new(), new() { (new() { fade }, null), (new() { hidden }, null) });
        var manager = _f.Manager(("Fade", Runner(spec)));
        manager.Load("Fade");
        var runner = manager.ActiveNarrative!;
        // Hidden after loading but before the first step, so its record asks for a fade that must
        // not run.
        runner.Backgrounds[1].Hide();
        var seen = new List<Rgba>();
        for (var i = 0; i < 40; i++)
        {
            _f.W.Step();
            if (runner.Backgrounds[0].IsFading())
                seen.Add(runner.Backgrounds[0].Picture!.Colour);
        }
        Assert.Equal(from, seen[0]);
        Assert.Equal(to, runner.Backgrounds[0].Picture!.Colour);
        Assert.False(runner.Backgrounds[0].IsFading());
        // White is the picture's untouched colour: neither the start nor the end of the fade was
        // applied.
        Assert.Equal(Rgba.White, runner.Backgrounds[1].Picture!.Colour);
        Assert.False(runner.Backgrounds[1].IsActive());
    }

    [Theory]
    [InlineData(true, true, "show_x", "hide_x")]
    [InlineData(false, true, "show", "hide")]
    [InlineData(false, false, null, null)]
    public void A_dialogue_plays_its_own_sounds_else_the_kits_else_none(bool overrides, bool kitSounds, string? show, string? hide)
    {
        var spec = OneDialogue() with { Overrides = overrides ? ("show_x", "hide_x") : null };
        // Only the dialogue sounds are kept from the kit's list, since enter and exit sounds would
        // upset the exact count below.
        var manager = _f.Manager(new NarrativeBlueprint
        {
            DefaultSoundData = kitSounds ? KitSounds.Skip(2).ToList() : new(),
            NarrativeDatas = { new NarrativeData { Name = "S", _narrativeRunnerObject = Runner(spec) } },
        });
        manager.Load("S");
        var runner = manager.ActiveNarrative!;
        _f.UntilWaiting(runner);
        _f.Tap();
        // The hide sound starts after the tap, so a few frames pass before the sounds are listed.
        _f.W.Step(3);
        var played = _f.Played.ToList();
        Assert.Equal(show is null ? 0 : 2, played.Count);
        if (show is not null)
            Assert.Equal(new[] { show, hide }, played);
    }

    [Fact]
    public void A_graphic_moves_between_the_front_and_back_layers_as_its_stage_records_say()
    {
        var graphic = new List<NarrativeAnimatedComponentData> { Animated(0, front: true), Animated(1, front: false) };
        var manager = _f.Manager(("Layers", Runner(new Spec(new() { Animated(0), Animated(1) }, new() { graphic }, new()))));
        manager.Load("Layers");
        var runner = manager.ActiveNarrative!;
        _f.UntilWaiting(runner);
        Assert.Same(runner.ForegroundGraphicParent, runner.Graphics[0].Node.Parent);
        _f.Tap();
        // Right after the tap the machine may still be in the first stage's wait, and UntilWaiting
        // would then return at once. Waiting for the index to leave 0 makes sure that the next
        // wait belongs to the second stage.
        for (var i = 0; i < 200 && runner.CurrentIndex == 0; i++)
            _f.W.Step();
        _f.UntilWaiting(runner);
        Assert.Same(runner.BackgroundGraphicParent, runner.Graphics[0].Node.Parent);
    }

    // No record reads the kind of a dialogue box yet; authored data that does will store these numbers.
    [Fact]
    public void The_kinds_of_dialogue_box_keep_their_stored_numbers() =>
        Assert.Equal(new[] { (NarrativeDialogue.DialogueType.NONE, 0), (NarrativeDialogue.DialogueType.SPEECH, 1), (NarrativeDialogue.DialogueType.THOUGHT, 2) },
            Enum.GetValues<NarrativeDialogue.DialogueType>().Select(t => (t, (int)t)));
}
