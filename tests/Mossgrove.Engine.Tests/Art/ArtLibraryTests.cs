namespace Mossgrove.Engine.Tests;

public sealed class ArtLibraryTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "mossgrove-art-tests", Guid.NewGuid().ToString("N"));

    public ArtLibraryTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "art", "ui"));
        Write("ui/frame", Square(96, 64, "#FF0000", "data-slice=\"10 12 14 16\" data-pivot=\"0.25 0\" data-ppu=\"128\""));
        Write("ui/dot", Square(8, 8, "#0000FF", ""));
    }

    private static string Square(int w, int h, string colour, string attrs) =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{w}\" height=\"{h}px\" {attrs}><rect width=\"{w}\" height=\"{h}\" fill=\"{colour}\"/></svg>";

    private void Write(string name, string svg) => File.WriteAllText(Path.Combine(_root, "art", name + ".svg"), svg);

    private ArtLibrary NewLibrary() => new(Path.Combine(_root, "art"), () => Path.Combine(_root, "cache"));

    // Pages reach the cache in the background; the folder goes once they are written.
    public void Dispose()
    {
        Art.FlushCache();
        Directory.Delete(_root, true);
    }

    [Fact]
    public void Root_attributes_give_size_slice_pivot_and_units()
    {
        var library = NewLibrary();
        var frame = library.Get("ui/frame");
        Assert.Equal((96f, 64f), (frame.Region.Width, frame.Region.Height));
        Assert.Equal(new Borders(10, 12, 14, 16), frame.Borders);
        Assert.Equal(new Point2(0.25f, 0), frame.Pivot);
        Assert.Equal(128, frame.PixelsPerUnit);
        var dot = library.Get("ui/dot");
        Assert.Equal((new Point2(0.5f, 0.5f), 100f, true), (dot.Pivot, dot.PixelsPerUnit, dot.Borders.IsEmpty));
        Assert.Same(frame.Texture, dot.Texture);
        Assert.False(frame.Texture.HasPixels);
        Assert.Equal(new[] { "ui/dot", "ui/frame" }, library.Names("ui"));
    }

    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" height=\"10\"/>", "width")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\" data-slice=\"8 0 8 0\"/>", "data-slice")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\" data-pivot=\"0.5\"/>", "data-pivot")]
    public void A_bad_header_names_its_file_and_attribute(string svg, string attribute)
    {
        Write("ui/bad", svg);
        var error = Assert.Throws<FormatException>(() => NewLibrary().Get("ui/bad"));
        Assert.Contains(Path.Combine("ui", "bad.svg"), error.Message);
        Assert.Contains(attribute, error.Message);
    }

    [Fact]
    public void A_missing_picture_names_the_file_it_looked_for()
    {
        var library = NewLibrary();
        var error = Assert.Throws<MissingArtException>(() => library.Get("ui/nothing"));
        Assert.Contains(Path.Combine(_root, "art", "ui", "nothing.svg"), error.Message);
        Assert.False(library.TryGet("ui/nothing", out _));
        Assert.False(library.Has("icons/nothing"));
    }

    [Fact]
    public void Pixels_are_premultiplied_with_extruded_edges_and_a_second_run_reads_the_cache()
    {
        var first = NewLibrary();
        var frame = first.Get("ui/frame");
        var pixels = frame.Texture.Pixels;
        Assert.Equal(2, first.Rasterised);
        int x = (int)frame.Region.X, y = (int)frame.Region.Y, w = frame.Texture.Width;
        byte[] At(int px, int py) => pixels.AsSpan((py * w + px) * 4, 4).ToArray();
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, At(x + 5, y + 5));
        // The padding repeats the edge so that filtering at the border reads the picture's own colour.
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, At(x - 1, y - 1));
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, At(x + 95 + ArtPage.Padding, y + 63));

        var second = NewLibrary();
        Assert.Equal(pixels, second.Get("ui/frame").Texture.Pixels);
        Assert.Equal(0, second.Rasterised);

        Write("ui/dot", Square(8, 8, "#00FF00", ""));
        var third = NewLibrary();
        _ = third.Get("ui/dot").Texture.Pixels;
        Assert.Equal(2, third.Rasterised);
    }

    [Fact]
    public void Sprites_made_in_code_are_found_by_name()
    {
        var library = NewLibrary();
        var white = new Sprite("fx/white", Texture.WhitePixel, new RectF(0, 0, 1, 1));
        library.Register("fx/white", white);
        Assert.Same(white, library.Get("fx/white"));
        Assert.Contains("fx/white", library.Names("fx"));
    }
}
