/*
 * Opens the reward dialog with decorations mixed among other rewards and with a decoration alone,
 * and checks what it shows and what it reports when claimed. Open sets up the dialog with a
 * callback that adds each report to a list, and returns both. A test first checks the open dialog,
 * then calls ClaimWhenAllowed and steps the world until the list fills, because the report is
 * waited for rather than expected at once.
 */
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Game.Tests.Core;

namespace Mossgrove.Game.Tests.Events;

/// <summary>
/// The game's reward dialog keeps decorations apart: a mixed set shows the rest (tokens summed) and hands the
/// decorations back for a dialog of their own; without the idle game that one shows nothing and can be claimed at once.
/// </summary>
[Collection(CoreWorldCollection.Name)]
public sealed class SkinRewardDialogTests
{
    /// <summary>
    /// Business and decoration are the same for each call, so the skin name alone tells two of
    /// these rewards apart.
    /// </summary>
    private static EventRewardParameter Skin(string name) =>
        new() { EventReward = EventRewardType.IdleSkin, RewardQuantity = 1, IdleBusinessName = "teahouse", IdleDecorationName = "sign", IdleSkinName = name };

    private static (GRVEventRewardDialog Dialog, List<(List<EventRewardParameter> Rewards, EventRewardDialogDoneStatus Status)> Done) Open(
        EventWorld world, List<EventRewardParameter> rewards)
    {
        CollectionEventContent.Register(world.Manager);
        // The callback captures this list, so reports that arrive after Open has returned still
        // reach the caller.
        var done = new List<(List<EventRewardParameter>, EventRewardDialogDoneStatus)>();
        var dialog = GRVEventRewardDialog.Template.Instantiate(Kit.Screen("Menu").Node);
        dialog.SetUpDialog((_, given, status) => done.Add((given, status)), rewards, "rocket_rally_title", new List<EventRewardTypeFlyToInfo>(), false, "default");
        dialog.OpenDialog();
        return (dialog, done);
    }

    [Fact]
    public void A_mixed_set_shows_the_rest_with_tokens_summed_and_hands_the_decorations_back_in_reverse()
    {
        using var world = new EventWorld();
        // The two decorations and the two token rewards are interleaved, so both the sorting out
        // and the summing have to work across gaps.
        var rewards = new List<EventRewardParameter>
        {
            new() { EventReward = EventRewardType.Coins, RewardQuantity = 100 }, Skin("A"),
            new() { EventReward = EventRewardType.Currency_3, RewardQuantity = 10 }, Skin("B"),
            new() { EventReward = EventRewardType.Currency_3, RewardQuantity = 5 },
        };
        var (dialog, done) = Open(world, rewards);
        Assert.False(dialog.DisplayingIdleRewards);
        // Coins keep their 100, and the tokens become one entry of 10 + 5 = 15. Five rewards went
        // in, two remain to show.
        Assert.Equal(new[] { (EventRewardType.Coins, 100), (EventRewardType.Currency_3, 15) },
            dialog.Rewards.Select(r => (r.EventReward, r.RewardQuantity)));
        Assert.Equal(2, dialog.RewardIcons.Count);
        Assert.True(dialog.TitleShown);
        ClaimWhenAllowed(world, dialog);
        Assert.True(world.StepUntil(() => done.Count > 0, 600));
        // Single also fails if the dialog reports more than once. REMAKE comes with the
        // decorations that still need a dialog.
        Assert.Equal(EventRewardDialogDoneStatus.REMAKE, done.Single().Status);
        // They went in as A, B and come back as B, A, so whoever shows them next must not count on
        // the input order.
        Assert.Equal(new[] { "B", "A" }, done.Single().Rewards.Select(r => r.IdleSkinName));
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void Decorations_alone_without_the_idle_game_show_no_icon_count_themselves_on_the_ribbon_and_report_none_once_claimed()
    {
        using var world = new EventWorld();
        var (dialog, done) = Open(world, new List<EventRewardParameter> { Skin("A") });
        Assert.True(dialog.DisplayingIdleRewards);
        // The event's title gives way; with no season's banner in its place the ribbon says how many were won, once.
        Assert.False(dialog.SeasonBanner!.Node.ActiveSelf);
        Assert.True(dialog.TitleShown);
        // The expected title is the localized format filled with 1, the number of decorations
        // passed in.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, EventStrings.Get("reward_dialog_skin_count"), 1), dialog.TitleText);
        Assert.DoesNotContain(EventStrings.Get("rocket_rally_title"), dialog.TitleText);
        Assert.False(dialog.RewardLineShown);
        Assert.Empty(dialog.RewardIcons);
        Assert.Equal(("", false), (dialog.SingleSkinName, dialog.SingleSkinDetailsShown));
        ClaimWhenAllowed(world, dialog);
        Assert.True(world.StepUntil(() => done.Count > 0, 600));
        // NONE, unlike REMAKE in the mixed case: the decoration was this dialog's own content, so
        // no further dialog is asked for.
        Assert.Equal(EventRewardDialogDoneStatus.NONE, done.Single().Status);
        // The report may come before the dialog is gone, hence a second wait.
        Assert.True(world.StepUntil(() => dialog.IsDestroyed, 60));
        Assert.Empty(world.Errors);
    }

    private static void ClaimWhenAllowed(EventWorld world, GRVEventRewardDialog dialog)
    {
        // The search includes inactive nodes, so the button is found even while it is hidden;
        // Single throws unless exactly one matches.
        var claim = dialog.Node.GetComponentsInChildren<Button>(true).Single(b => b.Node.Name == "ClaimButton");
        Assert.True(world.StepUntil(() => claim.Interactable, 300), "the claim allowed");
        // Invoking the event directly involves no pointer input, so the wait above is what holds
        // the claim back until the button accepts it.
        claim.OnClick.Invoke();
    }
}
