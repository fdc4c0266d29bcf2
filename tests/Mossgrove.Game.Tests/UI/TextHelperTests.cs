using Mossgrove.Engine;
using Mossgrove.Game.Tests.Progression;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.UI;

public sealed class TextHelperTests : IDisposable
{
    private readonly ProgressionWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void The_first_description_of_an_id_wins_and_an_empty_or_unknown_key_finds_none()
    {
        var descriptions = FontDescriptions.Parse("Test", """
            [{ "id": "title", "color": "#FF0000" }, { "id": "title", "color": "#00FF00" }]
            """);
        Assert.Equal(Rgba.Hex("#FF0000"), descriptions.GetFont("title")!.Color);
        Assert.Null(descriptions.GetFont(""));
        Assert.Null(descriptions.GetFont("Title"));
    }

    [Fact]
    public void A_text_takes_the_shipped_look_and_a_look_without_outline_keeps_its_own()
    {
        new SceneNode("Fonts").AddComponent<FontsManager>();
        var label = Kit.Label(Kit.Screen("Screen").Node, "Hello", 40, UiStyle.TextOutline);
        var text = label.Node.AddComponent<TolvaText>();
        text.SetFont("warning");
        Assert.Equal((Rgba.White, Rgba.Hex("#7A1414")), (label.Colour, label.OutlineColour));
        text.SetFont("body");
        Assert.Equal((Rgba.Hex("#5B3716"), Rgba.Hex("#7A1414")), (label.Colour, label.OutlineColour));
    }

    [Fact]
    public void A_noun_library_picks_the_sentence_for_the_kind_and_falls_back_to_the_first()
    {
        Strings.AddTable("nouns", """{ "one": "Win the {Name}!", "many": "Win all the {Name}!" }""");
        var library = new NounTypeTextLibraryBlueprint
        {
            Name = "Nouns",
            TextLibrary = { new(NounType.SINGLE_OBJECT, "nouns", "one"), new(NounType.PLURAL_OBJECT, "nouns", "many") },
        };
        Assert.Equal("Win all the roses!", library.Format(NounType.PLURAL_OBJECT, new { Name = "roses" }));
        Assert.Equal("Win the gnome!", library.Format(NounType.SINGLE_PERSON, new { Name = "gnome" }));
    }
}
