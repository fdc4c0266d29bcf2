using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Game.Tests.Core;

[Collection(CoreWorldCollection.Name)]
public sealed class UtilitiesTests : IDisposable
{
    private readonly CoreWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void Small_helpers_give_the_documented_answers()
    {
        Assert.Equal((0f, 1f, 0.875f, 0.125f), (Utilities.EaseOut(0), Utilities.EaseOut(1), Utilities.EaseOut(0.5f), Utilities.EaseIn(0.5f)));
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", Utilities.CalculateMD5Hash(""));
        Assert.Equal(Utilities.CalculateMD5Hash("caf?"), Utilities.CalculateMD5Hash("café"));
        Assert.Equal((1, 4, 1), (Utilities.GCD(0, 12), Utilities.GCD(8, 12), Utilities.GCD(7, 12)));
        Assert.Equal(new[] { "a|b", "c", "" }, Utilities.ParseCSVFile("a,b\nc\n", ',').Select(f => string.Join('|', f)));
        Assert.False(Utilities.MouseDown(0));
    }

    [Fact]
    public void Lists_compare_as_multisets_and_are_consumed()
    {
        List<int> a = new() { 1, 2, 2 }, b = new() { 2, 1, 2 };
        Assert.True(Utilities.CompareLists(a, b));
        Assert.Empty(a);
        Assert.Empty(b);
        Assert.False(Utilities.CompareLists(new List<int> { 1, 2 }, new List<int> { 1, 3 }));
        var all = new List<int> { 1, 2, 3 };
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
        Assert.Equal(new[] { "On" }, parent.GetActiveChildren().Select(c => c.Name));
        Assert.Equal(2, parent.GetAllChildren().Count);
    }
}
