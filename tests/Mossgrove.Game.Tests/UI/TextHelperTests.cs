/*
 * Checks the text helpers: font descriptions parsed from JSON, looks applied to a label, sentences
 * chosen by the kind of noun, and text bent along a curve. xUnit builds a new instance for each
 * test, so each has its own world, disposed afterwards. The warp tests call Warp themselves, use
 * its result to learn whether anything was bent, and read the bend from the Offset and Turn of the
 * label's glyphs.
 */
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
        // Differs from the stored id only in its capital letter, so ids are matched by case.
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
        // The second look changes the fill but brings no outline, so the outline colour set by
        // "warning" stays. The result depends on which look was applied before.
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
        // The library has no entry for SINGLE_PERSON, so its first entry is used. With the two
        // entries swapped, this would read "Win all the gnome!".
        Assert.Equal("Win the gnome!", library.Format(NounType.SINGLE_PERSON, new { Name = "gnome" }));
    }

    [Fact]
    public void A_bent_title_rises_in_the_middle_leans_with_the_curve_and_bends_again_only_after_a_change()
    {
        var label = Kit.Label(Kit.Screen("Screen").Node, "Area Complete!", 96, UiStyle.TextOutline);
        label.Box.SizeDelta = new Point2(900, 200);
        var warp = label.Node.AddComponent<DynamicWarpText>();
        Assert.True(warp.Warp());
        // Blanks are left out so that the first and last glyphs mark the visible ends of the text.
        var ink = label.Block.Glyphs.Where(g => !g.IsBlank).ToList();
        var width = ink[^1].Bounds.X + ink[^1].Bounds.Width - ink[0].Bounds.X;
        // The scale grows with the visible width, from the first glyph's left edge to the last
        // one's right: a width of 880 would give 880 / 110 = 8.
        Assert.Equal(width / 110, warp.CurrentScale, 2);
        Assert.True(ink[0].Offset.Y < 0 && ink[^1].Offset.Y < 0, "the ends drop");
        Assert.True(ink[ink.Count / 2].Offset.Y > 0, "the middle rises");
        Assert.True(ink[1].Turn > 0 && ink[^2].Turn < 0, "the left half leans up, the right half down");

        // The text has not changed since the last bend, so there is nothing to do. New text is
        // bent afresh, while text of spaces alone has no glyph to bend and gives false again.
        Assert.False(warp.Warp());
        label.Text = "Done";
        Assert.True(warp.Warp());
        Assert.All(label.Block.Glyphs, g => Assert.NotEqual(0, g.Offset.Y));
        label.Text = "   ";
        Assert.False(warp.Warp());
        Assert.All(label.Block.Glyphs, g => Assert.Equal(0, g.Turn));
    }

    [Fact]
    public void A_plain_warp_arches_by_its_own_scale_whatever_the_width()
    {
        var label = Kit.Label(Kit.Screen("Screen").Node, "OOOOO", 60, UiStyle.TextOutline);
        label.Box.SizeDelta = new Point2(600, 120);
        var warp = label.Node.AddComponent<WarpText>();
        warp.CurveScale = 10;
        Assert.True(warp.Warp());
        // Index 2 is the middle of five equal letters, the top of the arch: it is lifted by 20 at
        // a CurveScale of 10 and stands upright, with no turn.
        var middle = label.Block.Glyphs[2];
        Assert.Equal(20, middle.Offset.Y, 1);
        Assert.Equal(0, middle.Turn, 2);
        var copy = TextWarp.CopyAnimationCurve(warp.VertexCurve);
        // The copy must be a curve object of its own with equal keys.
        Assert.NotSame(warp.VertexCurve, copy);
        Assert.Equal(warp.VertexCurve.Keys, copy.Keys);
    }
}
