using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Game.Tests.Core;

namespace Mossgrove.Game.Tests.Events;

/// <summary>
/// The starting dialog's sentence: its format takes the step's goal, the goal's name, the reward's amount (1 for a
/// reward that is always one) and the reward's name, in that order; the shipped format names the goal and the prize.
/// </summary>
[Collection(CoreWorldCollection.Name)]
public sealed class CollectionDescriptionTests
{
    [Theory]
    [InlineData(EventRewardType.Coins, 150, "{0}|{1}|{2}|{3}", "20|20 Apples|150|150 Coins")]
    [InlineData(EventRewardType.x2Multiplier, 30, "{0}|{1}|{2}|{3}", "20|20 Apples|1|Double Progress")]
    [InlineData(EventRewardType.Coins, 150, null, "Collect 20 Apples to win 150 Coins!")]
    public void The_description_is_formed_from_the_goal_and_the_first_reward_of_the_current_step(EventRewardType type, int quantity, string? format,
        string expected)
    {
        using var world = new EventWorld();
        CollectionEventContent.Register(world.Manager);
        CollectionEventFixture.Running(world.Manager, "orchard", "RedGems", new[] { 20, 40 }, new[] { 5 },
            new EventRewardParameter { EventReward = type, RewardQuantity = quantity });
        var dialog = CollectionEventStartingDialog.Template(CollectionEventTheme.Orchard).Instantiate(Kit.Screen("Menu").Node);
        dialog.SetUpDialog("orchard", null);
        if (format != null)
            dialog._eventDescriptionString = format;
        Assert.Equal(expected, dialog.CreateEventDescription());
        Assert.Empty(world.Errors);
    }
}
