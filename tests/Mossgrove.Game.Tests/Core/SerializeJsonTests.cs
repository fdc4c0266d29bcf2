/*
 * Pins down how the game's JSON helper writes and reads objects, with small types declared here as
 * the data. A read that fails logs to the world's errors and hands back the caller's fallback,
 * while a failed write throws, so the tests look at the error list or at the exception.
 * SubclassConverter is passed in both directions when a member is declared as an abstract base,
 * because plain text keeps no record of the concrete class.
 */
using Mossgrove.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Game.Tests.Core;

/// <summary>
/// The gap between 0 and 2 shows that the number written is the declared value, not the member's
/// position.
/// </summary>
public enum JsonTestMood
{
    Calm = 0,
    Busy = 2,
}

public abstract class JsonTestShape
{
    public string Label = "";
}

public sealed class JsonTestCircle : JsonTestShape
{
    public float Radius;
}

public sealed class JsonTestBox : JsonTestShape
{
    public JsonTestShape? Inner;
}

public sealed class JsonTestOutsider
{
    public int Value;
}

public sealed class JsonTestRecord
{
    public JsonTestMood Mood = JsonTestMood.Busy;
    public string? Note;
    public double Whole = 3;
    public List<int> Items = new() { 7 };
    public JsonTestShape? Main;
    public List<JsonTestShape> Shapes = new();
}

[Collection(CoreWorldCollection.Name)]
public sealed class SerializeJsonTests : IDisposable
{
    private readonly CoreWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void Writes_with_the_shared_defaults_and_reads_back()
    {
        var text = SerializeJSON.ToJson(new JsonTestRecord());
        Assert.Contains("\n  \"Mood\": 2,", text);
        Assert.Contains("\"Note\": null", text);
        Assert.Contains("\"Whole\": 3.0", text);
        Assert.Contains("\"Mood\": \"Busy\"", SerializeJSON.ToJson(new JsonTestRecord(), convertEnumToString: true));

        // Names and numbers both read; a list the constructor filled receives the items read after its own.
        var read = SerializeJSON.FromJson<JsonTestRecord>("{\"Mood\":\"Calm\",\"Items\":[1,2]}")!;
        Assert.Equal(JsonTestMood.Calm, read.Mood);
        Assert.Equal(new[] { 7, 1, 2 }, read.Items);
        Assert.Equal(JsonTestMood.Busy, SerializeJSON.FromJson<JsonTestRecord>("{\"Mood\":2}")!.Mood);
        Assert.Empty(_w.Errors);
    }

    [Fact]
    public void Untyped_maps_keep_their_value_types()
    {
        var map = SerializeJSON.FromJson<Dictionary<string, object>>("{\"n\":5,\"x\":0.5,\"when\":\"2026-01-01T12:00:00Z\",\"b\":true}")!;
        // With object as the value type the reader picks the type from the text: 5 becomes a long,
        // not an int, and the date stays a string until a DateTime is asked for, as below.
        Assert.IsType<long>(map["n"]);
        Assert.IsType<double>(map["x"]);
        Assert.IsType<string>(map["when"]);
        Assert.IsType<bool>(map["b"]);
        var dated = SerializeJSON.FromJson<Dictionary<string, DateTime>>("{\"when\":\"2026-01-01T12:00:00Z\"}")!;
        Assert.Equal(2026, dated["when"].Year);
    }

    /// <summary>
    /// The cases are no text, text cut off inside an array, an array where an object is expected,
    /// and a complete object followed by more text. The last shows that the reader checks on to the
    /// end of the text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"Mood\": [")]
    [InlineData("[1, 2]")]
    [InlineData("{} trailing")]
    public void Unreadable_text_gives_the_default_and_two_error_lines(string text)
    {
        var fallback = new JsonTestRecord { Note = "fallback" };
        Assert.Same(fallback, SerializeJSON.FromJson(text, fallback));
        var errors = _w.Errors.ToList();
        Assert.Equal(2, errors.Count);
        Assert.Equal($"Error parsing json for {typeof(JsonTestRecord).FullName}: {text}", errors[0]);
    }

    [Fact]
    public void Subclass_values_travel_in_a_two_member_wrapper()
    {
        var converter = new SubclassConverter(typeof(JsonTestShape));
        var record = new JsonTestRecord
        {
            Main = new JsonTestCircle { Label = "sun", Radius = 2 },
            Shapes = { new JsonTestBox { Label = "crate", Inner = new JsonTestCircle { Radius = 1 } } },
        };
        var text = SerializeJSON.ToJson(record, converter);
        var main = (JObject)JObject.Parse(text)["Main"]!;
        Assert.Equal(new[] { "Type", "Object" }, main.Properties().Select(p => p.Name));
        Assert.Equal("JsonTestCircle", (string?)main["Type"]);
        // A member of the same base inside a wrapped value is written plainly.
        var inner = JObject.Parse(text)["Shapes"]![0]!["Object"]!["Inner"]!;
        Assert.Null(inner["Type"]);
        Assert.Equal(1f, (float)inner["Radius"]!);

        // Such a plain member cannot be read back into its abstract base, so the round trip leaves it out.
        ((JsonTestBox)record.Shapes[0]).Inner = null;
        text = SerializeJSON.ToJson(record, converter);
        var back = SerializeJSON.FromJson<JsonTestRecord>(text, null, converter)!;
        // IsType demands the exact class, so these lines prove that the wrapper's Type name chose
        // the subclass.
        Assert.Equal(2, Assert.IsType<JsonTestCircle>(back.Main).Radius);
        Assert.Equal("crate", Assert.IsType<JsonTestBox>(Assert.Single(back.Shapes)).Label);
        Assert.Empty(_w.Errors);
    }

    /// <summary>
    /// The three names are the abstract base itself, a real class outside its hierarchy, and a
    /// class that does not exist. The first two resolve, so the error carries their full name; the
    /// third is checked only up to the colon.
    /// </summary>
    [Theory]
    [InlineData("JsonTestShape", "Invalid type received: Mossgrove.Game.Tests.Core.JsonTestShape")]
    [InlineData("JsonTestOutsider", "Invalid type received: Mossgrove.Game.Tests.Core.JsonTestOutsider")]
    [InlineData("NoSuchClassAnywhere", "Invalid type received: ")]
    public void A_wrapper_naming_no_subclass_fails_the_read(string typeName, string error)
    {
        var text = $"{{\"Main\": {{\"Type\": \"{typeName}\", \"Object\": {{}}}}}}";
        Assert.Null(SerializeJSON.FromJson<JsonTestRecord>(text, null, new SubclassConverter(typeof(JsonTestShape))));
        Assert.StartsWith(error, _w.Errors.Last());
    }

    [Fact]
    public void A_converter_for_the_root_object_class_converts_nothing()
    {
        // The constructor reports the misuse instead of throwing, and the converter then turns
        // down even a class that derives from object.
        var converter = new SubclassConverter(typeof(object));
        Assert.Equal("Do not use SubclassConverter with the object type", Assert.Single(_w.Errors));
        Assert.False(converter.CanConvert(typeof(JsonTestCircle)));
    }

    [Fact]
    public void Writing_a_loop_raises_to_the_caller()
    {
        var box = new JsonTestBox();
        // The box contains itself, so writing it would have no end; Json.NET detects the loop and
        // throws, and the helper lets the exception through.
        box.Inner = box;
        Assert.Throws<JsonSerializationException>(() => SerializeJSON.ToJson(box));
    }
}
