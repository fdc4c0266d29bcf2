/*
 * Follows the base organizer through its states by way of TestOrganizer: creation from schedule
 * and record, the start of a queued run, progress poured in, updates run to their end, and
 * completion. Schedules are built from Now while the organizer judges them by the world's clock,
 * so the two have to agree when a test begins. Saved progress lives in Prefs under the event's id,
 * and a second organizer with that id picks it up.
 */
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Game.Tests.Core;

namespace Mossgrove.Game.Tests.Events;

[Collection(CoreWorldCollection.Name)]
public sealed class OrganizerTests
{
    private static readonly DateTime Now = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Creation reads any record stored under the definition's id, so calling this twice with the
    /// same id acts like a restart of the game.
    /// </summary>
    private static TestOrganizer Organizer(TestEventDefinition d)
    {
        var o = new TestOrganizer();
        o.CreateOrganizer(d);
        return o;
    }

    /// <summary>
    /// The run is one hour old with 23 hours left and has one step for each coin amount. The id is
    /// always "run", so organizers made from it in one test share a record.
    /// </summary>
    private static TestEventDefinition Running(params int[] coins) =>
        TestEventDefinition.Make("run", Now.AddHours(-1), TimeSpan.FromDays(1), TimeSpan.FromDays(1), 0, coins);

    [Fact]
    public void A_new_organizer_starts_in_the_state_its_record_and_schedule_say()
    {
        using var world = new CoreWorld();
        Assert.Equal(EventState.Queued, Organizer(Running(5)).CurrentState);
        Assert.Equal(EventState.Pending, Organizer(TestEventDefinition.Make("later", Now.AddDays(2), TimeSpan.FromDays(1), TimeSpan.FromDays(1), 0, 5)).CurrentState);
        Assert.Equal(EventState.Inactive, Organizer(TestEventDefinition.Make("past", Now.AddDays(-9), TimeSpan.FromDays(1), TimeSpan.FromDays(1), 0, 5)).CurrentState);

        var started = Organizer(Running(5));
        started.Save.Started = true;
        // Saving makes the Started flag visible to the next organizer, which then begins in
        // Running where the earlier one began in Queued.
        started.BaseEventInstance.Save();
        Assert.Equal(EventState.Running, Organizer(Running(5)).CurrentState);
        // The run ends at 11:00 on 2 January, so on 3 January the same started record gives
        // Expired.
        world.Clock.SetCalendar(Now.AddDays(2));
        Assert.Equal(EventState.Expired, Organizer(Running(5)).CurrentState);

        // Below its level an event waits, whatever its record says.
        var locked = Organizer(Running(5));
        ((TestEventDefinition)locked.BaseEventData).RequiredLevelValue = 30;
        // Level 3 is below the required 30, and that outweighs a record that is started and past
        // its end.
        locked.ForceLockedEventToPending(3);
        Assert.Equal(EventState.Pending, locked.CurrentState);
    }

    [Fact]
    public void A_record_with_unreadable_dates_takes_the_definitions_run_and_is_saved_at_once()
    {
        using var world = new CoreWorld();
        Prefs.SetString("run", "{\"Started\":false,\"StartTimeUTC\":\"\",\"EndTimeUTC\":\"soon\",\"EventGoalProgress\":[{}]}");
        var o = Organizer(Running(5));
        // One hour before Now is 11:00, and the definition's one day gives the end. The test never
        // saves, so the text in Prefs below was written during creation.
        Assert.Equal(("2026-01-01 11:00:00Z", "2026-01-02 11:00:00Z"), (o.Save.StartTimeUTC, o.Save.EndTimeUTC));
        Assert.Contains("\"StartTimeUTC\":\"2026-01-01 11:00:00Z\"", Prefs.GetString("run"));
    }

    /// <summary>Through the update run by the organizer's own operations, as the manager drives it each frame.</summary>
    private static void Run(TestOrganizer o, int frames = 6)
    {
        // The frame limit turns an update that never finishes into a failed assertion instead of
        // an endless loop.
        for (var i = 0; i < frames && !o.UpdatesDone(); i++)
            o.UpdateRunningEvent();
    }

    [Theory]
    [InlineData(EventRewardPresentationType.DIALOG_AUTO)]
    [InlineData(EventRewardPresentationType.NONE)]
    [InlineData(EventRewardPresentationType.SLOTTED)]
    public void Each_step_pays_once_and_the_final_one_completes_the_run_however_it_is_shown(EventRewardPresentationType presentation)
    {
        using var world = new CoreWorld();
        var o = Organizer(Running(100, 250));
        o.RewardPresentationType = presentation;
        o.StartQueuedEvent();
        Assert.Equal(EventState.Running, o.CurrentState);

        // No icon is on screen here: the icon part ends at once instead of waiting for an animation.
        o.Pour(10);
        Run(o);
        Assert.Equal(EventState.DoneUpdating, o.CurrentState);
        // This closes the first round so that the second pour is worked off as a new update. The
        // first ends in DoneUpdating because a step is still open, the second in SetToComplete.
        o.OnUpdateComplete();
        o.Pour(10);
        Run(o);

        Assert.Equal(EventState.SetToComplete, o.CurrentState);
        Assert.True(o.Save.Completed);
        Assert.All(o.Save.EventGoalProgress, s => Assert.True(s.StepRewardGiven));
        Assert.Contains("\"Completed\":true", Prefs.GetString("run"));
    }

    [Fact]
    public void An_empty_presentation_is_accepted_at_once()
    {
        using var world = new CoreWorld();
        // A reward of 0 coins leaves nothing to present, so Presented stays at 0 and the run must
        // complete without waiting for anyone to accept it.
        var o = Organizer(Running(0));
        o.StartQueuedEvent();
        o.Pour(10);
        Run(o);
        Assert.Equal(EventState.SetToComplete, o.CurrentState);
        Assert.Equal(0, o.Presented);
    }

    [Fact]
    public void Whether_the_dialog_opens_at_start_is_decided_when_the_start_is_asked_for()
    {
        using var world = new CoreWorld();
        var o = Organizer(Running(5));
        var asked = 0;
        // Only the first call answers true. Asking again during the start would get the opposite
        // answer and raise the count to 2.
        o.OpensAtStart = () => asked++ == 0;
        o.StartQueuedEvent();
        Assert.Equal(1, asked);
        Assert.Equal(EventState.Running, o.CurrentState);
        Assert.True(o.IsStarted);
    }
}
