using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// The treasure chain's dialog: the current step and the next two, stacked. A taken step's panel shrinks away while
/// the others move up a place and the step after them scales in at the bottom.
/// </summary>
public sealed partial class IAPTreasureEventDialog : BaseEventDialog
{
    public const int MAX_PANELS = 3;

    private RectBox _offerContentParent = null!;
    private Template<IAPTreasureEventItemPanel> _IAPTreasureItemPanel = null!;
    private readonly List<IAPTreasureEventItemPanel> _itemPanels = new();
    private SceneNode? _completedNote;

    public IReadOnlyList<IAPTreasureEventItemPanel> ItemPanels => _itemPanels;

    private IAPTreasureEventOrganizer? Treasure => Organizer as IAPTreasureEventOrganizer;

    public override void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        base.SetUpDialog(eventID, originIcon);
        _itemPanels.Clear();
        CreateEventPanels();
    }

    public void CreateEventPanels()
    {
        if (Treasure is not { } organizer)
            return;
        _completedNote?.SetActive(organizer.IsFinalStepCompleted());
        if (organizer.IsFinalStepCompleted())
            return;
        var steps = organizer.IAPTreasureEventData.IAPTreasureEventSteps;
        // Counted on from the last panel shown: a purchase's panel may move on before its result has reached the event.
        var next = _itemPanels.Count > 0 ? _itemPanels[^1].Step + 1 : organizer.GetCurrentEventStepIndex();
        for (var s = next; s < steps.Length && _itemPanels.Count < MAX_PANELS; s++)
        {
            var panel = _IAPTreasureItemPanel.Instantiate(_offerContentParent.Node);
            var place = _itemPanels.Count;
            panel.GetComponent<RectBox>()!.AnchoredPosition = Slot(place);
            if (steps[s].IsFreeReward)
                panel.SetUpEventItemPanel_Free(EventID, s, place, UpdateActivePanels, OnStepComplete);
            else
                panel.SetUpEventItemPanel_Paid(EventID, s, place, UpdateActivePanels, OnStepComplete);
            _itemPanels.Add(panel);
        }
    }

    /// <summary>A step was taken: each panel moves one place nearer, and the step after the shown ones is added.</summary>
    public void UpdateActivePanels()
    {
        foreach (var panel in _itemPanels)
            panel.UpdateActiveState();
        if (_itemPanels.Count > 0)
            _itemPanels.RemoveAt(0);
        CreateEventPanels();
        if (_itemPanels.Count == MAX_PANELS)
            _itemPanels[^1].Node.LocalScale = new Point3(0, 0, 1);
    }

    /// <summary>The taken panel has shrunk away: the rest move up, the new first one takes taps, the third scales in.</summary>
    public void OnStepComplete()
    {
        for (var i = 0; i < _itemPanels.Count; i++)
            MoveTo(_itemPanels[i], Slot(i));
        if (_itemPanels.Count > 0)
            _itemPanels[0].EnablePurchaseButton();
        if (_itemPanels.Count > 2)
            _itemPanels[2].ScaleInPanel();
    }

    private static void MoveTo(IAPTreasureEventItemPanel panel, Point2 to)
    {
        var box = panel.GetComponent<RectBox>()!;
        var from = box.AnchoredPosition;
        Tween.Float(0, 1, 0.3f, t => box.AnchoredPosition = from + (to - from) * t, Ease.OutBack, panel);
    }
}
