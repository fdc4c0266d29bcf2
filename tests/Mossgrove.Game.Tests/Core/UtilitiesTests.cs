/*
 * Checks shared helpers one by one, among them the JSON contract, the date format, hashing, list
 * operations, canvas rectangles and child queries. The tests are independent; what they share is
 * the core world, built anew for each and released in Dispose. Several of the expected values
 * record behaviour a caller would not guess, such as lists emptied by a comparison.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Game.Tests.Core;

[Collection(CoreWorldCollection.Name)]
public sealed class UtilitiesTests : IDisposable
{
    private readonly CoreWorld _w = new();

    public void Dispose() => _w.Dispose();

    private sealed class Authored
    {
        public int Shown = 1;
#pragma warning disable IDE0044 // Set by the reader.
        [Stored]
        private string _kept = "";
        /// <summary>
        /// Has no Stored mark, so it is neither written nor read: the 5 given for it in the text
        /// below is ignored and it stays 0.
        /// </summary>
        private int _left = 0;
#pragma warning restore IDE0044

        public (string Kept, int Left) Hidden() => (_kept, _left);

        public static Authored Made(string kept, int left)
        {
            var a = new Authored { Shown = 7 };
            a._kept = kept;
            a._left = left;
            return a;
        }
    }

    [Fact]
    public void Stored_private_fields_travel_through_json_beside_public_ones_and_other_private_ones_stay_behind()
    {
        var settings = new Newtonsoft.Json.JsonSerializerSettings { ContractResolver = new SerializationContractResolver() };
        var json = Newtonsoft.Json.JsonConvert.SerializeObject(Authored.Made("tiles", 9), settings);
        Assert.Equal("""{"Shown":7,"_kept":"tiles"}""", json);
        var back = Newtonsoft.Json.JsonConvert.DeserializeObject<Authored>("""{"Shown":3,"_kept":"moss","_left":5}""", settings)!;
        Assert.Equal((3, "moss", 0), (back.Shown, back.Hidden().Kept, back.Hidden().Left));
    }

    [Fact]
    public void Dates_are_stored_in_the_universal_sortable_form_and_read_back_the_same()
    {
        var when = new DateTime(2026, 12, 29, 6, 5, 0, DateTimeKind.Utc);
        var text = when.ToString(TimeFormats.UNIVERSAL_SORTABLE_DATETIME_FORMAT, TimeFormats.INVARIANT_PROVIDER);
        Assert.Equal("2026-12-29 06:05:00Z", text);
        Assert.Equal(when, DateTime.ParseExact(text, TimeFormats.UNIVERSAL_SORTABLE_DATETIME_FORMAT, TimeFormats.INVARIANT_PROVIDER,
            System.Globalization.DateTimeStyles.AdjustToUniversal));
    }

    [Fact]
    public void Small_helpers_give_the_documented_answers()
    {
        Assert.Equal((0f, 1f, 0.875f, 0.125f), (Utilities.EaseOut(0), Utilities.EaseOut(1), Utilities.EaseOut(0.5f), Utilities.EaseIn(0.5f)));
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", Utilities.CalculateMD5Hash(""));
        // The é is hashed as if it were a question mark, so texts that differ only in non-ASCII
        // characters can share a hash.
        Assert.Equal(Utilities.CalculateMD5Hash("caf?"), Utilities.CalculateMD5Hash("café"));
        // A zero gives 1 here, not the other number as in the usual definition.
        Assert.Equal((1, 4, 1), (Utilities.GCD(0, 12), Utilities.GCD(8, 12), Utilities.GCD(7, 12)));
        Assert.Equal(new[] { "a|b", "c", "" }, Utilities.ParseCSVFile("a,b\nc\n", ',').Select(f => string.Join('|', f)));
        Assert.False(Utilities.MouseDown(0));
    }

    [Fact]
    public void Interface_boxes_give_their_canvas_world_rectangles_and_positions_in_each_other()
    {
        var canvas = new SceneNode("Canvas").AddComponent<Canvas>();
        RectBox Box(string name, Point3 at)
        {
            var box = new SceneNode(name, canvas.Node).AddComponent<RectBox>();
            box.Node.Position = at;
            return box;
        }
        var a = Box("A", new Point3(10, 20, 0));
        var far = Box("Far", new Point3(200, 20, 0));
        var mirrored = Box("Mirrored", new Point3(100, 20, 0));
        mirrored.Node.LocalEuler = new Point3(0, 180, 0);
        var origin = Box("Origin", new Point3(0, 0, 0));
        var inner = new SceneNode("Inner", a.Node);

        Assert.Same(canvas, Utilities.GetCanvas(inner));
        Assert.Null(Utilities.GetCanvas(new SceneNode("Loose")));
        // The box is 100 by 100 and centred on its position, so x starts at 10 - 50 = -40 and y at
        // 20 - 50 = -30.
        Assert.Equal(new RectF(-40, -30, 100, 100), a.GetWorldRect());
        Assert.False(a.WorldSpaceOverlaps(far));
        // A spans x from -40 to 60 and the mirrored box from 50 to 150, so they share 10 units.
        // The half turn swaps its left and right corners, which the overlap test must allow for.
        Assert.True(a.WorldSpaceOverlaps(mirrored));
        var seen = Utilities.SwitchToRectTransform(a, origin);
        Assert.Equal((10f, 20f), (MathF.Round(seen.X, 3), MathF.Round(seen.Y, 3)));
    }

    [Fact]
    public void Lists_compare_as_multisets_and_are_consumed()
    {
        List<int> a = new() { 1, 2, 2 }, b = new() { 2, 1, 2 };
        // Matched items are removed from both lists, so a caller that still needs them must pass
        // copies.
        Assert.True(Utilities.CompareLists(a, b));
        Assert.Empty(a);
        Assert.Empty(b);
        Assert.False(Utilities.CompareLists(new List<int> { 1, 2 }, new List<int> { 1, 3 }));
        var all = new List<int> { 1, 2, 3 };
        // The predicate picks what to remove, not what to keep.
        Utilities.Filter(all, _ => true);
        Assert.Empty(all);
    }

    [Fact]
    public void Hand_built_json_has_no_spaces_and_can_escape_its_quotes()
    {
        var data = new Dictionary<string, object> { ["k"] = new List<object> { 1, true, "x" } };
        Assert.Equal("{\"k\":[1,true,\"x\"]}", Utilities.ConvertToJsonString(data));
        Assert.Equal("{\\\"k\\\":[1,true,\\\"x\\\"]}", Utilities.ConvertToJsonString(data, addQuoteEscapes: true));
    }

    [Fact]
    public void Active_children_follow_their_own_flag()
    {
        var parent = new SceneNode("Parent");
        new SceneNode("On", parent);
        new SceneNode("Off", parent).SetActive(false);
        parent.SetActive(false);
        // The parent is off, so nothing below it is active in the scene, yet "On" is listed by its
        // own flag.
        Assert.Equal(new[] { "On" }, parent.GetActiveChildren().Select(c => c.Name));
        Assert.Equal(2, parent.GetAllChildren().Count);
    }
}
