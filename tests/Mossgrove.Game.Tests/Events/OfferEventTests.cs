/*
 * Drives offer events through the event manager: a definition is built from JSON fields, put in
 * the manager's local events and given an organizer, whose purchases, free claims, popups and
 * times are then checked. The definition must be in LocalEvents before the manager is visited or
 * initialized, since the organizer is looked up by event id afterwards. Purchases reach an
 * organizer either directly through OnIAPSuccess or by way of the manager's pending results. The
 * last two tests need no organizer and call ValidateChildItems on the definition itself.
 */
using System.Text.Json;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Game.Tests.Core;

namespace Mossgrove.Game.Tests.Events;

/// <summary>
/// The offer events' rules: when the sale pops up again, which steps a purchase or a free claim gives, the initial
/// offer's window, the treasure chain's order, a purchase result that arrives after the run, and the definition checks.
/// </summary>
[Collection(CoreWorldCollection.Name)]
public sealed class OfferEventTests
{
    /// <summary>
    /// The keys are the serialized field names. The product FREE marks a step that is claimed by
    /// hand and not bought.
    /// </summary>
    private static Dictionary<string, object> Step(string product) => new()
    {
        ["ProductID"] = product,
        ["_stepRewards"] = new[] { new Dictionary<string, object> { ["EventReward"] = (int)EventRewardType.Coins, ["RewardQuantity"] = 10 } },
    };

    /// <summary>
    /// Builds a definition whose run began one hour before EventWorld.Now and lasts one day, which
    /// leaves 23 hours. Entries in extra are written last, so they replace a default with the same
    /// key or add a field that the defaults leave out.
    /// </summary>
    public static T Definition<T>(string id, string[] products, Dictionary<string, object>? extra = null) where T : BaseEventDataBlueprint, new()
    {
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        var start = EventWorld.Now.AddHours(-1);
        var fields = new Dictionary<string, object>
        {
            ["_eventID"] = id,
            ["_startTimeUTC"] = start.ToString(BaseEventDataBlueprint.DATETIME_FORMAT, culture),
            ["_endTimeUTC"] = start.AddDays(1).ToString(BaseEventDataBlueprint.DATETIME_FORMAT, culture),
            ["_repeatCooldown"] = "0.00:00:00",
            ["_repeatAmount"] = 0,
            ["_requiredLevel"] = 0,
            ["_eventSteps"] = products.Select(Step).ToArray(),
        };
        foreach (var (key, value) in extra ?? new())
            fields[key] = value;
        var definition = new T();
        PlainJson.FromJsonOverwrite(JsonSerializer.Serialize(fields), definition);
        // LoadDefaults comes after the overwrite, so it works on a definition that already holds
        // the test's values.
        definition.LoadDefaults();
        return definition;
    }

    /// <summary>
    /// Adds the definition, lets the manager make its organizer during the visit and fetches that
    /// by id. If the manager made another kind of organizer than T, the cast fails the test.
    /// </summary>
    private static T Organizer<T>(EventWorld world, BaseEventDataBlueprint definition) where T : BaseEventOrganizer
    {
        world.Manager.LocalEvents.Add(definition);
        world.Visit();
        return (T)world.Manager.GetEventOrganizerFromAll(definition.EventID)!;
    }

    /// <summary>
    /// One flag for each step, in the definition's order, read from the live progress at the time
    /// of the call.
    /// </summary>
    private static bool[] Given(BaseEventOrganizer organizer) =>
        organizer.BaseEventInstance.BaseEventProgress.BaseEventGoalProgress.Select(s => s.StepRewardGiven).ToArray();

    // Offsets count from the first popup, not the last; an offset on "now" is due, one on the last popup is not.
    [Theory]
    [InlineData(new string[0], 30, 0, false)]
    [InlineData(new[] { "0.06:00:00", "1.00:00:00" }, 30, 0, true)]
    [InlineData(new[] { "0.06:00:00", "1.00:00:00" }, 30, 24, false)]
    [InlineData(new[] { "1.00:00:00", "0.06:00:00" }, 24, 6, true)]
    [InlineData(new[] { "0.06:00:00" }, 6, 0, true)]
    [InlineData(new[] { "0.06:00:00" }, 7, 6, false)]
    public void A_popup_is_due_once_an_offset_from_the_first_popup_has_passed_since_the_last(string[] intervals, int hoursSinceFirst, int lastPopupHour, bool due)
    {
        using var world = new EventWorld();
        var sale = Organizer<IAPSaleEventOrganizer>(world, Definition<IAPSaleEventDataBlueprint>("sale", new[] { "FREE" },
            new() { ["_popupIntervals"] = intervals }));
        var record = sale.IAPSaleEventInstance.IAPSaleEventProgress;
        var first = record.GetFirstPopupDate();
        // Both hours are measured from the first popup. With offsets of 6 and 24 hours, a last
        // popup at hour 24 and now at hour 30, no offset lies between the two and nothing is due;
        // with the last popup at hour 0, both do. The case with 24 listed before 6 shows that the
        // offsets need not be sorted.
        record.SetLastPopupDate(first.AddHours(lastPopupHour));
        // Advance takes a span, so the target time is turned into its distance from the present
        // clock.
        world.Advance(first.AddHours(hoursSinceFirst) - EventClock.Now);

        Assert.Equal(due, sale.ShouldShowPopup());
        // The question above changes nothing, whereas this update acts on the same answer: it
        // opens the popup state and moves the last popup date.
        Assert.Equal(due, sale.UpdateEventProgress_Automatic(null));
        if (!due)
            return;
        // Several offsets passed together give one popup: the last popup date moves to now.
        Assert.Equal(EventState.ShowingPopupDialog, sale.CurrentState);
        Assert.Equal(EventClock.Now, record.GetLastPopupDate(), TimeSpan.FromSeconds(1));
        Assert.False(sale.ShouldShowPopup());
    }

    [Fact]
    public void A_purchase_gives_every_step_selling_its_product_once_and_completion_counts_given_steps()
    {
        using var world = new EventWorld();
        // Three given steps complete this sale of four. Buying b gives one, and buying a gives
        // both of its steps, which makes three while the free step is still open.
        var sale = Organizer<IAPSaleEventOrganizer>(world, Definition<IAPSaleEventDataBlueprint>("sale", new[] { "a", "b", "a", "FREE" },
            new() { ["_numStepsForCompletion"] = 3 }));

        sale.OnIAPSuccess("b", true);
        Assert.Equal(new[] { false, true, false, false }, Given(sale));
        Assert.False(sale.IsCompleted);
        Assert.Equal(EventState.PresentingRewards, sale.CurrentState);

        sale.OnIAPSuccess("a", true);
        Assert.Equal(new[] { true, true, true, false }, Given(sale));
        Assert.True(sale.IsCompleted);

        // The same product again finds its steps given and gives nothing more.
        sale.OnIAPSuccess("a", true);
        Assert.Equal(new[] { true, true, true, false }, Given(sale));
        // The record is stored under the event's id. The test never calls Save, so the purchases
        // themselves must have written the flags.
        Assert.Equal(Given(sale), PlainJson.FromJson<IAPSaleEventSaveData>(Prefs.GetString("sale"))!.EventGoalProgress.Select(s => s.StepRewardGiven));
    }

    [Fact]
    public void The_free_claim_gives_every_free_step_and_no_paid_one()
    {
        using var world = new EventWorld();
        var sale = Organizer<IAPSaleEventOrganizer>(world, Definition<IAPSaleEventDataBlueprint>("sale", new[] { "FREE", "a", "FREE" }));
        Assert.True(sale.UpdateEventProgress_Manual());
        Assert.Equal(new[] { true, false, true }, Given(sale));
        Assert.Equal(EventState.PresentingRewards, sale.CurrentState);
    }

    [Fact]
    public void With_a_separate_window_the_icon_follows_the_last_popup_not_the_run()
    {
        using var world = new EventWorld();
        var sale = Organizer<IAPSaleEventOrganizer>(world, Definition<IAPSaleEventDataBlueprint>("sale", new[] { "FREE" },
            new() { ["_useSeparateActiveDuration"] = true, ["_activeDuration"] = "0.02:00:00" }));
        var last = sale.IAPSaleEventInstance.IAPSaleEventProgress.GetLastPopupDate();
        Assert.Equal(last.AddHours(2), sale.GetIconActiveEndTime());
        // Three hours is past the two-hour window but well inside the 23 hours left of the run.
        // The remaining time goes below zero and is not held at it, so callers have to expect
        // negative spans.
        world.Advance(TimeSpan.FromHours(3));
        Assert.True(sale.GetRemainingTime() < TimeSpan.Zero);
        Assert.True(sale.IsRunning);
    }

    [Fact]
    public void A_new_player_s_initial_offer_waits_for_its_start_and_then_runs_its_own_day()
    {
        using var world = new EventWorld();
        world.Manager.LocalEvents.Add(Definition<IAPInitialOfferEventDataBlueprint>("welcome", new[] { "a" }));
        world.Manager.Initialize(false);
        var offer = (IAPInitialOfferEventOrganizer)world.Manager.GetEventOrganizerFromAll("welcome")!;
        Assert.Equal(EventState.Queued, offer.CurrentState);
        // Until it starts, the offer has no real end: the end time falls on the last day a
        // DateTime can hold, whatever dates the definition carries.
        Assert.Equal(DateTime.MaxValue.Date, offer.EndTime.Date);
        Assert.False(offer.IsPending);

        // The wait separates the moment of the start from the moment of initialization, so the
        // two-second tolerance below cannot confuse them.
        world.Advance(TimeSpan.FromMinutes(10));
        world.Manager.SetUpRunningEvents();
        world.Manager.RunEventUpdates();
        // The start is not finished when the update call returns, so the world is stepped until
        // the organizer reports it.
        Assert.True(world.StepUntil(() => offer.IsStarted));
        Assert.Equal(EventClock.Now, offer.StartTime, TimeSpan.FromSeconds(2));
        Assert.Equal(offer.StartTime.AddDays(1), offer.EndTime);
        // The end worked out at the start is also in the stored record, so a later load can go on
        // with the same day.
        Assert.Equal(offer.EndTime, PlainJson.FromJson<IAPSaleEventSaveData>(Prefs.GetString("welcome"))!.GetEndTime());
    }

    [Fact]
    public void A_player_who_has_run_the_initial_offer_and_has_no_record_never_meets_it_again()
    {
        using var world = new EventWorld();
        world.Manager.LocalEvents.Add(Definition<IAPInitialOfferEventDataBlueprint>("welcome", new[] { "a" }));
        // The run is counted but no record is stored. The count has to be there before the visit,
        // when the manager decides what to do with the event.
        world.Manager.EventRunCount.AddRun("welcome");
        world.Visit();
        // The extra steps give a late start its chance to happen, so the checks below do not pass
        // merely because nothing has run yet.
        world.Step(30);
        var offer = world.Manager.GetEventOrganizerFromAll("welcome");
        // Two outcomes are accepted: no organizer, or one that is inactive and not pending. The
        // last argument is only the text shown on failure.
        Assert.True(offer is null or { CurrentState: EventState.Inactive, IsPending: false }, offer?.CurrentState.ToString());
        Assert.DoesNotContain(world.Manager.RunningEventOrganizers, o => o.EventID == "welcome");
        Assert.Equal(1, world.Manager.EventRunCount.GetRunCount("welcome"));
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void The_chain_takes_its_steps_in_order_whatever_was_bought_and_nothing_past_the_last()
    {
        using var world = new EventWorld();
        var chain = Organizer<IAPTreasureEventOrganizer>(world, Definition<IAPTreasureEventDataBlueprint>("chain", new[] { "FREE", "a", "b" }));
        // The index counts from zero, and -1 stands for no step taken yet.
        Assert.Equal(-1, chain.IAPTreasureEventInstance.IAPTreasureEventProgress.LastCompletedStepIndex);
        Assert.False(chain.IsStepCompleted(0));

        chain.UpdateEventProgress_Manual();
        // The free claim took step 0, so buying b gives step 1, although that step sells a. The
        // chain goes by position and does not look up the product.
        chain.OnIAPSuccess("b", true);
        Assert.Equal(new[] { true, true, false }, Given(chain));
        Assert.False(chain.IsCompleted);
        chain.OnIAPSuccess("a", true);
        Assert.Equal(new[] { true, true, true }, Given(chain));
        Assert.True(chain.IsCompleted);

        chain.OnIAPSuccess("b", true);
        // The last of the three steps has index 2, yet after one purchase too many the index reads
        // 3. Code that uses it to pick a step has to check the range first.
        Assert.Equal(3, chain.IAPTreasureEventInstance.IAPTreasureEventProgress.LastCompletedStepIndex);
        Assert.Equal(new[] { true, true, true }, Given(chain));
        Assert.Empty(world.Errors);
    }

    // A payment may come back after the run is over: the manager still finds the run and it gives the step.
    [Theory]
    [InlineData("sale")]
    [InlineData("chain")]
    public void A_purchase_result_that_arrives_after_the_run_ended_still_gives_its_step(string kind)
    {
        using var world = new EventWorld();
        BaseEventDataBlueprint definition = kind == "sale"
            ? Definition<IAPSaleEventDataBlueprint>("offer", new[] { "a" })
            : Definition<IAPTreasureEventDataBlueprint>("offer", new[] { "a" });
        var organizer = Organizer<BaseEventOrganizer>(world, definition);
        // The run had begun an hour before the world's start and lasts a day, so this lands one
        // hour past its end.
        world.Advance(TimeSpan.FromDays(1));
        world.Manager.RunEventUpdates();
        // The result is first stored under the definition's IapID; ProcessIAPPayouts then passes
        // it to the organizer and clears it from the pending list, so the two calls must come in
        // this order.
        world.Manager.SaveIAPResults(definition.IapID, true, "a");
        world.Manager.ProcessIAPPayouts();
        Assert.Empty(world.Manager.PendingIAPResults);
        Assert.Equal(new[] { true }, Given(organizer));
    }

    [Fact]
    public void A_failed_purchase_result_gives_nothing()
    {
        using var world = new EventWorld();
        var sale = Organizer<IAPSaleEventOrganizer>(world, Definition<IAPSaleEventDataBlueprint>("sale", new[] { "a" }));
        world.Manager.SaveIAPResults(sale.BaseEventData.IapID, false, "a");
        world.Manager.ProcessIAPPayouts();
        // A failed result leaves the pending list too, so it is not handled again on the next
        // payout.
        Assert.Empty(world.Manager.PendingIAPResults);
        Assert.Equal(new[] { false }, Given(sale));
        Assert.NotEqual(EventState.PresentingRewards, sale.CurrentState);
    }

    /// <summary>
    /// Each row holds a comma-separated product list and the expected message, where null means
    /// that the check found nothing wrong.
    /// </summary>
    public static TheoryData<string, string?> TreasureChecks => new()
    {
        { "", "This event has no steps!" },
        { "FREE,coins_small", null },
        { "FREE,no_such_product", "\nEvent steps:\nThe event step at index [1] has an invalid Product ID!" },
        { ",coins_small", "\nEvent steps:\nThe event step at index [0] has an empty Product ID!" },
    };

    [Theory]
    [MemberData(nameof(TreasureChecks))]
    public void The_chain_s_check_names_steps_without_a_product_or_with_one_the_store_does_not_sell(string products, string? message)
    {
        using var world = new EventWorld();
        // Split returns at least one entry even for a text of no length, so that case is turned
        // into an empty step list by hand. A leading comma gives a first step with an empty
        // product.
        var definition = Definition<IAPTreasureEventDataBlueprint>("chain", products.Length == 0 ? System.Array.Empty<string>() : products.Split(','));
        Assert.Equal(message, definition.ValidateChildItems());
    }

    [Fact]
    public void The_sale_s_check_puts_back_bad_durations_and_a_running_sale_reads_a_bad_one_as_none()
    {
        using var world = new EventWorld();
        // Two values cannot be read as durations, "soon" and "later". The last duration of 3 hours
        // and the default interval of 12 hours are what the check falls back on.
        var sale = Definition<IAPSaleEventDataBlueprint>("sale", new[] { "FREE" }, new()
        {
            ["_useSeparateActiveDuration"] = true,
            ["_activeDuration"] = "soon",
            ["_lastActiveDuration"] = "0.03:00:00",
            ["_popupIntervals"] = new[] { "0.06:00:00", "later" },
            ["_defaultPopupInterval"] = "0.12:00:00",
        });
        // Reading an unreadable duration gives zero and repairs nothing. Only ValidateChildItems
        // writes the fallback, after which the same getter gives 3 hours.
        Assert.Equal(TimeSpan.Zero, sale.GetActiveDurationFormatted());
        Assert.Equal("The active duration was invalid and has been reset to a previous value.\n"
            + "The popup interval at Element 1 was invalid and has been reset to the default value.", sale.ValidateChildItems());
        Assert.Equal(TimeSpan.FromHours(3), sale.GetActiveDurationFormatted());
        // Only the entry at index 1 is replaced; the good one keeps its value and place.
        Assert.Equal(new[] { "0.06:00:00", "0.12:00:00" }, sale.PopupIntervals);

        // No earlier duration is supplied here, and the reset comes out at one day.
        var offer = Definition<IAPInitialOfferEventDataBlueprint>("welcome", new[] { "a" }, new() { ["_eventDuration"] = "tomorrow" });
        Assert.Equal("The event duration was invalid and has been reset to a previous value.", offer.ValidateChildItems());
        Assert.Equal(TimeSpan.FromDays(1), offer.GetDurationFormatted());
    }
}
