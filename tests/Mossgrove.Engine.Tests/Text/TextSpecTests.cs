/*
 * Checks the equality of TextSpec, the value a label compares to decide whether to lay out its
 * text again. One test changes a single field at a time and expects a difference; the other
 * expects equal contents to compare and hash alike.
 */
using Mossgrove.Engine;

namespace Mossgrove.Engine.Tests.Text;

public sealed class TextSpecTests
{
    private static readonly TextSpec Base = new("Level 12", 40, UiAlignment.Left, true, true, 12, 60, true, Rgba.Black, 2, 1.1f);

    /// <summary>
    /// One row for each constructor argument of Base. A field added to TextSpec needs a row here,
    /// or nothing tests that equality includes it.
    /// </summary>
    public static TheoryData<string, TextSpec> EachFieldChanged => new()
    {
        { "text", Base with { Text = "Level 13" } },
        { "font size", Base with { FontSize = 41 } },
        { "alignment", Base with { Alignment = UiAlignment.Right } },
        { "wrap", Base with { Wrap = false } },
        { "auto size", Base with { AutoSize = false } },
        { "min size", Base with { MinSize = 11 } },
        { "max size", Base with { MaxSize = 61 } },
        { "rich text", Base with { RichText = false } },
        { "outline colour", Base with { OutlineColour = Rgba.White } },
        { "outline width", Base with { OutlineWidth = 3 } },
        { "line spacing", Base with { LineSpacing = 1.2f } },
    };

    // A label lays its text out again only when its spec differs from the one it last laid out, so a field the
    // equality forgets would leave the old layout on screen.
    [Theory]
    [MemberData(nameof(EachFieldChanged))]
    public void A_spec_differs_from_one_that_changes_any_one_field(string field, TextSpec changed)
    {
        Assert.False(Base.Equals(changed), field);
        Assert.True(Base != changed, field);
    }

    [Fact]
    public void Equal_specs_hash_alike_and_a_size_that_is_not_a_number_equals_itself()
    {
        // Joined at run time to get a separate string object, so equality has to compare
        // characters and not references.
        var copy = Base with { Text = string.Concat("Level ", "12") };
        Assert.Equal(Base, copy);
        Assert.Equal(Base.GetHashCode(), copy.GetHashCode());
        // NaN is unequal to itself under the == operator. A spec compared that way would always
        // look changed, and its label would lay out again each time.
        var odd = Base with { FontSize = float.NaN };
        Assert.Equal(odd, odd with { });
        Assert.Equal(odd.GetHashCode(), (odd with { }).GetHashCode());
    }
}
