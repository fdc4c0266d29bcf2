/*
 * Runs ArtLibrary over small SVG pictures written to a temporary folder, from reading their
 * headers to packing, rasterising and caching their pages. The part of a name before the slash is
 * a group, and the pictures of a group share pages unless PacksPages is off. Each test starts with
 * ui/frame and ui/dot on disk and may write more before it makes a library. Libraries made by
 * NewLibrary share one art folder and one cache folder, so a second one stands for a later run of
 * the program. Pixels are made when a texture is asked for them or when they are prepared ahead.
 */
namespace Mossgrove.Engine.Tests;

public sealed class ArtLibraryTests : IDisposable
{
    /// <summary>
    /// A new folder for each test instance, so tests running side by side cannot see each other's
    /// pictures or cached pages.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "mossgrove-art-tests", Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Both pictures go into the group ui and are small enough to share a page. The frame sets its
    /// slice, pivot and units, while the dot sets none and so shows the defaults.
    /// </summary>
    public ArtLibraryTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "art", "ui"));
        Write("ui/frame", Square(96, 64, "#FF0000", "data-slice=\"10 12 14 16\" data-pivot=\"0.25 0\" data-ppu=\"128\""));
        Write("ui/dot", Square(8, 8, "#0000FF", ""));
    }

    /// <summary>
    /// One flat colour fills the whole picture, so a test can predict any pixel inside it. The
    /// height is written with px and the width without, so both spellings are read throughout.
    /// </summary>
    private static string Square(int w, int h, string colour, string attrs) =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{w}\" height=\"{h}px\" {attrs}><rect width=\"{w}\" height=\"{h}\" fill=\"{colour}\"/></svg>";

    /// <summary>
    /// Overwrites an existing picture of that name, which tests use to change one between two
    /// libraries. The group's folder must exist already.
    /// </summary>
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
        // With no attributes the pivot is the centre, there are 100 pixels to a unit and the
        // borders are empty.
        var dot = library.Get("ui/dot");
        Assert.Equal((new Point2(0.5f, 0.5f), 100f, true), (dot.Pivot, dot.PixelsPerUnit, dot.Borders.IsEmpty));
        Assert.Same(frame.Texture, dot.Texture);
        // Sizes and places come from the headers alone, so asking for a sprite must not make its
        // page's pixels.
        Assert.False(frame.Texture.HasPixels);
        Assert.Equal(new[] { "ui/dot", "ui/frame" }, library.Names("ui"));
    }

    /// <summary>
    /// The three rows are a missing width, slices of 8 and 8 that exceed a side of 10, and a pivot
    /// with one number instead of two. The message must lead to both the file and the attribute.
    /// </summary>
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

    /// <summary>
    /// Get throws and names the full path, while TryGet and Has answer false, even for a group such
    /// as icons that has no folder.
    /// </summary>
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
        // Reading the pixels of one sprite draws the whole page, so the frame and the dot are both
        // counted.
        Assert.Equal(2, first.Rasterised);
        int x = (int)frame.Region.X, y = (int)frame.Region.Y, w = frame.Texture.Width;
        // Pixels lie row by row with four bytes each, red, green, blue and alpha, so the pixel at
        // column 2 of row 1 on a page 100 wide starts at byte 408.
        byte[] At(int px, int py) => pixels.AsSpan((py * w + px) * 4, 4).ToArray();
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, At(x + 5, y + 5));
        // The padding repeats the edge so that filtering at the border reads the picture's own colour.
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, At(x - 1, y - 1));
        // The picture's last column is x + 95, so this is the outermost column of padding on its
        // right, beside the last row.
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, At(x + 95 + ArtPage.Padding, y + 63));

        var second = NewLibrary();
        Assert.Equal(pixels, second.Get("ui/frame").Texture.Pixels);
        Assert.Equal(0, second.Rasterised);

        // The new file is exactly as long as the old one, so the change cannot be told by length.
        // The changed dot makes the cached page unfit, and both pictures on it are drawn again.
        Write("ui/dot", Square(8, 8, "#00FF00", ""));
        var third = NewLibrary();
        _ = third.Get("ui/dot").Texture.Pixels;
        Assert.Equal(2, third.Rasterised);
    }

    /// <summary>
    /// Follows a page through a change of detail. The library asks for the detail through a
    /// function, so changing the local variable is enough to change what it wants.
    /// </summary>
    [Fact]
    public void A_page_is_made_at_the_detail_asked_for_and_again_behind_the_shown_one_when_it_changes()
    {
        var detail = 0.5f;
        var library = new ArtLibrary(Path.Combine(_root, "art"), () => Path.Combine(_root, "cache"), () => detail);
        var frame = library.Get("ui/frame");
        var texture = frame.Texture;
        var half = texture.Pixels;
        // Sizes and slices stay in the picture's own pixels; only the page holds fewer.
        Assert.Equal((96f, 64f, new Borders(10, 12, 14, 16)), (frame.Region.Width, frame.Region.Height, frame.Borders));
        // An odd size rounds up: a page 101 wide has 51 pixels at detail 0.5.
        Assert.Equal((0.5f, (texture.Width + 1) / 2, (texture.Height + 1) / 2), (texture.Detail, texture.PixelWidth, texture.PixelHeight));
        Assert.Equal(texture.PixelWidth * texture.PixelHeight * 4, half.Length);
        // Takes a place in the picture's own pixels and scales it by the texture's present detail,
        // so the array given must have been made at that detail. At 0.5, x = 90 reads column 45.
        byte[] At(byte[] pixels, float x, float y)
        {
            int px = (int)(x * texture.Detail), py = (int)(y * texture.Detail);
            return pixels.AsSpan((py * texture.PixelWidth + px) * 4, 4).ToArray();
        }
        var dot = library.Get("ui/dot");
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, At(half, frame.Region.X + 90, frame.Region.Y + 60));
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, At(half, dot.Region.X + 4, dot.Region.Y + 4));
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, At(half, frame.Region.X - 1, frame.Region.Y - 1));

        // A new detail: the old pixels are shown while the new ones are made, then taken with a new version.
        var version = texture.Version;
        detail = 1;
        // Getting the same array back shows that the reader is not kept waiting for the new
        // pixels.
        Assert.Same(half, texture.Pixels);
        Assert.True(texture.Remaking);
        // Held while a frame is drawn: the new pixels, made meanwhile, wait for the frame's end.
        Texture.HoldRemade = true;
        // Waits for the workers to finish. The count bounds the wait, so a worker that never ends
        // fails the test instead of hanging it.
        for (var i = 0; i < 50_000_000 && Texture.PreparationsUnderway > 0; i++)
            Thread.Yield();
        // The new pixels are finished by now, so only the hold can be keeping the old array and
        // version in place.
        Assert.Equal((half, version), (texture.Pixels, texture.Version));
        Texture.HoldRemade = false;
        // Reads the pixels on each pass as a drawing frame would, giving the texture the chance to
        // take the new ones.
        for (var i = 0; i < 50_000_000 && texture.Remaking; i++)
        {
            Thread.Yield();
            _ = texture.Pixels;
        }
        Assert.Equal((1f, texture.Width, version + 1), (texture.Detail, texture.PixelWidth, texture.Version));
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, At(texture.Pixels, frame.Region.X + 90, frame.Region.Y + 60));
        // Each detail is a page of its own in the cache.
        Assert.Equal(4, library.Rasterised);
    }

    /// <summary>
    /// The scale is rounded up to the next eighth and kept between 0.5 and 1. For example 0.51 is
    /// 4.08 eighths, which becomes five, or 0.625; 0.2 would give 0.25 and is raised to 0.5; NaN
    /// gives full detail.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.4797f, 0.5f)]
    [InlineData(0.51f, 0.625f)]
    [InlineData(0.75f, 0.75f)]
    [InlineData(0.2f, 0.5f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void The_detail_follows_the_shown_scale_rounded_up_to_an_eighth(float shown, float detail) =>
        Assert.Equal(detail, Art.DetailFor(shown));

    /// <summary>
    /// A page drawn smaller than the window shows it (an area through its camera) is made at the detail it is drawn
    /// at, and never finer than the library's detail nor coarser than the least.
    /// </summary>
    [Theory]
    [InlineData(1f, float.PositiveInfinity, 1f)]
    [InlineData(1f, 0.65625f, 0.65625f)]
    [InlineData(0.5f, 0.65625f, 0.5f)]
    [InlineData(1f, 0.3f, Art.MinRasterScale)]
    public void A_page_is_made_at_the_detail_it_is_drawn_at_within_the_librarys(float libraryDetail, float drawn, float made)
    {
        var library = new ArtLibrary(Path.Combine(_root, "art"), () => Path.Combine(_root, "cache"), () => libraryDetail);
        var texture = library.Get("ui/frame").Texture;
        // Set before the pixels are first read, so the page is made at this detail straight away.
        // 0.65625 is 5.25 eighths and is kept as it is: a drawn detail is not rounded as a shown
        // scale is.
        texture.DrawnDetail = drawn;
        Assert.Equal(Texture.PixelsAt(texture.Width, made) * Texture.PixelsAt(texture.Height, made) * 4, texture.Pixels.Length);
        Assert.Equal(made, texture.Detail);
    }

    /// <summary>
    /// Two pictures of 1500 by 1500 do not go on one page, so the group areas has two. Only the
    /// first is told its drawn detail, and the second must take it over from its group.
    /// </summary>
    [Fact]
    public void A_page_made_before_it_is_drawn_takes_the_detail_its_groups_pages_are_drawn_at()
    {
        Directory.CreateDirectory(Path.Combine(_root, "art", "areas"));
        Write("areas/house", Square(1500, 1500, "#FF0000", ""));
        Write("areas/house_restored", Square(1500, 1500, "#00FF00", ""));
        var library = NewLibrary();
        var (house, restored) = (library.Get("areas/house").Texture, library.Get("areas/house_restored").Texture);
        Assert.NotSame(house, restored);
        house.DrawnDetail = 0.65625f;
        _ = house.Pixels;
        _ = restored.Pixels;
        Assert.Equal((0.65625f, 0.65625f), (house.Detail, restored.Detail));
    }

    /// <summary>
    /// A broken picture in fx must not upset packing ahead; its error comes when the picture itself
    /// is asked for. Equal regions show that packing early does not alter the layout.
    /// </summary>
    [Fact]
    public void Packing_ahead_lays_pages_out_as_first_use_does_and_leaves_a_bad_group_to_report_there()
    {
        Directory.CreateDirectory(Path.Combine(_root, "art", "fx"));
        Write("fx/bad", "<svg xmlns=\"http://www.w3.org/2000/svg\" height=\"10\"/>");
        var ahead = NewLibrary();
        ahead.PackAhead(new[] { "ui" });
        var plain = NewLibrary();
        Assert.Equal((plain.Get("ui/frame").Region, plain.Get("ui/dot").Region), (ahead.Get("ui/frame").Region, ahead.Get("ui/dot").Region));
        var error = Assert.Throws<FormatException>(() => ahead.Get("fx/bad"));
        Assert.Contains("width", error.Message);
    }

    [Fact]
    public void Packing_ahead_makes_the_pages_of_the_groups_named_on_workers_and_leaves_the_rest_to_their_first_draw()
    {
        Directory.CreateDirectory(Path.Combine(_root, "art", "fx"));
        Write("fx/spark", Square(6, 6, "#FFFF00", ""));
        var ahead = NewLibrary();
        // The first list names the groups to lay out, the second those whose pixels are also to be
        // made on workers. The fx group is in neither, so its page must not have been started.
        ahead.PackAhead(new[] { "ui" }, prepare: new[] { "ui" });
        var page = ahead.Get("ui/frame").Texture;
        Assert.True(page.PreparationStarted);
        Assert.False(ahead.Get("fx/spark").Texture.PreparationStarted);
        // The page made ahead is the page a first draw makes.
        Assert.Equal(NewLibrary().Get("ui/frame").Texture.Pixels, page.Pixels);
    }

    /// <summary>
    /// A group name that does not exist is passed over without an error, and the pages handed back
    /// are those of the groups found, here the one page of fx.
    /// </summary>
    [Fact]
    public void Preparing_groups_ahead_of_a_screen_makes_their_pages_on_workers_and_hands_them_back()
    {
        Directory.CreateDirectory(Path.Combine(_root, "art", "fx"));
        Write("fx/spark", Square(6, 6, "#FFFF00", ""));
        var library = NewLibrary();
        var pages = library.PrepareGroups(new[] { "fx", "no_such_group" });
        var page = library.Get("fx/spark").Texture;
        Assert.Equal(new[] { page }, pages);
        // Preparation runs on another thread, so the test waits for it, for at most thirty
        // seconds, before it asks whether the page is ready.
        Assert.True(page.WaitPrepared(TimeSpan.FromSeconds(30)));
        Assert.True(page.IsPrepared);
        Assert.False(library.Get("ui/frame").Texture.PreparationStarted);
        // The page made ahead is the page a first draw makes.
        Assert.Equal(NewLibrary().Get("fx/spark").Texture.Pixels, page.Pixels);
    }

    [Fact]
    public void A_later_library_over_the_folder_sees_pictures_added_and_resized_since_the_first()
    {
        // The first library has to read the folder before the files change, so that anything
        // remembered about it would be out of date for the next one.
        Assert.Equal(8f, NewLibrary().Get("ui/dot").Region.Width);
        Write("ui/dot", Square(24, 8, "#0000FF", ""));
        Directory.CreateDirectory(Path.Combine(_root, "art", "fx"));
        Write("fx/spark", Square(6, 6, "#FFFF00", ""));
        var later = NewLibrary();
        Assert.Equal(24f, later.Get("ui/dot").Region.Width);
        Assert.True(later.Has("fx/spark"));
        Assert.NotEqual(later.Get("ui/frame").Region, later.Get("ui/dot").Region);
    }

    [Fact]
    public void A_library_that_does_not_pack_gives_each_picture_its_own_page_of_the_same_picture()
    {
        Write("ui/bad", "<svg xmlns=\"http://www.w3.org/2000/svg\" height=\"10\"/>");
        var solo = new ArtLibrary(Path.Combine(_root, "art"), () => Path.Combine(_root, "cache")) { PacksPages = false };
        var frame = solo.Get("ui/frame");
        var dot = solo.Get("ui/dot");
        Assert.NotSame(frame.Texture, dot.Texture);
        Assert.Equal((96f, 64f, new Borders(10, 12, 14, 16), new Point2(0.25f, 0), 128f),
            (frame.Region.Width, frame.Region.Height, frame.Borders, frame.Pivot, frame.PixelsPerUnit));
        // Only the picture asked for is read, so a broken one beside it is reported only when it is asked for itself.
        Assert.Throws<FormatException>(() => solo.Get("ui/bad"));
        var pixels = dot.Texture.Pixels;
        // The byte offset of the fourth pixel in the dot's top row, found through the region
        // because the picture need not start at the page's corner.
        var at = ((int)dot.Region.Y * dot.Texture.Width + (int)dot.Region.X + 3) * 4;
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, pixels.AsSpan(at, 4).ToArray());
    }

    /// <summary>
    /// A picture answers to a single spelling of its name, even where the disk would accept another
    /// path to the same file. Has and TryGet must give the same answer.
    /// </summary>
    [Theory]
    [InlineData("ui/dot", true)]
    [InlineData("ui/../ui/dot", false)] // this one and the next two reach the file on the disk
    [InlineData("ui/./dot", false)]
    [InlineData("ui//dot", false)]
    [InlineData("ui/dot/", false)]
    [InlineData("ui\\dot", false)]
    [InlineData("", false)]
    public void A_library_that_does_not_pack_finds_a_picture_only_by_its_plain_name(string name, bool found)
    {
        var solo = new ArtLibrary(Path.Combine(_root, "art"), () => Path.Combine(_root, "cache")) { PacksPages = false };
        Assert.Equal(found, solo.Has(name));
        Assert.Equal(found, solo.TryGet(name, out _));
    }

    [Fact]
    public void Worlds_that_nothing_draws_share_one_library_and_each_drawn_world_has_its_own()
    {
        // Art.Library is read while the test world is still alive, and after IsDrawn is set,
        // because the choice of library depends on that world. The world is disposed on return, so
        // a library seen twice has outlived the world it was first asked for.
        static ArtLibrary LibraryOf(bool drawn)
        {
            using var test = new TestWorld();
            test.World.IsDrawn = drawn;
            return Art.Library;
        }
        var unseen = LibraryOf(drawn: false);
        Assert.Same(unseen, LibraryOf(drawn: false));
        Assert.False(unseen.PacksPages);
        var drawn = LibraryOf(drawn: true);
        Assert.NotSame(unseen, drawn);
        Assert.NotSame(drawn, LibraryOf(drawn: true));
        Assert.True(drawn.PacksPages);
    }

    /// <summary>
    /// A registered sprite needs no file, and here not even a folder, as fx does not exist on disk.
    /// Its name still places it in the group fx when names are listed.
    /// </summary>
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
