/*
 * Checks how PlainJson writes and reads records: which fields take part, what missing or null
 * values become, which text is refused, and that numbers survive a round trip. The nested Level
 * type and its relatives cover the supported field kinds together with members that must be left
 * out. Reading has a fast path for plain text and a fuller document reader, and the last test
 * requires both to give the same outcome.
 */
namespace Mossgrove.Engine.Tests;

public sealed class PlainJsonTests
{
    /// <summary>
    /// The gap before 5 makes the stored value differ from the member's position, so writing an
    /// index instead of the value would be noticed.
    /// </summary>
    public enum Goal
    {
        None,
        Score,
        Collect = 5,
    }

    public class Progress
    {
        public int baseValue = 7;
    }

    public sealed class Item
    {
        public int count = 3;
        public string label = "x";
    }

    /// <summary>
    /// Initialisers are deliberately not the type defaults: a field that keeps its initial value
    /// can be told from one that was reset to zero or null.
    /// </summary>
    public sealed class Level : Progress
    {
        public string? name = "init";
        /// <summary>
        /// Private, but the attribute brings it into the text under its field name, underscore
        /// included.
        /// </summary>
        [Stored] private Goal _goalType = Goal.Score;
        [Stored] private List<Item> _data = new();
        /// <summary>
        /// Private and unmarked, so it is neither written nor read.
        /// </summary>
        private int _hidden = 4;
        [NonSerialized] public int skipped = 2;
        public List<Item> items = new();
        public List<int>? numbers;
        public Item[]? cells;
        public Goal[]? goals;
        public Item nested = new() { count = 4 };
        public float f = 0.3f;
        public double d = 0.1;
        public bool flag;
        public long big = 1L << 40;
        /// <summary>
        /// The dictionary, the date below it and the auto-property are expected to be absent from
        /// the written text.
        /// </summary>
        public Dictionary<string, int> byName = new() { ["a"] = 1 };
        public DateTime when;

        public int Prop { get; set; } = 9;

        public Goal GoalType { get => _goalType; set => _goalType = value; }

        public List<Item> Data => _data;

        public int Hidden => _hidden;
    }

    [Fact]
    public void Writes_marked_and_public_fields_base_first_and_skips_the_rest()
    {
        // A null name is set on purpose: it must be written as an empty string, just as the null
        // lists are written as empty arrays.
        var level = new Level { name = null, GoalType = Goal.Collect, goals = new[] { Goal.Score, Goal.Collect } };
        level.Data.Add(new Item { count = 1, label = "q\"\n" });
        Assert.Equal(
            "{\"baseValue\":7,\"name\":\"\",\"_goalType\":5,\"_data\":[{\"count\":1,\"label\":\"q\\\"\\n\"}],\"items\":[],\"numbers\":[],"
            + "\"cells\":[],\"goals\":[1,5],\"nested\":{\"count\":4,\"label\":\"x\"},\"f\":0.3,\"d\":0.1,\"flag\":false,\"big\":1099511627776}",
            PlainJson.ToJson(level));
        // No object gives empty text, and empty text reads back as null.
        Assert.Equal("", PlainJson.ToJson(null));
    }

    [Fact]
    public void Reading_keeps_initialisers_ignores_unknown_keys_and_leaves_no_null_lists()
    {
        // Mixes known keys with ones that must have no effect: an unknown nested value, a private
        // field, a non-serialized field and a property. The 3.0 for a whole-number field is
        // accepted because it has no fraction.
        var level = PlainJson.FromJson<Level>(
            "{\"_goalType\":5,\"unknown\":{\"deep\":[1,{\"x\":null}]},\"items\":[{\"label\":\"a\"},{}],\"_data\":[{\"count\":2}],"
            + "\"nested\":{\"label\":\"n\"},\"_hidden\":99,\"skipped\":5,\"Prop\":1,\"big\":3.0}")!;
        Assert.Equal(Goal.Collect, level.GoalType);
        Assert.Equal(7, level.baseValue);
        Assert.Equal("init", level.name);
        // The second element was an empty object, so it carries the item's initialisers 3 and "x";
        // the first replaced only its label.
        Assert.Equal(new[] { (3, "a"), (3, "x") }, level.items.Select(i => (i.count, i.label)));
        Assert.Equal((2, "x"), (level.Data[0].count, level.Data[0].label));
        Assert.Equal((4, "n"), (level.nested.count, level.nested.label));
        Assert.Equal(4, level.Hidden);
        Assert.Equal(2, level.skipped);
        Assert.Equal(9, level.Prop);
        Assert.Equal(3L, level.big);
        // These keys were missing and the fields have no initialiser, yet reading leaves empty
        // collections instead of null.
        Assert.NotNull(level.numbers);
        Assert.Empty(level.cells!);
        Assert.Empty(level.goals!);
        Assert.Null(PlainJson.FromJson<Level>(""));
        Assert.Null(PlainJson.FromJson<Level>("  \n"));
    }

    /// <summary>
    /// The first three rows are broken JSON. The others are well formed but do not fit the record:
    /// an array at the top, a fraction or a string for a whole number, a number for a bool, an
    /// object for a list, and an enum given by name.
    /// </summary>
    [Theory]
    [InlineData("{\"name\":")]
    [InlineData("{\"name\":\"a\",}")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"baseValue\":\"seven\"}")]
    [InlineData("{\"baseValue\":1.5}")]
    [InlineData("{\"flag\":1}")]
    [InlineData("{\"items\":{}}")]
    [InlineData("{\"_goalType\":\"Score\"}")]
    public void Malformed_or_mismatched_text_throws(string text)
    {
        Assert.Throws<FormatException>(() => PlainJson.FromJson<Level>(text));
    }

    /// <summary>
    /// The surrounding object counts as a level, so the rows make 63 and 65 levels, one on either
    /// side of the limit. The depth applies although the key is unknown and its value is skipped.
    /// </summary>
    [Theory]
    [InlineData(62, true)]
    [InlineData(64, false)]
    public void Text_nested_past_sixty_four_levels_throws(int arrays, bool reads)
    {
        var text = "{\"unknown\":" + new string('[', arrays) + new string(']', arrays) + "}";
        if (reads)
            Assert.NotNull(PlainJson.FromJson<Level>(text));
        else
            Assert.Throws<FormatException>(() => PlainJson.FromJson<Level>(text));
    }

    [Fact]
    public void Overwrite_changes_only_present_keys_and_replaces_lists_whole()
    {
        var level = new Level { name = "keep", baseValue = 1 };
        level.items.AddRange(new[] { new Item(), new Item(), new Item() });
        level.nested.label = "mine";
        // The nested object is merged, so its label survives, but the list of three is replaced by
        // one new item whose label comes from its initialiser.
        PlainJson.FromJsonOverwrite("{\"baseValue\":2,\"items\":[{\"count\":9}],\"nested\":{\"count\":8}}", level);
        Assert.Equal(("keep", 2), (level.name, level.baseValue));
        Assert.Equal((9, "x"), (Assert.Single(level.items).count, level.items[0].label));
        Assert.Equal((8, "mine"), (level.nested.count, level.nested.label));
        // Empty text changes nothing here, whereas FromJson answers it with null.
        PlainJson.FromJsonOverwrite("", level);
        Assert.Equal("keep", level.name);
    }

    /// <summary>
    /// Infinity has no JSON number form, so it is written as a quoted string.
    /// </summary>
    [Theory]
    [InlineData(0.3f, "0.3")]
    [InlineData(1f / 3f, "0.33333334")]
    [InlineData(16777216f, "16777216")]
    [InlineData(float.MaxValue, "3.4028235E+38")]
    [InlineData(float.Epsilon, "1E-45")]
    [InlineData(-0.1f, "-0.1")]
    [InlineData(float.PositiveInfinity, "\"Infinity\"")]
    public void Floats_are_written_shortest_and_read_back_exactly(float value, string written)
    {
        // Dividing by 7 gives the double field a value that usually needs all its digits.
        var text = PlainJson.ToJson(new Level { f = value, d = value / 7.0 }, pretty: true);
        Assert.Contains($"\"f\": {written},", text);
        var back = PlainJson.FromJson<Level>(text)!;
        // Comparing bits is stricter than comparing values, which would treat 0 and -0 as equal.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back.f));
        Assert.Equal(BitConverter.DoubleToInt64Bits(value / 7.0), BitConverter.DoubleToInt64Bits(back.d));
    }

    /// <summary>
    /// Turns a read into one comparable string: the record written out again, or a fixed word for
    /// refused text. Only FormatException is caught, so any other exception fails the test.
    /// </summary>
    private static string Outcome(Func<Level?> read)
    {
        try
        {
            return PlainJson.ToJson(read());
        }
        catch (FormatException)
        {
            return "malformed";
        }
    }

    // Plain text is read straight into the record and anything else by the document reader; a fresh record read over
    // (which always takes the document reader) is the reference. The plain reader must take what it can and give up on
    // the rest, never reading anything differently and never taking text that the document reader refuses.
    [Theory]
    [InlineData("{\"name\":\"a\",\"_goalType\":5,\"_data\":[{\"count\":1}],\"items\":[{\"label\":\"q\"},{}],\"numbers\":[1,2,-3],"
        + "\"cells\":[{\"count\":9},null],\"goals\":[0,5],\"nested\":{\"label\":\"n\"},\"f\":1.25,\"d\":-0.5,\"flag\":true,"
        + "\"big\":1099511627776,\"baseValue\":-0,\"unknown\":{\"a\":[1.5,{\"b\":null},[]],\"c\":\"x\",\"e\":false}}", true)]
    [InlineData(" {\n\t\"name\" : null , \"items\" : null, \"nested\": null, \"numbers\":null, \"cells\": [ ] }\r\n", true)]
    [InlineData("{}", true)]
    [InlineData("{\"nested\":{\"count\":1},\"nested\":{\"label\":\"z\"},\"baseValue\":1,\"baseValue\":2}", true)]
    [InlineData("{\"name\":\"h\u00e9llo \u2713\",\"d\":\"NaN\",\"f\":\"-Infinity\"}", true)]
    [InlineData("{\"name\":\"a\\\"b\"}", false)]
    [InlineData("{\"na\\u006de\":\"a\"}", false)]
    [InlineData("{\"f\":1e3,\"d\":2E-2}", false)]
    [InlineData("{\"baseValue\":3.0,\"big\":12345678901234567890}", false)]
    [InlineData("{\"unknown\":[[[[[[[[[[[[[[[[[[[[1]]]]]]]]]]]]]]]]]]]}", false)]
    [InlineData("{\"name\":\"a\\u0001\"}", false)]
    [InlineData("{\"name\":\"a\u0001\"}", false)]
    [InlineData("{\"flag\":1}", false)]
    [InlineData("{\"flag\":truex}", false)]
    [InlineData("{\"name\":\"a\",}", false)]
    [InlineData("{\"numbers\":[1,]}", false)]
    [InlineData("{\"baseValue\":01}", false)]
    [InlineData("{\"baseValue\":-}", false)]
    [InlineData("{\"baseValue\":99999999999}", false)]
    [InlineData("{\"d\":\"Inf\"}", false)]
    [InlineData("{\"items\":{}}", false)]
    [InlineData("{\"name\":\"a\"} x", false)]
    [InlineData("{\"name\":\"a\"", false)]
    [InlineData("[{}]", false)]
    public void Plain_text_reads_as_the_document_reader_reads_it(string text, bool plain)
    {
        // The flag states whether the plain reader alone can finish. False covers broken text as
        // well as valid text that it leaves to the document reader, such as escapes, exponents or
        // twenty nested arrays. The record passed here is thrown away.
        Assert.Equal(plain, PlainJson.TryReadPlain(text, new Level(), PlainJson.For(typeof(Level))));
        // Compares by rewritten text, in which null and empty lists look alike, so a difference
        // there does not count.
        Assert.Equal(Outcome(() =>
        {
            var fresh = new Level();
            PlainJson.FromJsonOverwrite(text, fresh);
            return fresh;
        }), Outcome(() => PlainJson.FromJson<Level>(text)));
    }
}
