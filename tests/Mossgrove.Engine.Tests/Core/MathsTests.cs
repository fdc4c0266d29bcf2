using Mossgrove.Engine;

namespace Mossgrove.Engine.Tests.Core;

public sealed class MathsTests
{
    [Fact]
    public void Clamp_with_the_minimum_above_the_maximum_does_not_throw_and_rounding_is_half_to_even()
    {
        Assert.Equal(10f, Maths.Clamp(5f, 10f, 0f));
        Assert.Equal(0f, Maths.Clamp(15f, 10f, 0f));
        Assert.Equal(3, Maths.Clamp(1, 3, 2));
        Assert.Equal(new[] { 2, 4, -2, 0, 1 }, new[] { 2.5f, 3.5f, -2.5f, 0.5f, 0.51f }.Select(Maths.RoundToInt));
    }

    [Theory]
    [InlineData(1, 0, 0, 1, 0.5f, 0.7071f, 0.7071f)]
    [InlineData(0, 1, 1, 0, 0.5f, 0.7071f, 0.7071f)] // the shorter way round, clockwise here
    [InlineData(2, 0, 0, 4, 0.5f, 2.1213f, 2.1213f)] // the length goes from 2 to 4
    [InlineData(1, 0, -1, 0, 0.5f, 0f, 1f)]
    [InlineData(1, 0, 0, 1, 3f, 0f, 1f)]
    public void Slerp_turns_along_the_shorter_arc_and_blends_the_length(float ax, float ay, float bx, float by, float t, float x, float y)
    {
        var p = Point2.Slerp(new Point2(ax, ay), new Point2(bx, by), t);
        Assert.Equal(x, p.X, 3);
        Assert.Equal(y, p.Y, 3);
    }

    [Theory]
    [InlineData(0, 2, 3, 4, true)]
    [InlineData(9, 2, 3, 4, false)]
    [InlineData(0, 9, 3, 4, false)]
    [InlineData(0, 2, 9, 4, false)]
    [InlineData(0, 2, 3, 9, false)]
    [InlineData(-0f, 2, 3, 4, true)] // as a float compares: negative zero is zero
    [InlineData(0, 2, 3, float.NaN, false)]
    public void Rectangles_are_equal_field_by_field_with_a_float_s_own_equality(float x, float y, float w, float h, bool equal)
    {
        var a = new RectF(0, 2, 3, 4);
        var b = new RectF(x, y, w, h);
        Assert.Equal(equal, a == b);
        Assert.Equal(!equal, a != b);
        Assert.Equal(equal, a.Equals((object)b));
        if (equal)
            Assert.Equal(a.GetHashCode(), b.GetHashCode());
        // A box whose size is not a number still equals itself, as the framework's comparer of floats has it.
        Assert.Equal(new RectF(x, y, w, h), b);
    }
}
