/*
 * Checks how interface text is made: filling templates, looking up strings in table files, and
 * parsing those tables. Formatting is tested on its own with StringFormat, then through Strings
 * with a table written to a temporary folder. The last test holds the quick table reader and the
 * full document reader to the same result.
 */
using Mossgrove.Engine;

namespace Mossgrove.Engine.Tests.UI;

public sealed class StringsTests
{
    [Theory]
    [InlineData("You finished {NumLevels} levels", "You finished 12 levels")]
    [InlineData("{Coins:N0} coins", "1,234,567 coins")]
    [InlineData("{Lives:plural:one life|# lives} left", "3 lives left")]
    [InlineData("{One:plural:one life|# lives}", "one life")]
    [InlineData("{{literal}} {Missing}", "{literal} {Missing}")]
    public void Named_arguments_number_formats_and_plurals(string template, string expected)
    {
        // Lives is 3 and picks the second plural form, with # replaced by the number; One is 1 and
        // picks the first. No member is called Missing, so that placeholder must come out
        // unchanged.
        var args = new { NumLevels = 12, Coins = 1234567, Lives = 3, One = 1 };
        Assert.Equal(expected, StringFormat.Format(template, args));
    }

    [Fact]
    public void Tables_load_from_the_assets_and_missing_keys_read_as_the_key_and_warn_once()
    {
        using var world = new TestWorld();
        var root = Directory.CreateTempSubdirectory();
        try
        {
            // Set before the folder exists, so the table must be looked up on first use. The
            // override ends with the try block, before the finally deletes the folder.
            using var folder = Strings.UseFolder(Path.Combine(root.FullName, "strings"));
            Directory.CreateDirectory(Path.Combine(root.FullName, "strings", "en"));
            File.WriteAllText(Path.Combine(root.FullName, "strings", "en", "strings_test_menu.json"),
                """{ "levels": "Level {0}", "area": "{Name}: {Done}/{Total}", "coins": "{0:N0}" }""");

            Assert.Equal("Level 12", Strings.Format("strings_test_menu", "levels", 12));
            Assert.Equal("Garden: 5/8", Strings.Get("strings_test_menu", "area", new Dictionary<string, object> { ["Name"] = "Garden", ["Done"] = 5, ["Total"] = 8 }));
            Assert.Equal("2,450", Strings.Format("strings_test_menu", "coins", 2450));

            var warnings = new List<string>();
            void Listen(LogLevel level, string line)
            {
                // Log.Logged is static and other tests may log meanwhile, so only warnings naming
                // this key count.
                if (level == LogLevel.Warning && line.Contains("strings_test_menu/nope"))
                    warnings.Add(line);
            }
            Log.Logged += Listen;
            Assert.Equal("nope", Strings.Get("strings_test_menu", "nope"));
            Assert.Equal("nope", Strings.Get("strings_test_menu", "nope"));
            Log.Logged -= Listen;
            Assert.Single(warnings);
            Assert.Contains("strings_test_menu/nope", Strings.MissingKeys);
            // Takes table and key pairs and returns only the absent ones, written as table/key;
            // "levels" exists and is left out.
            Assert.Equal(new[] { "strings_test_menu/gone" }, Strings.FindMissing(new[] { ("strings_test_menu", "levels"), ("strings_test_menu", "gone") }));
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    // Plain tables are read as they stand and the rest by the document reader, which also reports what is faulty;
    // both must give the same table.
    [Theory]
    [InlineData("{\"a\": \"One\", \"b\":\"Two {0} \u2713\"}", true)]
    [InlineData(" {\n  \"a\": null,\n  \"a\": \"later\", \"c\": \"\" }\n", true)]
    [InlineData("null", true)]
    [InlineData("{}", true)]
    [InlineData("{\"a\": \"line\\nbreak\", \"q\": \"\\\"quoted\\\"\"}", false)]
    [InlineData("{\"a\": 1}", false)]
    [InlineData("{\"a\": {\"b\": \"c\"}}", false)]
    [InlineData("{\"a\": \"x\",}", false)]
    [InlineData("[\"a\"]", false)]
    [InlineData("{\"a\": \"x\"} {}", false)]
    public void A_plain_table_reads_as_the_document_reader_reads_it(string json, bool plain)
    {
        // Only the verdict matters here, so the dictionary is thrown away. Escapes, values that
        // are neither text nor null, a trailing comma, an array or anything after the closing
        // brace make a table not plain; a null value or a repeated key does not.
        Assert.Equal(plain, PlainJson.TryReadTextTable(json, new Dictionary<string, string>()));
        // Compared as lists, so the order of the entries has to match as well.
        Assert.Equal(Strings.ParseDocument(json, "t").ToList(), Strings.Parse(json, "t").ToList());
    }
}
