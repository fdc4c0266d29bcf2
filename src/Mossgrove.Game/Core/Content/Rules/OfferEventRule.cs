/*
 * Checks the three shipped offers against the event dictionaries, the popup order and the product
 * catalogue. Check registers the collection and offer content in a new EventManager, then takes
 * each offer through the shared event checks. Last it follows each paid step to its product and
 * compares that product's payout with the offer's IapID, the link by which a purchase reaches the
 * event.
 */
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Shop;

namespace Mossgrove.Core;

/// <summary>
/// The shipped offers load as remote definitions do and pass the checks every shipped event passes, and each paid
/// step sells a catalogue product with a picture of its own whose payout hands the purchase to this event.
/// </summary>
public sealed class OfferEventRule : IContentRule
{
    public string Name => "the shipped offers run, open known dialogs and sell products that pay into them";

    public IEnumerable<ContentProblem> Check(ShippedContent content)
    {
        var manager = new SceneNode("EventManager").AddComponent<EventManager>();
        CollectionEventContent.Register(manager);
        OfferEventContent.Register(manager);
        var catalogue = IAPProductCatalog.LoadDefault();
        foreach (var path in new[] { OfferEventContent.ShippedSale, OfferEventContent.ShippedInitialOffer, OfferEventContent.ShippedTreasure })
        {
            var file = path + ".json";
            // The pattern rejects a definition that is null or has no steps, so the code after it
            // can use definition freely.
            if (OfferEventContent.Definition(path) is not { BaseEventSteps.Length: > 0 } definition)
            {
                yield return new ContentProblem(file, "", "does not load as an offer with steps");
                // Moves on to the next offer, so one broken file does not hide problems in the
                // others.
                continue;
            }
            foreach (var problem in ShippedEventChecks.Definition(file, definition, manager))
                yield return problem;
            foreach (var problem in ShippedEventChecks.Ordered(file, new[] { definition.EventDialogKey }))
                yield return problem;
            // Free steps and steps of other types name no product to look up, so they are left
            // out.
            foreach (var step in definition.BaseEventSteps.OfType<IAPEventStepData>().Where(s => !s.IsFreeReward))
            {
                // The tests below form one chain, so a step reports its first fault: unknown
                // product, then wrong payout, then missing picture. The order matters, as the
                // later tests read the product found here. Only the first payout is compared; a
                // matching subtype in second place does not pass.
                var product = catalogue.FirstOrDefault(p => p.Id == step.ProductID);
                if (product == null)
                    yield return new ContentProblem(file, "ProductID", step.ProductID + " is not in the product catalogue");
                else if (product.Payouts.FirstOrDefault() is not { Type: "Other" } payout || payout.Subtype != definition.IapID)
                    yield return new ContentProblem(IAPProductCatalog.RESOURCE + ".json", step.ProductID, "must pay out Other with the subtype " + definition.IapID);
                else if (string.IsNullOrEmpty(product.Picture) || !Art.Has(product.Picture))
                    yield return new ContentProblem(IAPProductCatalog.RESOURCE + ".json", step.ProductID, "has no picture");
            }
        }
    }
}
