/*
 * Works out which collection event would lose progress if the level is given up, and fills the
 * panel with its goal picture, count and warning sentence. DoDisplay must run before Show: it
 * picks the event and its count and leaves them in fields that Show only reads. The static helpers
 * LevelCounts, GoalIcon and GoalName keep no panel state and also serve EventRewardQuitInfoPanel,
 * so a change to them alters both panels.
 */
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Progression;

namespace Mossgrove.UI;

/// <summary>
/// A give-up loses the level's progress in a running collection event: the goal's picture, what the level gathered
/// and a line saying it will be lost. Shown only while such an event has counted something in this level.
/// </summary>
public sealed class EventProgressQuitInfoPanel : QuitInfoPanel
{
    private Image? _currentCollectionGoalImage;
    private Label? _eventStepProgressAmountText;
    private Label? _eventStepProgressBlurb;
    private string _eventProgressLossString = "You will lose your {0}!";
    /// <summary>
    /// Goes with _organizer and counts only while that is set: DoDisplay clears the organizer but
    /// leaves an old number here.
    /// </summary>
    private int _currentProgress;
    private CollectionEventOrganizer? _organizer;

    public EventProgressQuitInfoPanel() => _viewPanelType = QuitPanelController.ViewPanelState.EVENT_PROGRESS;

    public string Blurb => _eventStepProgressBlurb?.Text ?? "";

    public void Set(Image goal, Label amount, Label blurb)
    {
        _currentCollectionGoalImage = goal;
        _eventStepProgressAmountText = amount;
        _eventStepProgressBlurb = blurb;
    }

    public override bool DoDisplay()
    {
        _organizer = null;
        // The first event with a count above zero wins, in the order LevelCounts yields them; any
        // later one goes unmentioned.
        foreach (var (organizer, count) in LevelCounts())
            if (count > 0)
            {
                (_organizer, _currentProgress) = (organizer, count);
                return true;
            }
        return false;
    }

    public override void Show()
    {
        if (_organizer != null)
        {
            var goal = GoalIcon(_organizer);
            if (_currentCollectionGoalImage != null && goal.GoalIcon != null)
                _currentCollectionGoalImage.Sprite = goal.GoalIcon;
            if (_eventStepProgressAmountText != null)
                _eventStepProgressAmountText.Text = _currentProgress.ToString(CultureInfo.InvariantCulture);
            // Formats twice: GoalName puts the count into the goal's name, then the result fills
            // the warning. With a count of 12 and a name of "{0} Acorns" it reads "You will lose
            // your 12 Acorns!".
            if (_eventStepProgressBlurb != null)
                _eventStepProgressBlurb.Text = string.Format(CultureInfo.InvariantCulture, _eventProgressLossString, GoalName(goal, _currentProgress));
        }
        base.Show();
    }

    /// <summary>The running collection events of the last game mode, each with what this level counted for its goal.</summary>
    internal static IEnumerable<(CollectionEventOrganizer Organizer, int Count)> LevelCounts()
    {
        // Without an event manager the sequence is empty, so a caller's loop simply finds nothing.
        if (EventManager.Instance is not { } events)
            yield break;
        var mode = ProgressionHandler.HasInstance ? ProgressionHandler.Instance!.GetLastGameMode() : "Match3";
        foreach (var organizer in events.GetRunningCollectionEventOrganizers(EventManager.GetGameModeEventGoals(mode)))
            yield return (organizer, InGameStats.Current?.Get(organizer.EventGoal, 0) ?? 0);
    }

    /// <summary>
    /// Needs a live EventManager. When the dictionary has no entry, the picture is null and the
    /// name is built with its own {0} slot, so GoalName can format either result.
    /// </summary>
    internal static (Engine.Sprite? GoalIcon, string GoalName) GoalIcon(CollectionEventOrganizer organizer) =>
        EventManager.Instance!.GoalIconDictionary.GetGoalIconParameter(organizer.EventGoal, organizer.EventSubType) is { } goal
            ? (goal.GoalIcon, goal.GoalName) : (null, "{0} " + organizer.EventGoal);

    internal static string GoalName((Engine.Sprite? GoalIcon, string GoalName) goal, int count) => string.Format(CultureInfo.InvariantCulture, goal.GoalName, count);
}
