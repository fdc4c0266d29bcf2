/*
 * Pins down the text and signature that the event service receives. VossarkAuthenticator escapes
 * and joins the fields, then signs them; VossarkRequestPayloadFormatter turns values into form
 * text, adds the common fields and signs the result. Its order of calls is Initialize, FormatData,
 * InjectCommonData, SignEventData, so that the common fields are covered by the signature.
 */
using Mossgrove.Analytics;

namespace Mossgrove.Game.Tests.Analytics;

public sealed class SignatureTests
{
    [Fact]
    public void Signature_matches_a_vector_computed_by_hand()
    {
        // HMAC-SHA1, keyed "s3cret", of "a=1&b=x+y%7E%2F" followed by "s3cret", in Base64.
        var data = new Dictionary<string, string> { ["b"] = "x y~/", ["a"] = "1" };
        // The dictionary lists b first, yet the signed text starts with a: keys are sorted, so
        // insertion order cannot change a signature.
        Assert.Equal("a=1&b=x+y%7E%2F", VossarkAuthenticator.SignedText(data));
        Assert.Equal("6p6kBESBGJdGsGcGKIPos7OkAyE=", new VossarkAuthenticator().Sign(data, "s3cret"));
        var reordered = new Dictionary<string, string> { ["a"] = "1", ["b"] = "x y~/" };
        Assert.Equal(new VossarkAuthenticator().Sign(data, "s3cret"), new VossarkAuthenticator().Sign(reordered, "s3cret"));
    }

    /// <summary>
    /// Letters, digits, hyphen, dot and underscore stay, a space becomes a plus, and other
    /// characters become their UTF-8 bytes in hex, so "é" takes two escapes. Uri.EscapeDataString
    /// would not do here: it keeps the tilde and writes a space as %20.
    /// </summary>
    [Theory]
    [InlineData("a b", "a+b")]
    [InlineData("~*()", "%7E%2A%28%29")]
    [InlineData("A-z.0_9", "A-z.0_9")]
    [InlineData("é", "%C3%A9")]
    [InlineData("", "")]
    public void Values_are_escaped_with_upper_case_hex(string value, string escaped) =>
        Assert.Equal(escaped, VossarkAuthenticator.EscapeString(value));

    [Fact]
    public void Form_values_follow_the_wire_rules()
    {
        var formatter = new VossarkRequestPayloadFormatter();
        formatter.Initialize("app1", "k", "linux", "1.2");
        var form = formatter.FormatData(new Dictionary<string, object?>
        {
            ["t"] = true,
            ["f"] = false,
            ["n"] = null,
            ["i"] = 42L,
            ["d"] = 1.5,
            ["s"] = (double)(1234f / 1000f),
            ["x"] = "text",
        }, true);
        // Booleans become 1 and 0, and null becomes empty text. The quotient is a float widened to
        // double, about 1.23399996757507324, and is written with 15 significant digits; a
        // round-trip format would add digits and change the signed text.
        Assert.Equal(("1", "0", "", "42", "1.5", "1.23399996757507", "text"), (form["t"], form["f"], form["n"], form["i"], form["d"], form["s"], form["x"]));
        formatter.InjectCommonData(form);
        formatter.SignEventData(form, null);
        Assert.Equal(("app1", "1.2", "linux"), (form["app"], form["version"], form["platform"]));
        // A SHA-1 hash has 20 bytes, which is 28 characters in Base64.
        Assert.Equal(28, form["signature"].Length);
    }

    [Fact]
    public void A_batch_is_one_signed_array_of_individually_signed_events()
    {
        var formatter = new VossarkRequestPayloadFormatter();
        formatter.Initialize("app1", "k", "linux", "1.2");
        var one = new Dictionary<string, object?> { ["uuid"] = "u1", ["event"] = "action" };
        var two = new Dictionary<string, object?> { ["uuid"] = "u2", ["event"] = "action" };
        // Runs the whole formatting sequence and returns the array and the outer signature joined
        // by a bar. The callers split on that bar, so no event value may contain one.
        string BatchSignature(params Dictionary<string, object?>[] events)
        {
            var form = formatter.FormatData(new Dictionary<string, object?> { ["events"] = events.ToList() }, true);
            formatter.InjectCommonData(form);
            formatter.SignEventData(form, null);
            return form["events"] + "|" + form["signature"];
        }
        var batch = BatchSignature(one, two);
        var array = Newtonsoft.Json.Linq.JArray.Parse(batch.Split('|')[0]);
        Assert.Equal(2, array.Count);
        var first = array[0].ToObject<Dictionary<string, string>>()!;
        var signature = first["signature"];
        // Each element carries its own signature over its other fields, made with the same key as
        // the outer one.
        first.Remove("signature");
        Assert.Equal(new VossarkAuthenticator().Sign(first, "k"), signature);
        // Changing one field of one event must change the outer signature too. The first batch is
        // already text, so this edit does not touch it.
        two["uuid"] = "u3";
        Assert.NotEqual(batch.Split('|')[1], BatchSignature(one, two).Split('|')[1]);
    }
}
