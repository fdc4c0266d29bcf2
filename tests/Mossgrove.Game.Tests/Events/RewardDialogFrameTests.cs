using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Game.Tests.Core;
using Mossgrove.Progression;

namespace Mossgrove.Game.Tests.Events;

/// <summary>
/// A reward dialog's window is as tall as what it shows: one row of rewards makes a shorter window than two, and
/// the space above the count line matches the space below the claim (or the prompt), whatever the number of rows.
/// </summary>
[Collection(CoreWorldCollection.Name)]
public sealed class RewardDialogFrameTests
{
    private static List<EventRewardParameter> Rewards(int count) => Enumerable.Range(0, count)
        .Select(i => new EventRewardParameter { EventReward = i % 2 == 0 ? EventRewardType.Coins : EventRewardType.Rockets, RewardQuantity = 10 + i })
        .ToList();

    [Theory]
    [InlineData(EventRewardPresentationType.DIALOG_AUTO)]
    [InlineData(EventRewardPresentationType.DIALOG_CHEST)]
    [InlineData(EventRewardPresentationType.DIALOG_INTERACTIVE)]
    public void The_window_fits_its_rows_with_even_gaps_above_and_below(EventRewardPresentationType kind)
    {
        var one = Measure(kind, 3);
        var two = Measure(kind, 6);
        foreach (var (rewards, m) in new[] { (3, one), (6, two) })
        {
            Assert.True(m.Above >= 0 && m.Below >= 0, $"{kind}, {rewards} rewards: the contents leave the frame ({m.Above} above, {m.Below} below)");
            Assert.True(Math.Abs(m.Above - m.Below) < 30 && m.Above < 80, $"{kind}, {rewards} rewards: {m.Above} above the count, {m.Below} below the foot");
        }
        // The tap-open kind has one row of slots whatever the count; the others grow by a row.
        if (kind == EventRewardPresentationType.DIALOG_INTERACTIVE)
            Assert.Equal(one.Window, two.Window, 1);
        else
            Assert.True(one.Window < two.Window - 150, $"{kind}: one row in {one.Window}, two rows in {two.Window}");
    }

    [Fact]
    public void The_first_prize_has_popped_in_by_the_time_the_window_has()
    {
        using var world = new EventWorld();
        CollectionEventContent.Register(world.Manager);
        new SceneNode("Rewards").AddComponent<RewardUIManager>().SetGachaBoxComponentLibrary(GachaBoxLibrary.Build());
        var dialog = GRVEventRewardDialog.Template.Instantiate(Kit.Screen("Menu").Node);
        dialog.SetUpDialog((_, _, _) => { }, Rewards(1), "apple_harvest_title", new List<EventRewardTypeFlyToInfo>(), false, "default");
        dialog.OpenDialog();
        var frame = dialog.KitFrame!;
        var frames = 0;
        do
        {
            world.World.Step();
            frames++;
        }
        while (frame.IsOpening && frames < 120);
        // The card must not stand empty once it has landed: the prize grows in while the window settles.
        var body = dialog.RewardIcons[0].Node.Find("Body")!;
        Assert.True(body.LocalScale.X > 0.9f, $"the prize is at {body.LocalScale.X:0.00} of its size when the window has popped in ({frames} frames)");
        Assert.Empty(world.Errors);
    }

    /// <summary>
    /// The tap-open card by taps on the words it shows: "Tap to open!" opens the gift, "Tap to collect!" collects; the
    /// prizes that come out stand as one row about the gift's middle, a lone one where the gift stood.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_tap_open_card_takes_taps_on_its_words_and_centres_its_prizes_on_the_gift(int count)
    {
        using var world = new EventWorld();
        CollectionEventContent.Register(world.Manager);
        new SceneNode("Rewards").AddComponent<RewardUIManager>().SetGachaBoxComponentLibrary(GachaBoxLibrary.Build());
        var dialog = InteractableEventRewardDialog.Template.Instantiate(Kit.Screen("Menu").Node);
        var done = 0;
        dialog.SetUpDialog((_, _, _) => done++, Rewards(count), "raindrop_rally_title", new List<EventRewardTypeFlyToInfo>(), false, 1, "default");
        dialog.OpenDialog();
        world.World.Step(90);
        var gift = dialog.Node.FindDeep("Gift")!.GetComponent<RectBox>()!.ScreenBounds.Center;
        TapWords(world, dialog.Node, "Tap to open!");
        world.World.Step(90);
        var prizes = dialog.RewardIcons.Select(i => i.Node.GetComponent<RectBox>()!.ScreenBounds.Center.X).ToList();
        Assert.Equal(count, prizes.Count);
        Assert.True(Math.Abs(prizes.Average() - gift.X) < 2, $"{count} prizes about {prizes.Average():0}, the gift at {gift.X:0}");
        TapWords(world, dialog.Node, "Tap to collect!");
        world.World.Step(90);
        Assert.Equal(1, done);
        Assert.Empty(world.Errors);
    }

    /// <summary>The chest card by taps on its words: "Tap the chest!" opens the chest as a tap on the chest does, once.</summary>
    [Fact]
    public void The_chest_card_opens_by_a_tap_on_the_words_that_name_the_chest()
    {
        using var world = new EventWorld();
        CollectionEventContent.Register(world.Manager);
        new SceneNode("Rewards").AddComponent<RewardUIManager>().SetGachaBoxComponentLibrary(GachaBoxLibrary.Build());
        var dialog = GRVChestEventRewardDialog.Template.Instantiate(Kit.Screen("Menu").Node);
        dialog.SetUpChestDialog((_, _, _) => { }, Rewards(3), "rocket_rally_title", new List<EventRewardTypeFlyToInfo>(), false, "CHEST", ChestRewardType.Gold, "default");
        dialog.OpenDialog();
        world.World.Step(90);
        TapWords(world, dialog.Node, "Tap the chest!");
        world.World.Step(90);
        Assert.Equal(GRVChestEventRewardDialog.AnimationState.OpenChestIdle, dialog.State);
        Assert.Equal(3, dialog.RewardIcons.Count);
        // Opened, the words have gone and the claim takes over.
        TapWords(world, dialog.Node, "Collect");
        world.World.Step();
        Assert.True(dialog.State >= GRVChestEventRewardDialog.AnimationState.HideChest, $"the claim left the chest {dialog.State}");
        Assert.Empty(world.Errors);
    }

    private static void TapWords(EventWorld world, SceneNode dialog, string words)
    {
        var label = dialog.GetComponentsInChildren<Label>(false).First(l => l.Text == words && l.Node.ActiveInHierarchy);
        var at = label.Box.ScreenBounds.Center;
        Assert.True(world.World.World.Ui.CanTap(world.World.World.Ui.FindControl(words)!, out _), $"\"{words}\" takes no tap");
        world.World.World.Input.FeedPointer(true, at);
        world.World.Step();
        world.World.World.Input.FeedPointer(false, at);
        world.World.Step();
    }

    private static (float Above, float Below, float Window) Measure(EventRewardPresentationType kind, int count)
    {
        using var world = new EventWorld();
        CollectionEventContent.Register(world.Manager);
        new SceneNode("Rewards").AddComponent<RewardUIManager>().SetGachaBoxComponentLibrary(GachaBoxLibrary.Build());
        var parent = Kit.Screen("Menu").Node;
        EventRewardDialogDone done = (_, _, _) => { };
        var none = new List<EventRewardTypeFlyToInfo>();
        IEventRewardDialog dialog;
        switch (kind)
        {
            case EventRewardPresentationType.DIALOG_CHEST:
                dialog = GRVChestEventRewardDialog.Template.Instantiate(parent);
                dialog.SetUpChestDialog(done, Rewards(count), "rocket_rally_title", none, false, "CHEST", ChestRewardType.Gold, "default");
                break;
            case EventRewardPresentationType.DIALOG_INTERACTIVE:
                dialog = InteractableEventRewardDialog.Template.Instantiate(parent);
                dialog.SetUpDialog(done, Rewards(count), "raindrop_rally_title", none, false, 1, "default");
                break;
            default:
                dialog = GRVEventRewardDialog.Template.Instantiate(parent);
                dialog.SetUpDialog(done, Rewards(count), "apple_harvest_title", none, false, "default");
                break;
        }
        dialog.OpenDialog();
        world.World.Step(90);
        // The chest is measured open, with its claim at the foot.
        if (dialog is GRVChestEventRewardDialog chest)
        {
            chest.OpenChest();
            world.World.Step(90);
        }
        var node = dialog.Node;
        var frame = node.GetComponentInChildren<DialogFrame>()!;
        var content = frame.Content.ScreenBounds;
        var labels = node.GetComponentsInChildren<Label>(true);
        var countLine = labels.First(l => l.Text.StartsWith("Prizes", StringComparison.Ordinal)).Box.ScreenBounds;
        var foot = kind == EventRewardPresentationType.DIALOG_INTERACTIVE
            ? labels.First(l => l.Text.StartsWith("Tap", StringComparison.Ordinal)).Box.ScreenBounds
            : node.FindDeep("ClaimButton")!.GetComponent<RectBox>()!.ScreenBounds;
        Assert.Empty(world.Errors);
        return (content.YMax - countLine.YMax, foot.Y - content.Y, frame.Window.ScreenBounds.Height);
    }
}
