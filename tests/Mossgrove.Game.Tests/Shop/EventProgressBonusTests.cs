/*
 * Feeds bonus texts to the static EventProgressAdReward and checks the parsed type and amount, the
 * reward worked out from 4, and what was logged.
 */
using Mossgrove.Engine;
using Mossgrove.Shop;

namespace Mossgrove.Game.Tests.Shop;

/// <summary>The ad bonus's text as remote configuration writes it: a sign and a whole number, or no bonus at all.</summary>
public sealed class EventProgressBonusTests
{
    /// <summary>
    /// The column four is the reward for a base of 4: x2 gives 8, +5 gives 9, and a rejected text
    /// leaves 4. A bad number and an unknown sign log different messages.
    /// </summary>
    [Theory]
    [InlineData("x2", EventProgressAdReward.BonusType.MULTIPLY, 2, 8, null)]
    [InlineData("X3", EventProgressAdReward.BonusType.MULTIPLY, 3, 12, null)]
    [InlineData("+5", EventProgressAdReward.BonusType.ADD, 5, 9, null)]
    [InlineData("x2.5", EventProgressAdReward.BonusType.NONE, 0, 4, "Unexpected Reward Amount: x2.5")]
    [InlineData("x", EventProgressAdReward.BonusType.NONE, 0, 4, "Unexpected Reward Amount: x")]
    [InlineData("*2", EventProgressAdReward.BonusType.NONE, 0, 4, "Unexpected Reward Type: *")]
    public void A_bonus_text_multiplies_adds_or_is_no_bonus_without_throwing(string text, EventProgressAdReward.BonusType type, int amount, int four,
        string? logged)
    {
        var lines = new List<string>();
        void Hear(LogLevel level, string line) => lines.Add(line);
        // Log.Logged and the bonus are both static, so the finally block removes the handler and
        // resets the bonus even when an assertion fails, keeping them out of later tests.
        Log.Logged += Hear;
        try
        {
            EventProgressAdReward.reset();
            EventProgressAdReward.setReward(text);
            Assert.Equal((type, amount, four), (EventProgressAdReward.bonusType, EventProgressAdReward.bonusAmount, EventProgressAdReward.calculateReward(4)));
            if (logged is null)
                Assert.Empty(lines);
            else
                Assert.Contains(lines, l => l.Contains(logged, StringComparison.Ordinal));
        }
        finally
        {
            Log.Logged -= Hear;
            EventProgressAdReward.reset();
        }
    }
}
