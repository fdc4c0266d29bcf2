/*
 * Makes the season pass for 36 months in a row and checks each copy as the game would receive it.
 * Check registers the collection and season content in a new EventManager, gathers the idle map's
 * skins and the products once, then runs every month through the shared event checks and the
 * season's own. The theme of the previous month is carried from one turn of the loop to the next,
 * so the months must be visited in order.
 */
using Mossgrove.Engine;
using Mossgrove.Events;

namespace Mossgrove.Core;

/// <summary>
/// The shipped season makes a valid pass for every month of the next years, each naming only icons and dialogs
/// the game has, queuing its dialogs before the cutoff, selling the store's premium pass, offering skins the idle
/// map has, and wearing another theme than the month before.
/// </summary>
public sealed class SeasonPassRule : IContentRule
{
    public string Name => "the shipped season pass makes a valid pass for every month, each in another theme than the last";

    public IEnumerable<ContentProblem> Check(ShippedContent content)
    {
        var manager = new SceneNode("EventManager").AddComponent<EventManager>();
        CollectionEventContent.Register(manager);
        SeasonPassContent.Register(manager);
        var file = SeasonPassContent.ShippedSeason + ".json";
        var skins = Idle.IdleMapContent.Businesses.SelectMany(b => b.Slots.SelectMany(s => s.Skins.Select(k => (b.Name, s.Name, k.Name)))).ToHashSet();
        var products = Shop.IAPProductCatalog.LoadDefault();
        // Null at the start, so the first month has no earlier theme to clash with.
        SeasonPassThemeOption? last = null;
        // Covers three full years: m = 0 is a January, m = 12 the next one and m = 35 the last
        // December.
        for (var m = 0; m < 36; m++)
        {
            var month = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddMonths(m);
            if (SeasonPassContent.ForMonth(month) is not { SeasonPassEventSteps.Length: > 0, LoopingEventSteps.Length: > 0 } definition)
            {
                yield return new ContentProblem(file, "", "does not load as a season pass with steps and a looping step");
                // Ends the whole check, including the popup order test after the loop, so a season
                // that does not load is reported once and not 36 times.
                yield break;
            }
            // With monthly set, the shared check does not demand endless repetition, since each
            // definition stands for one month.
            foreach (var problem in ShippedEventChecks.Definition(file, definition, manager, monthly: true))
                yield return problem;
            if (definition.SeasonPassTheme == last)
                yield return new ContentProblem(file, "_seasonPassTheme", definition.EventID + " wears the theme of the month before");
            // Updated after a clash too, so each month is compared with its direct predecessor.
            last = definition.SeasonPassTheme;
            if (definition.LoopingEventSteps.Any(s => s.StepGoal <= 0))
                yield return new ContentProblem(file, "_loopingSteps", "a looping step needs a goal above 0");
            // Normal and VIP rewards are joined and tested alike, though a problem in either is
            // listed under _vipStepRewards.
            foreach (var reward in definition.SeasonPassEventSteps.SelectMany(s => s.StepRewards.Concat(s.VipStepRewards)).Where(r => r.EventReward == EventRewardType.IdleSkin))
                if (!skins.Contains((reward.IdleBusinessName, reward.IdleDecorationName, reward.IdleSkinName)))
                    yield return new ContentProblem(file, "_vipStepRewards", reward.GetIdleSkinNameFormatted() + " is no skin of the idle map");
            // Tested for the first month alone. It passes when at least one product has the pass's
            // id and also a payout whose subtype is the definition's IapID; the right id with
            // other subtypes is reported.
            if (m == 0 && products.All(p => p.Id != definition.VipPassProductID || p.Payouts.All(o => o.Subtype != definition.IapID)))
                yield return new ContentProblem(file, "_vipPassProductID", definition.VipPassProductID + " is no product paying out to " + definition.IapID);
        }
        // These keys are constants that do not depend on the month, so one test after the loop is
        // enough.
        foreach (var problem in ShippedEventChecks.Ordered(file, new[] { SeasonPassEventStartingDialog.POPUP_KEY, GRVSeasonPassEventDialog.POPUP_KEY, SeasonPassEventRewardDialog.SEASON_PASS_POPUP_KEY }))
            yield return problem;
    }
}
