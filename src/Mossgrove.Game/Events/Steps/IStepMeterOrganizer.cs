namespace Mossgrove.Events;

/// <summary>
/// What a meter over every step reads of its event, whatever fills the steps (pieces from levels, watched ads): the
/// steps with their goals and rewards, the run's entries, the value the meter showed last, and the goal piece that
/// stands at the meter's start. The collection and watch-ads organizers implement it; one dialog and one column icon
/// serve both.
/// </summary>
public interface IStepMeterOrganizer
{
    CollectionEventStepData[] MeterSteps { get; }
    CollectionEventStepSaveData[] MeterEntries { get; }

    /// <summary>What the dialog's meter showed when its last run ended; kept with the event's record.</summary>
    int PreviousMeterProgress { get; set; }

    string EventGoal { get; }
    string EventSubType { get; }
    int FlyingItemActiveLimit { get; }

    int GetCumulativeStepProgressRequired(int stepIndex);
    int GetTotalCumulativeStepProgressRequired();

    /// <summary>The run's progress over steps 0 to <paramref name="stepIndex"/> together; -1 past the last entry.</summary>
    int GetCumulativeStepProgress(int stepIndex);

    void SaveProgress();
}
