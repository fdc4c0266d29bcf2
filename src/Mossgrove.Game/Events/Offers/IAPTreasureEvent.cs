/*
 * Keeps the saved record of one treasure chain run and exposes it to the base event code through
 * BaseEventProgress. LoadInternal uses the stored record or builds a new one sized to the
 * blueprint's steps, while ReloadInternal replaces the record only when a stored one parses. Both
 * read through Stored.
 */
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>A treasure chain's instance: it owns the run's record, made fresh (unsaved) with no step taken when none is stored.</summary>
public sealed class IAPTreasureEvent : PlainEvent
{
    public IAPTreasureEventSaveData IAPTreasureEventProgress { get; private set; } = new();

    public override BaseEventSaveData BaseEventProgress => IAPTreasureEventProgress;

    protected override void LoadInternal(BaseEventDataBlueprint eventData)
    {
        if (Stored() is { } record)
        {
            IAPTreasureEventProgress = record;
            return;
        }
        IAPTreasureEventProgress = new IAPTreasureEventSaveData { LastCompletedStepIndex = -1 };
        IAPTreasureEventProgress.CreateSaveData(eventData.GetCurrentStartTimeString(), eventData.GetCurrentEndTimeString(), eventData.BaseEventSteps.Length);
    }

    protected override void ReloadInternal()
    {
        // With nothing stored, the record in memory and its progress stay untouched.
        if (Stored() is { } record)
            IAPTreasureEventProgress = record;
    }

    private IAPTreasureEventSaveData? Stored()
    {
        var record = OfferRecords.Parse<IAPTreasureEventSaveData>(Prefs.GetString(_eventID, ""), _eventID);
        // A record parsed with null goals gets an empty array, so later code can loop over it.
        if (record != null)
            record.EventGoalProgress ??= System.Array.Empty<BaseEventStepSaveData>();
        return record;
    }

    protected override void RecalculateProgressForOverride(BaseEventDataBlueprint eventData) { }
}
