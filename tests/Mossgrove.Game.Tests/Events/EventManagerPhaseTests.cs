/*
 * Follows the event manager frame by frame as it moves runs through queued, pending, running,
 * completed, expired and ended. Each test adds definitions to an EventWorld, makes a menu visit,
 * then alternates between pouring progress, moving the clock and stepping until a state is
 * reached. An organizer stands for one run, so the run after it is a different object under the
 * same id. Purchase results go through a queue of their own in the manager, which these tests fill
 * directly. Frames are counted at sixty a second where timing matters.
 */
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Game.Tests.Core;

namespace Mossgrove.Game.Tests.Events;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters here because Prefs and
/// SceneCatalog are static and shared by the whole process.
/// </summary>
[Collection(CoreWorldCollection.Name)]
public sealed class EventManagerPhaseTests
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);
    private const string Menu = "MainMenuScene";

    [Fact]
    public void A_run_starts_pays_each_step_once_expires_and_its_next_run_starts_after_the_cooldown()
    {
        using var world = new EventWorld();
        world.Add("gems", EventWorld.Now.AddHours(-1), Day, TimeSpan.FromHours(2), -1, 100, 200);
        world.Visit();
        Assert.True(world.StepUntil(() => world.Organizer("gems") is { CurrentState: EventState.Running, IsStarted: true }));
        var first = world.Organizer("gems")!;

        // With no menu on its home page here, a started run joins the running events with its first progress.
        first.Pour(20);
        // Twenty is enough for both steps at once, ten for each, so the run goes all the way to
        // Completed.
        Assert.True(world.StepUntil(() => first.CurrentState == EventState.Completed));
        Assert.Equal(1, world.Manager.EventRunCount.GetRunCount("gems"));
        Assert.True(first.Save.EventGoalProgress.All(s => s.StepRewardGiven) && first.Save.Completed);

        // The run began an hour ago and lasts a day, so it ends 23 hours from now, and the
        // two-hour cooldown ends at 25. After one day the next run is therefore still pending; two
        // hours more make 26 and let it start.
        world.Advance(Day);
        Assert.True(world.StepUntil(() => world.Organizer("gems") is { } next && !ReferenceEquals(next, first)));
        Assert.Equal(EventState.Ended, first.CurrentState);
        var second = world.Organizer("gems")!;
        Assert.Equal(EventState.Pending, second.CurrentState);
        Assert.False(second.Save.Started);

        world.Advance(TimeSpan.FromHours(2));
        Assert.True(world.StepUntil(() => second is { CurrentState: EventState.Running, IsStarted: true }));
        second.Pour(1);
        Assert.True(world.StepUntil(() => world.Manager.RunningEventOrganizers.Contains(second)));
        Assert.Equal(2, world.Manager.EventRunCount.GetRunCount("gems"));
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void Before_the_clock_is_synchronised_nothing_starts_and_the_phases_keep_cycling()
    {
        // The event's window is already open, so the clock that is not synchronised is the one
        // thing holding the run back.
        using var world = new EventWorld(synced: false);
        world.Add("gems", EventWorld.Now.AddHours(-1), Day, Day, -1, 100);
        world.Visit();
        var seen = new HashSet<EventManager.EventUpdateState>();
        // The phase is recorded on each of the 120 frames, since looking at the last frame alone
        // could not show that the cycle keeps turning.
        for (var i = 0; i < 120; i++)
        {
            world.Step();
            seen.Add(world.Manager.CurrentEventUpdateState);
        }
        Assert.Contains(EventManager.EventUpdateState.UpdateRunningEvents, seen);
        Assert.Contains(EventManager.EventUpdateState.StartQueuedEvents, seen);
        Assert.Equal(EventState.Queued, world.Organizer("gems")!.CurrentState);
        Assert.Empty(world.Manager.RunningEventOrganizers);
    }

    [Fact]
    public void A_locked_events_next_run_waits_in_pending_when_it_is_rescheduled()
    {
        using var world = new EventWorld();
        var d = world.Add("late", EventWorld.Now.AddHours(-1), Day, TimeSpan.FromMinutes(1), -1, 100);
        world.Manager.Initialize(false);
        // The required level goes up only after the event has been set up, so it is the
        // rescheduling that meets the lock. The new run is then expected at the end of the pending
        // list, with nothing queued.
        d.RequiredLevelValue = 30;
        world.Manager.RescheduleEvent(d);
        Assert.Empty(world.Manager.QueuedEventOrganizers);
        Assert.Equal(EventState.Pending, world.Manager.PendingEventOrganizers[^1].CurrentState);
    }

    [Fact]
    public void Purchase_results_go_out_one_a_frame_and_a_paid_one_waits_for_its_event()
    {
        using var world = new EventWorld();
        world.Add("sale", EventWorld.Now.AddHours(-1), Day, Day, -1, 100);
        world.Manager.Initialize(false);
        world.Manager.SaveIAPResults("sale", false, "p1");
        world.Manager.SaveIAPResults("nobody", true, "p2");
        world.Manager.SaveIAPResults("sale", true, "p3");
        // The first frame takes p1, a failed purchase. The second passes over p2, which is paid
        // but has no event, and takes p3. Further frames leave p2 waiting.
        world.Step();
        Assert.Equal(new[] { "p2", "p3" }, world.Manager.PendingIAPResults.Select(r => r.ProductID));
        world.Step();
        Assert.Equal(new[] { "p2" }, world.Manager.PendingIAPResults.Select(r => r.ProductID));
        world.Step(3);
        Assert.Equal(new[] { "p2" }, world.Manager.PendingIAPResults.Select(r => r.ProductID));
        // The waiting payment is in the local store as well as in memory, so it does not depend on
        // this manager staying alive.
        Assert.Contains("\"p2\"", Prefs.GetString(EventManager.EVENT_IAP_RESULTS));
    }

    // Skins unlock only on the main menu: a paid result that gives one, resumed in a level or at boot, waits for
    // the menu rather than marking its step given and losing the skin, and the results behind it still go out.
    [Fact]
    public void A_paid_result_that_gives_an_idle_skin_waits_for_the_main_menu_and_holds_no_result_behind_it()
    {
        using var world = new EventWorld();
        var skins = world.Add("skins", EventWorld.Now.AddHours(-1), Day, Day, -1, 100);
        world.Add("sale", EventWorld.Now.AddHours(-1), Day, Day, -1, 100);
        // The scene catalog outlives the test, so the menu's present entry is kept here and put
        // back in the finally block.
        var menu = SceneCatalog.Get(Menu);
        SceneCatalog.Register("PurchaseWaitLevel", _ => new SceneNode("Board"));
        SceneCatalog.Register(Menu, _ => new SceneNode("Menu"));
        try
        {
            var loader = new SceneNode("LoadingManager").AddComponent<Mossgrove.Core.LoadingManager>();
            // A scene other than the menu has to be the current one before the results are queued,
            // or the skin would have no reason to wait.
            loader.LoadScene("PurchaseWaitLevel", SceneLoadMode.Single, "PurchaseWaitLevel", false);
            Assert.True(world.StepUntil(() => !loader.IsLoading));
            world.Visit();
            Assert.True(world.StepUntil(() => world.Organizer("skins") is { IsStarted: true } && world.Organizer("sale") is { IsStarted: true }));
            // A started run keeps its skin reward; no idle game runs here to let one start.
            skins._eventSteps[0].StepRewards.Add(new EventRewardParameter
            {
                EventReward = EventRewardType.IdleSkin,
                IdleBusinessName = "teahouse",
                IdleDecorationName = "sign",
                IdleSkinName = "teapot",
            });
            world.Manager.SaveIAPResults("skins", true, "bundle");
            world.Manager.SaveIAPResults("sale", true, "pack");
            world.Step(5);
            // "bundle" was queued first and is still there, while "pack" behind it has reached its
            // event.
            Assert.Equal(new[] { "bundle" }, world.Manager.PendingIAPResults.Select(r => r.ProductID));
            Assert.Equal((0, 1), (world.Organizer("skins")!.Purchases.Count, world.Organizer("sale")!.Purchases.Count));

            loader.LoadScene(Menu, SceneLoadMode.Single, Menu, false);
            Assert.True(world.StepUntil(() => world.Manager.PendingIAPResults.Count == 0));
            Assert.Equal(new[] { "bundle" }, world.Organizer("skins")!.Purchases);
        }
        finally
        {
            // With no earlier entry to put back, the game's own scenes are registered again, so
            // the bare menu node does not stay behind for later tests.
            if (menu is not null)
                SceneCatalog.Register(menu.Name, menu.Build, menu.BuildIndex);
            else
                Mossgrove.Core.GameScenes.Register();
        }
    }

    [Fact]
    public void An_expired_run_whose_results_never_came_back_ends_on_the_next_visit_paid_once()
    {
        using var world = new EventWorld();
        // One of the run's two hours has already passed, so moving the clock two hours on puts it
        // an hour past its end, and past the one-minute cooldown as well.
        world.Add("gems", EventWorld.Now.AddHours(-1), TimeSpan.FromHours(2), TimeSpan.FromMinutes(1), -1, 100);
        world.Visit();
        Assert.True(world.StepUntil(() => world.Organizer("gems") is { IsStarted: true }));
        var first = world.Organizer("gems")!;
        // Set before the progress is poured in, so that the run stops in AcceptingRewards with its
        // results never answered.
        first.HoldPresentation = true;
        world.Advance(TimeSpan.FromHours(2));
        first.Pour(10);
        Assert.True(world.StepUntil(() => first.CurrentState == EventState.AcceptingRewards));
        // Sixty frames show that the run really is stuck in this state and not just passing
        // through it.
        world.Step(60);
        Assert.Equal(EventState.AcceptingRewards, first.CurrentState);

        // Pausing and then visiting again stands for the player leaving and coming back. The step
        // must be paid and the run ended without its results being presented a second time.
        world.Manager.PauseEventUpdates(false);
        world.Visit();
        Assert.True(world.StepUntil(() => first.CurrentState == EventState.Ended));
        Assert.Equal(1, first.Presented);
        Assert.True(first.Save.EventGoalProgress[0].StepRewardGiven);
        Assert.True(world.StepUntil(() => world.Organizer("gems") is { } next && !ReferenceEquals(next, first)));
    }

    [Fact]
    public void A_payment_for_a_run_already_completed_is_still_given_to_it()
    {
        using var world = new EventWorld();
        world.Add("sale", EventWorld.Now.AddHours(-1), Day, Day, -1, 100);
        world.Visit();
        Assert.True(world.StepUntil(() => world.Organizer("sale") is { IsStarted: true }));
        var sale = world.Organizer("sale")!;
        sale.Pour(10);
        Assert.True(world.StepUntil(() => sale.CurrentState == EventState.Completed));
        // The lookup by purchase id no longer finds a completed run, yet the payment below must
        // still reach it.
        Assert.Null(world.Manager.GetEventOrganizerByIapID("sale"));
        world.Manager.SaveIAPResults("sale", true, "pack");
        world.Step(2);
        Assert.Equal(new[] { "pack" }, sale.Purchases);
        Assert.Empty(world.Manager.PendingIAPResults);
    }

    [Fact]
    public void Groups_wait_a_quarter_second_by_priority_until_a_pass_finds_no_work_then_updates_go_at_once()
    {
        using var world = new EventWorld();
        world.Add("low", EventWorld.Now.AddHours(-1), Day, Day, -1, 100, 100).Priority = 0;
        world.Add("high", EventWorld.Now.AddHours(-1), Day, Day, -1, 100, 100).Priority = 5;
        world.Visit();
        Assert.True(world.StepUntil(() => world.Organizer("low") is { IsStarted: true } && world.Organizer("high") is { IsStarted: true }));
        var (low, high) = (world.Organizer("low")!, world.Organizer("high")!);
        // One unit each brings both runs into the running list first, so the frames counted later
        // hold only the group waits. Nine more then make the ten that fill the first step.
        low.Pour(1);
        high.Pour(1);
        Assert.True(world.StepUntil(() => world.Manager.RunningEventOrganizers.Count == 2 && !low.HasProgressToUpdate && !high.HasProgressToUpdate));

        // A new visit: both have progress; the first group starts 0.25 s in, the second 0.25 s after it.
        low.Pour(9);
        high.Pour(9);
        world.Manager.PauseEventUpdates(false);
        world.Visit();
        // Counts the frames until the condition holds, giving 0 if it already does. The limit of
        // 200 turns a condition that is never met into a range failure instead of an endless loop.
        int Frames(Func<bool> until)
        {
            var n = 0;
            while (!until() && n < 200)
            {
                world.Step();
                n++;
            }
            return n;
        }
        var lowDone = Frames(() => low.Save.EventGoalProgress[0].StepRewardGiven);
        var highDone = Frames(() => high.Save.EventGoalProgress[0].StepRewardGiven);
        // A quarter second is 15 frames, and the range leaves a few more for the payout. Priority
        // 0 goes before 5, and the second count starts where the first stopped, so each covers a
        // single wait.
        Assert.InRange(lowDone, 14, 20);
        Assert.InRange(highDone, 14, 20);

        Assert.True(world.StepUntil(() => world.Manager.CurrentEventUpdateState == EventManager.EventUpdateState.PostUpdateRunningEvents));
        high.Pour(10);
        // Twelve frames are fewer than the 15 of a group wait, so the step can be paid in time
        // only if that wait is skipped.
        Assert.InRange(Frames(() => high.Save.EventGoalProgress[1].StepRewardGiven), 0, 12);
    }

    [Fact]
    public void An_expired_run_put_back_to_running_by_a_late_payout_still_ends()
    {
        using var world = new EventWorld();
        world.Add("sale", EventWorld.Now.AddHours(-1), TimeSpan.FromHours(2), TimeSpan.FromMinutes(1), -1, 100);
        world.Visit();
        Assert.True(world.StepUntil(() => world.Organizer("sale") is { IsStarted: true }));
        var sale = world.Organizer("sale")!;
        world.Advance(TimeSpan.FromHours(2));
        Assert.True(world.StepUntil(() => world.Manager.ExpiredEventOrganizers.Contains(sale)));
        // Puts the state back by hand while the run is already in the expired list, so the list
        // and the state disagree.
        sale.SetState(EventState.Running);
        Assert.True(world.StepUntil(() => sale.CurrentState == EventState.Ended));
        // The run's ending is not enough: the manager must also get back to updating running
        // events, which shows that its cycle was not left hanging.
        Assert.True(world.StepUntil(() => world.Manager.CurrentEventUpdateState == EventManager.EventUpdateState.UpdateRunningEvents));
    }

    [Fact]
    public void A_completed_run_is_filed_once_while_another_event_is_still_busy()
    {
        using var world = new EventWorld();
        // The busy one waits for its player in the first group and lets the walk go on; the groups then come round again.
        world.Add("done", EventWorld.Now.AddHours(-1), Day, Day, -1, 100).Priority = 1;
        world.Add("busy", EventWorld.Now.AddHours(-1), Day, Day, -1, 100, 100).Priority = 0;
        world.Visit();
        Assert.True(world.StepUntil(() => world.Organizer("done") is { IsStarted: true } && world.Organizer("busy") is { IsStarted: true }));
        var (done, busy) = (world.Organizer("done")!, world.Organizer("busy")!);
        done.Pour(1);
        busy.Pour(1);
        Assert.True(world.StepUntil(() => world.Manager.RunningEventOrganizers.Count == 2 && !done.HasProgressToUpdate && !busy.HasProgressToUpdate));
        // The first flag keeps the busy run waiting in AcceptingRewards, and the second lets the
        // manager go on to the other group meanwhile.
        busy.HoldPresentation = busy.GoesOnWhileBusy = true;
        done.Pour(9);
        busy.Pour(9);
        world.Manager.PauseEventUpdates(false);
        world.Visit();
        Assert.True(world.StepUntil(() => busy.CurrentState == EventState.AcceptingRewards && done.CurrentState is EventState.SetToComplete or EventState.Completed));
        // One second covers several quarter-second group waits, so the finished run is met again
        // and would be in the list twice if each round filed it.
        world.Step(60);
        Assert.Single(world.Manager.CompletedEventOrganizers, o => ReferenceEquals(o, done));
        busy.AcceptEventRewards();
        // Only the first of the busy run's two steps was filled, so it returns to Running, while
        // the other run had a single step and completes.
        Assert.True(world.StepUntil(() => done.CurrentState == EventState.Completed && busy.CurrentState == EventState.Running));
        Assert.Single(world.Manager.CompletedEventOrganizers, o => ReferenceEquals(o, done));
    }
}
