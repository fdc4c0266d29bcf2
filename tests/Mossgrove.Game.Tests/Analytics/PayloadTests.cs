/*
 * Checks the values that analytics payloads compute for themselves: the random attempt id, and the
 * split of amounts into a base and a power of ten. Each calculation is tested directly through its
 * static method and again through a payload that uses it.
 */
using Mossgrove.Analytics;

namespace Mossgrove.Game.Tests.Analytics;

public sealed class PayloadTests
{
    [Fact]
    public void Attempt_ids_are_new_each_time_and_carry_no_base64_padding_or_symbols()
    {
        var ids = Enumerable.Range(0, 200).Select(_ => new LevelsAttemptAnalyticPayload().AttemptId).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        // Sixteen bytes take 24 Base64 characters, two of them padding, hence at most 22. An id
        // gets shorter still when a plus or slash is dropped.
        Assert.All(ids, id => Assert.True(id.Length <= 22 && id.All(char.IsAsciiLetterOrDigit), id));
        var payload = new LevelsAttemptAnalyticPayload();
        Assert.NotNull(payload.BoosterInfo);
        Assert.NotNull(payload.PowerupInfo);
        Assert.NotNull(payload.WinstreakInfo);
    }

    [Fact]
    public void Attempt_ids_are_the_bytes_in_base64_less_its_padding_and_symbols()
    {
        // The fixed seed gives the same byte arrays on every run, so a failure can be repeated.
        var random = new Random(7);
        // These arrays are rich in the characters to be removed. The last, 0xFB 0xFF, encodes as
        // "+/8=" and must shrink to "8".
        var cases = new List<byte[]> { new byte[16], Enumerable.Repeat((byte)0xFF, 16).ToArray(), Enumerable.Repeat((byte)0xFB, 16).ToArray(), new byte[] { 0xFB, 0xFF } };
        for (var i = 0; i < 50; i++)
        {
            var bytes = new byte[random.Next(1, 20)];
            random.NextBytes(bytes);
            cases.Add(bytes);
        }
        foreach (var bytes in cases)
            Assert.Equal(Convert.ToBase64String(bytes).Replace("=", "").Replace("+", "").Replace("/", ""), LevelsAttemptAnalyticPayload.AttemptIdOf(bytes));
    }

    [Theory]
    [InlineData(0f, 0.0, 1)]
    [InlineData(1f, 1.0, 0)]
    [InlineData(10f, 1.0, 1)]
    [InlineData(7f, 7.0, 0)]
    [InlineData(500f, 5.0, 2)]
    [InlineData(1500f, 1.5, 3)]
    [InlineData(0.25f, 2.5, -1)]
    [InlineData(-5f, -5.0, 0)]
    [InlineData(float.NaN, 0.0, 1)]
    [InlineData(float.PositiveInfinity, 0.0, 1)]
    public void Numbers_split_into_a_base_and_a_power_of_ten(float value, double expectedBase, int expectedExp)
    {
        // 1500 becomes 1.5 with exponent 3, and 0.25 becomes 2.5 with exponent -1. Zero, NaN and
        // infinity have no such form and all give base 0 with exponent 1. The base is compared to
        // five decimals because it comes from a float.
        var parts = CurrencyAnalyticPayload.SplitFloat(value);
        Assert.Equal(expectedBase, parts.Base, 5);
        Assert.Equal(expectedExp, parts.Exp);
    }

    [Fact]
    public void Currency_record_splits_amount_and_balance()
    {
        var p = new CurrencyAnalyticPayload("coins", "gameplay", "level", "t", 1500, 0, "st", "n", 2, "d", "tx");
        // The amount of 1500 and the balance of 0 are split separately, into (1.5, 3) and (0, 1).
        Assert.Equal((1.5, 3, 0.0, 1), (Math.Round(p.AmountBase, 5), p.AmountExp, p.CurrencyBalanceBase, p.CurrencyBalanceExp));
        Assert.Equal(("coins", "gameplay", "level", "t", "st", "n", 2, "d", "tx"),
            (p.CurrencyName, p.Source, p.Subsource, p.ItemType, p.ItemSubtype, p.ItemName, p.ItemCount, p.Details, p.TransactionId));
    }
}
