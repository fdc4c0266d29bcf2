/*
 * Follows the tutorial manager through whole runs: starting, advancing by each kind of trigger,
 * and ending by completion, skipping or a scene change. Each test describes its stages through the
 * fixture, drives them with taps, clicks, action numbers or plain frames, and reads State, the
 * stage index and the record of completed names. How a run ends decides what is left behind:
 * completed and skipped runs are remembered by name, while a run cut off by a scene change is not.
 */
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Core;
using Mossgrove.Tutorial;
using static Mossgrove.Game.Tests.Tutorial.TutorialFixture;
using State = Mossgrove.Tutorial.TutorialManager.TutorialState;

namespace Mossgrove.Game.Tests.Tutorial;

[Collection(StartupCollection.Name)]
public sealed class TutorialRunCycleTests
{
    [Fact]
    public void Stages_advance_by_tap_button_and_game_action_then_the_name_is_remembered_once()
    {
        using var f = new TutorialFixture(Define("Intro",
            Stage(TriggerType.SCREEN_CLICK), Stage(TriggerType.BUTTON, "Shop"), Stage(TriggerType.GAME_ACTION, action: 3)));
        var steps = new List<(int Step, State State)>();
        // Attached before the start, so the BEGIN step is caught too.
        f.Manager.AddAnalyticsListener((_, _, step, state) => steps.Add((step, state)));
        // The baseline for the check at the end that the run took its own click listener off the
        // button.
        var listeners = f.Shop.OnClick.ListenerCount;
        f.Start("Intro");
        f.Tap(new Point2(100, 100));
        f.Game.Step(2);
        Assert.Equal(1, f.Manager.GetCurrStageIndex());
        // Play is not this stage's button, so the click must change nothing.
        f.Play.Click();
        Assert.Equal(1, f.Manager.GetCurrStageIndex());
        f.Shop.Click();
        f.Game.Step(2);
        Assert.Equal(2, f.Manager.GetCurrStageIndex());
        var rested = false;
        // The stage waits for action 3, so action 1 is ignored.
        f.Manager.TriggerNextStage(1, null);
        // The number matches, but the condition is still false. The manager keeps asking it, so
        // the run goes on until rested turns true, without a second trigger.
        f.Manager.TriggerNextStage(3, () => rested);
        f.Game.Step(5);
        Assert.True(f.Manager.IsTutorialRunning);
        rested = true;
        f.Game.Step(3);
        Assert.False(f.Manager.IsTutorialRunning);
        Assert.Equal(State.NONE, f.Manager.State);
        Assert.Equal("Intro", f.Manager.GetAllTutorialsCompleted());
        // Advancing reports the index of the stage being entered, while completion reports 0
        // instead of the last index, 2.
        Assert.Equal(new[] { (0, State.BEGIN), (1, State.ADVANCING), (2, State.ADVANCING), (0, State.COMPLETED) }, steps);
        // The ended run's button no longer reaches the manager.
        Assert.Equal(listeners, f.Shop.OnClick.ListenerCount);
        // Adding a name that is already there leaves the record as it was, not "Intro,Intro".
        f.Manager.AddCompletedTutorial("Intro");
        Assert.Equal("Intro", f.Manager.GetAllTutorialsCompleted());
        Assert.False(f.Manager.HasRunnableTutorialWithName("Intro", TutorialStartType.HOOK, null, true));
    }

    [Fact]
    public void A_level_names_its_runnable_tutorial_and_warns_when_it_has_none_or_has_seen_it()
    {
        var intro = Define("Intro", Stage(TriggerType.SCREEN_CLICK));
        intro.RunLevel = 3;
        using var f = new TutorialFixture(intro);
        f.Manager.Initialize(TutorialFixture.Path);
        var warnings = new List<string>();
        void Logged(LogLevel level, string line)
        {
            if (level == LogLevel.Warning)
                warnings.Add(line);
        }
        // The log event is static, so the handler is removed in the finally block even when a
        // check fails; otherwise it would go on collecting lines from later tests.
        Log.Logged += Logged;
        try
        {
            Assert.Equal("Intro", f.Manager.GetRunnableTutorialNameByLevel(3, TutorialStartType.HOOK, null));
            // A successful lookup must log no warning; each of the three failed ones below adds
            // exactly one, in call order.
            Assert.Empty(warnings);
            Assert.Null(f.Manager.GetRunnableTutorialNameByLevel(4, TutorialStartType.HOOK, null));
            // The level is right but the start type is not, which counts as not found.
            Assert.Null(f.Manager.GetRunnableTutorialNameByLevel(3, TutorialStartType.IMMEDIATE, null));
            f.Manager.AddCompletedTutorial("Intro");
            Assert.Null(f.Manager.GetRunnableTutorialNameByLevel(3, TutorialStartType.HOOK, null));
        }
        finally
        {
            Log.Logged -= Logged;
        }
        Assert.Equal(new[]
        {
            "[Tutorial Manager] Tutorial for Level 4 was not found in " + TutorialFixture.Path + " with start type of HOOK. Tutorial is not runnable",
            "[Tutorial Manager] Tutorial for Level 3 was not found in " + TutorialFixture.Path + " with start type of IMMEDIATE. Tutorial is not runnable",
            "[Tutorial Manager] Tutorial Intro is already completed. Is not runnable",
        }, warnings);
    }

    // The manager's own camera sees world targets; it draws nothing, and stands wherever the game camera has gone.
    [Fact]
    public void The_tutorial_camera_is_made_switched_off_and_follows_the_game_camera_through_a_run()
    {
        using var f = new TutorialFixture(Define("Intro", Stage(TriggerType.SCREEN_CLICK)));
        var own = f.Manager.Node.Find("Tutorial Camera")!.GetComponent<Camera2D>()!;
        // The mask has a single bit set, so the camera sees the tutorial layer alone, and it is
        // switched off from the start.
        Assert.Equal((1 << TutorialManager.TUTORIAL_LAYER, 100f, false), (own.CullingMask, own.Depth, own.Enabled));
        var game = new SceneNode("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera2D>();
        f.Start("Intro");
        // No frame is stepped after this move, so the tutorial camera must catch up without one.
        // TutorialCamera is read before the position is compared.
        game.Node.Position = new Point3(3, -2, -10);
        game.OrthographicSize = 7;
        Assert.Same(own, TutorialManager.TutorialCamera);
        Assert.Equal((new Point3(3, -2, -10), 7f), (own.Node.Position, own.OrthographicSize));
        // The tutorial camera must not take over as the main one.
        Assert.Same(game, Camera2D.Main);
    }

    [Fact]
    public void A_load_before_set_up_waits_for_it_and_an_unknown_or_empty_tutorial_does_not_start()
    {
        using var f = new TutorialFixture(Define("Intro", Stage(TriggerType.SCREEN_CLICK)), Define("Empty"));
        // Load returns false because nothing has started yet, but the request is kept and
        // Initialize carries it out.
        Assert.False(f.Manager.Load("Intro", true));
        f.Manager.Initialize(TutorialFixture.Path);
        Assert.True(f.Manager.IsTutorialRunning);
        f.Manager.End();
        Assert.False(f.Manager.Load("Nope", true));
        // The name is known, so Load returns true, yet without stages the run fails at once and
        // the name is still recorded as completed.
        Assert.True(f.Manager.Load("Empty", true));
        Assert.Equal(State.FAILED, f.Manager.State);
        Assert.Contains("Empty", f.Manager.GetCompletedTutorialsHashSet());
    }

    [Theory]
    [InlineData(TriggerType.SCREEN_CLICK)]
    [InlineData(TriggerType.BUTTON)]
    [InlineData(TriggerType.GAME_ACTION)]
    [InlineData(TriggerType.HIGHLIGHT_CLICK)]
    [InlineData(TriggerType.MANUAL)]
    [InlineData(TriggerType.NONE)]
    public void After_ten_seconds_on_any_stage_the_skip_button_ends_the_run_as_failed_and_remembered(TriggerType trigger)
    {
        // The BUTTON case alone needs a target to listen to; the other triggers get none.
        using var f = new TutorialFixture(Define("Intro", Stage(trigger, trigger == TriggerType.BUTTON ? "Shop" : null, clean: true)));
        var failed = 0;
        f.Manager.AddTutorialFailedListener(() => failed++);
        var listeners = f.Shop.OnClick.ListenerCount;
        f.Start("Intro");
        // At 60 frames a second this is 9 seconds, just short of the limit. The 70 frames below
        // bring it to 610, past the 600 that make ten seconds.
        f.Game.Step(60 * 9);
        Assert.False(f.Manager.SkipButtonShown);
        f.Game.Step(70);
        Assert.True(f.Manager.SkipButtonShown);
        // A real tap on the screen, so in the SCREEN_CLICK case it also shows that the skip button
        // wins over the stage's own trigger: the run ends as failed, not completed.
        f.Tap(Centre(f.Manager.SkipButton!.Node));
        Assert.False(f.Manager.IsTutorialRunning);
        Assert.Equal(State.FAILED, f.Manager.State);
        Assert.Equal(1, failed);
        Assert.Equal("Intro", f.Manager.GetAllTutorialsCompleted());
        Assert.Equal(listeners, f.Shop.OnClick.ListenerCount);
    }

    [Fact]
    public void An_immediate_stage_advances_by_itself_and_a_scene_change_exits_without_remembering()
    {
        var immediate = Stage(TriggerType.IMMEDIATE, clean: true);
        // Half a second is 30 frames, so the 40 stepped below are enough for the advance.
        immediate.TriggerNextStageAction.WaitDuration = 0.5f;
        using var f = new TutorialFixture(Define("Intro", immediate, Stage(TriggerType.SCREEN_CLICK)));
        f.Start("Intro");
        f.Game.Step(40);
        Assert.Equal(1, f.Manager.GetCurrStageIndex());
        SceneCatalog.Register("Elsewhere", _ => new SceneNode("Thing"), 90);
        f.Game.World.Scenes.LoadAsync("Elsewhere");
        f.Game.Step(5);
        Assert.False(f.Manager.IsTutorialRunning);
        // A run cut off by a scene change goes back to NONE, whereas a skipped one stays at
        // FAILED.
        Assert.Equal(State.NONE, f.Manager.State);
        Assert.Equal("", f.Manager.GetAllTutorialsCompleted());
    }
}
