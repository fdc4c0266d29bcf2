/*
 * Builds a single collection step row on the dialog screen and steps the world once before reading
 * any corners. StepRow fills the header with references to the nodes it made, and the test reaches
 * the reward, the row around it and the leaderboard prize through that header.
 */
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Game.Tests.Core;

namespace Mossgrove.Game.Tests.Events;

/// <summary>The collection dialogs' step row: the leaderboard's top prize stands inside the row, clear of the step's reward.</summary>
[Collection(CoreWorldCollection.Name)]
public sealed class CollectionStepRowTests
{
    [Fact]
    public void The_top_prize_stands_inside_the_row_and_clear_of_the_steps_reward()
    {
        using var world = new CoreWorld();
        var header = new CollectionEventHeader();
        CollectionEventArt.StepRow(Kit.Screen("Dialog").Node, header, CollectionEventTheme.Orchard, -340);
        world.Step();
        var row = header.RewardIconParent!.Parent!.GetComponent<RectBox>()!.GetWorldCorners();
        var reward = header.RewardIconParent.GetComponent<RectBox>()!.GetWorldCorners();
        var prize = header._leaderboardPrizeRewardParent!.GetComponent<RectBox>()!.GetWorldCorners();
        // Corner 0 is taken as the lowest X and Y and corner 2 as the highest. Two boxes are apart
        // once one ends before the other begins on either axis; touching edges count as apart.
        var apart = prize[0].X >= reward[2].X || prize[2].X <= reward[0].X || prize[0].Y >= reward[2].Y || prize[2].Y <= reward[0].Y;
        Assert.True(apart, $"prize {prize[0]}..{prize[2]}, reward {reward[0]}..{reward[2]}");
        Assert.True(prize[0].X >= row[0].X && prize[2].X <= row[2].X && prize[0].Y >= row[0].Y && prize[2].Y <= row[2].Y,
            $"prize {prize[0]}..{prize[2]}, row {row[0]}..{row[2]}");
    }
}
