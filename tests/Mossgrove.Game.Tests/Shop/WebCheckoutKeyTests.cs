/*
 * Checks the web checkout's scramble, its keys and its price in cents without starting the game.
 * WebCheckoutKeys.Load takes the keys from the settings or from a set kept in the data folder, and
 * GetMangle then picks one by call kind. GetMangle reads them from the static
 * WebCheckoutServices.Keys, so its test resets the statics before and after itself.
 */
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Desktop;
using Mossgrove.Platform;
using Mossgrove.Shop;

namespace Mossgrove.Game.Tests.Shop;

/// <summary>The shared scramble of the checkout calls and where its keys come from.</summary>
public sealed class WebCheckoutKeyTests
{
    /// <summary>
    /// The second row takes characters near both ends of the 16-bit range, in text and mangle
    /// alike, so arithmetic that passes either end must still come back.
    /// </summary>
    [Theory]
    [InlineData("{\n  \"user_id\": \"p1\",\n  \"item_price\": 199\n}", "Qz9", 40)]
    [InlineData("\uFFF0 high and \u0001 low", "\uFFFF\u0000", 0)]
    public void The_scramble_keeps_the_length_and_comes_back(string text, string mangle, int offset)
    {
        var scrambled = CloudCodeScramble.Scramble(text, mangle, offset);
        Assert.Equal(text.Length, scrambled.Length);
        Assert.NotEqual(text, scrambled);
        Assert.Equal(text, CloudCodeScramble.Unscramble(scrambled, mangle, offset));
    }

    [Fact]
    public void Keys_come_from_the_settings_or_from_one_set_kept_for_the_data_folder()
    {
        var configured = new ServiceSettings(new Dictionary<string, string>
        {
            [ServiceKeys.WebCheckoutLinkMangle] = "aa",
            [ServiceKeys.WebCheckoutValidateMangle] = "bb",
            [ServiceKeys.WebCheckoutConsumeMangle] = "cc",
            [ServiceKeys.WebCheckoutFallbackMangle] = "dd",
            [ServiceKeys.WebCheckoutOffset] = "7",
        });
        using var dir = new TempDir();
        var files = new SafeFile(dir.Path);
        var fromSettings = WebCheckoutKeys.Load(configured, files);
        Assert.Equal(new[] { "aa", "bb", "cc" }, fromSettings.Mangles);
        Assert.Equal(("dd", 7), (fromSettings.Fallback, fromSettings.Offset));
        // Settings that hold the keys leave no local file behind, so the next load starts from an
        // empty folder.
        Assert.False(files.Exists(WebCheckoutKeys.LocalFile));

        var made = WebCheckoutKeys.Load(new ServiceSettings(), files);
        var again = WebCheckoutKeys.Load(new ServiceSettings(), files);
        Assert.True(made.IsComplete);
        Assert.Equal(made.Mangles, again.Mangles);
        Assert.Equal((made.Fallback, made.Offset), (again.Fallback, again.Offset));
        Assert.DoesNotContain(made.Mangles[0], made.ToString());
    }

    /// <summary>
    /// Indexes 0 to 2 read Mangles in order; 3 is one past its end and -1 lies before it, and both
    /// give the fallback instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, "aa")]
    [InlineData(2, "cc")]
    [InlineData(3, "dd")]
    [InlineData(-1, "dd")]
    public void Each_call_kind_has_its_mangle_and_any_other_index_the_fallback(int index, string mangle)
    {
        Statics.ResetAll();
        WebCheckoutServices.Keys = new WebCheckoutKeys { Mangles = new[] { "aa", "bb", "cc" }, Fallback = "dd", Offset = 3 };
        try
        {
            Assert.Equal(mangle, new WebPayments_GameCode_Implementation().GetMangle(index));
        }
        finally
        {
            Statics.ResetAll();
        }
    }

    /// <summary>
    /// Attribute arguments cannot be decimals, so 19.99 comes as a double, is cast to the decimal
    /// 19.99 and gives 1999.
    /// </summary>
    [Theory]
    [InlineData(1.99, 199)]
    [InlineData(4.99, 499)]
    [InlineData(19.99, 1999)]
    public void The_price_goes_to_the_endpoints_in_cents(double price, int cents) => Assert.Equal(cents, WebPaymentHandler.PriceInCents((decimal)price));
}
