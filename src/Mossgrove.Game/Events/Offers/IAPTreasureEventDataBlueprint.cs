/*
 * Describes how a treasure chain is configured: its steps, its analytics label and its icon
 * defaults. Base code reads the steps through BaseEventSteps, which hands out the same array as
 * IAPTreasureEventSteps. ValidateChildItems checks the steps against the shipped product
 * catalogue, and the reward table comes from the sale event's formatter.
 */
using System.Globalization;
using System.Text;
using Mossgrove.Engine;
using Mossgrove.Shop;

namespace Mossgrove.Events;

/// <summary>A treasure chain: free and paid steps taken strictly in order. The field names are the keys of the remote form.</summary>
public sealed class IAPTreasureEventDataBlueprint : BaseEventDataBlueprint
{
    public const string DATA_TYPE = nameof(IAPTreasureEventDataBlueprint);

    [Stored] private string _analyticsSubsource = "";
    [Stored] private IAPEventStepData[] _eventSteps = System.Array.Empty<IAPEventStepData>();

    public string AnalyticsSubsource => _analyticsSubsource;
    /// <summary>
    /// A null step array reads as empty, so callers can take its length without a null test.
    /// </summary>
    public IAPEventStepData[] IAPTreasureEventSteps => _eventSteps ?? System.Array.Empty<IAPEventStepData>();

    public override BaseEventStepData[] BaseEventSteps => IAPTreasureEventSteps;

    public override string GetEventDataTypeFromChild() => DATA_TYPE;

    protected override void OnLoad()
    {
        // Only a blueprint with no event id gets these icon defaults; one with an id keeps its own
        // values.
        if (string.IsNullOrEmpty(_eventID))
        {
            _iconLocation = EventDialogFactory.IconLocation.RIGHT;
            _preferredIconSlot = 1;
        }
        base.OnLoad();
    }

    /// <summary>The ids of the store's shipped catalogue, in its order.</summary>
    public static List<string> GetAllProductIDs() => IAPProductCatalog.LoadDefault().Select(p => p.Id).ToList();

    public override string? ValidateChildItems()
    {
        var steps = IAPTreasureEventSteps;
        if (steps.Length == 0)
            return "This event has no steps!";
        var ids = GetAllProductIDs();
        var text = new StringBuilder();
        var first = true;
        // Steps are reported by zero-based index. With problems in steps 0 and 2, the heading
        // stands before the first problem only and the second starts on a new line.
        for (var i = 0; i < steps.Length; i++)
            if (steps[i].Validate(i.ToString(CultureInfo.InvariantCulture), new object[] { ids.Contains(steps[i].ProductID) }) is { Length: > 0 } problem)
            {
                text.Append(first ? "\nEvent steps:" : "\n").Append(problem);
                first = false;
            }
        return text.Length == 0 ? null : text.ToString();
    }

    public override string TabulateEventRewards() => IAPSaleEventDataBlueprint.TabulateOfferSteps(IAPTreasureEventSteps);
}
