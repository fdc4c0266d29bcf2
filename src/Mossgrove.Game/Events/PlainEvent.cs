namespace Mossgrove.Events;

/// <summary>
/// An event instance whose rewards wait for the player and whose run ends by itself when its time is over; it keeps
/// no text or work of its own beyond its record.
/// </summary>
public abstract class PlainEvent : BaseEvent
{
    public override bool AutomaticallyGiveRewards => false;

    public override bool FinishesEndingAutomatically => true;

    public override string ToString() => "";

    public override void Init(string allEventData) { }
    public override void Begin() { }
    public override void End() { }
    public override void Cleanup() { }
}
