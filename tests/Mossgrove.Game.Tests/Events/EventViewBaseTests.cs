/*
 * Tests behaviour that event icons and dialogs inherit from their base classes, through small
 * nested subclasses. The icon test formats a remaining time into a label. The dialog test takes an
 * event through the manager until it is queued, then opens and closes dialogs while it watches two
 * things they share: the organizer's open flag and the menu's input lock.
 */
using System.Collections;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Game.Tests.Core;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.Events;

[Collection(CoreWorldCollection.Name)]
public sealed class EventViewBaseTests
{
    /// <summary>
    /// Gives the test access to the inherited timer label; Give must come before SetTimerText or
    /// there is no label to read. The remaining overrides do nothing.
    /// </summary>
    private sealed class TimerIcon : BaseEventIcon
    {
        public Label Timer => _timerText!;
        public void Give(Label label) => _timerText = label;
        protected override void SetUpIconInternal() { }
        protected override IEnumerator RunUpdateProgress(string eventID, EventLastGameProgressData? lastProgressData) { yield break; }
        public override void ShowCompletedState() { }
        public override void ShowExpiredState() { }
    }

    private sealed class PlainDialog : BaseEventDialog
    {
    }

    /// <summary>
    /// The day form needs more than 86400 seconds. At exactly one day the clock form is used, and
    /// its hours have wrapped to 00; one second more reads "1d 0h". Negative time reads as zero,
    /// and the day form drops minutes.
    /// </summary>
    [Theory]
    [InlineData(86400, "00:00:00")]
    [InlineData(86401, "1d 0h")]
    [InlineData(-5, "00:00:00")]
    [InlineData(3 * 86400 + 4 * 3600 + 60, "3d 4h")]
    [InlineData(3661, "01:01:01")]
    public void An_icon_shows_days_and_hours_only_past_a_whole_day(int seconds, string text)
    {
        using var world = new CoreWorld();
        var icon = new SceneNode("Icon").AddComponent<TimerIcon>();
        icon.Give(Kit.Label(icon.Node, "", 40, Rgba.Black));
        icon.SetTimerText(TimeSpan.FromSeconds(seconds));
        Assert.Equal(text, icon.Timer.Text);
    }

    [Fact]
    public void An_event_dialog_holds_its_event_while_open_and_closing_it_mid_start_keeps_the_menu_locked()
    {
        using var world = new EventWorld();
        world.Add("gems", EventWorld.Now.AddHours(-1), TimeSpan.FromDays(1), TimeSpan.FromDays(1), -1, 100);
        world.Manager.Initialize(false);
        var organizer = world.Organizer("gems")!;
        world.Manager.SetUpRunningEvents();
        world.Manager.RunEventUpdates();
        // Queuing takes a number of frames, so this waits, up to StepUntil's limit, instead of
        // counting them.
        Assert.True(world.StepUntil(() => world.Manager.QueuedEventOrganizers.Contains(organizer)));
        var input = new SceneNode("MenuInput").AddComponent<MainMenuInputController>();

        PlainDialog Open()
        {
            var node = new SceneNode("Dialog");
            node.AddComponent<Canvas>();
            var dialog = node.AddComponent<PlainDialog>();
            // The dialog learns its event's ID here, so this comes before opening, which marks
            // that event's organizer as open.
            dialog.SetUpDialog("gems", null);
            dialog.OpenDialog();
            return dialog;
        }

        var first = Open();
        Assert.True(organizer.DialogIsOpen);
        Assert.False(input.IsInputEnabled);
        // Closing in the Starting state releases the organizer but leaves the input locked.
        organizer.SetState(EventState.Starting);
        first.CloseDialog();
        Assert.False(organizer.DialogIsOpen);
        Assert.False(input.IsInputEnabled);

        // Back in Running, a second open and close unlocks the menu, so the state at closing
        // decides and the lock is not permanent.
        organizer.SetState(EventState.Running);
        Open().CloseDialog();
        Assert.True(input.IsInputEnabled);
    }
}
