using System.Text;

namespace Mossgrove.Engine.Tests;

public sealed class ArtHeaderTests
{
    /// <summary>A stream the header cannot rewind, so it is read by the XML reader alone: the reference.</summary>
    private sealed class OneWay(byte[] bytes) : MemoryStream(bytes)
    {
        public override bool CanSeek => false;
    }

    private static string Outcome(Func<Stream> open)
    {
        try
        {
            var h = ArtHeader.Read(open(), "a.svg");
            return $"{h.Width}x{h.Height} ppu {h.PixelsPerUnit} pivot {h.Pivot} slice {h.Slice}";
        }
        catch (FormatException e)
        {
            return "error: " + e.Message;
        }
    }

    // Each root tag is read by hand where it can be and by the XML reader otherwise; both must agree with the
    // reader, down to the error they report.
    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"96\" height=\"64px\" viewBox=\"0 0 96 64\"><rect/></svg>", true)]
    [InlineData("<svg width='12.5' height='8' data-ppu='128' data-pivot='0.25 0' data-slice='1,2,3,4'/>", true)]
    [InlineData("\n  <svg\twidth=\"10\"\nheight=\"20\" >", true)]
    [InlineData("<?xml version=\"1.0\"?><svg width=\"10\" height=\"20\"/>", false)]
    [InlineData("<!-- made by hand --><svg width=\"10\" height=\"20\"/>", false)]
    [InlineData("<svg width=\"1&#48;\" height=\"20\"/>", false)]
    [InlineData("<svg width=\"10\" height=\"20\" data-pivot=\"0.5\t0.25\"/>", false)]
    [InlineData("<svg width=\"10\" height=\"20\" xlink:href=\"#a\"/>", false)]
    [InlineData("<svg width=\"10\" width=\"20\" height=\"20\"/>", false)]
    [InlineData("<svg width=\"10\" 1height=\"20\"/>", false)]
    [InlineData("<svgs width=\"10\" height=\"20\"/>", false)]
    [InlineData("<rect width=\"10\" height=\"20\"/>", false)]
    [InlineData("<svg height=\"20\"/>", true)]
    [InlineData("<svg width=\"0\" height=\"20\"/>", true)]
    [InlineData("<svg width=\"10\" height=\"20\" data-slice=\"8 0 8 0\"/>", true)]
    [InlineData("<svg width=\"10\" height=\"20\"", false)]
    public void A_root_tag_reads_as_the_xml_reader_reads_it(string svg, bool byHand)
    {
        var bytes = Encoding.UTF8.GetBytes(svg);
        Assert.Equal(byHand, ArtHeader.RootTag(new MemoryStream(bytes)) is not null);
        Assert.Equal(Outcome(() => new OneWay(bytes)), Outcome(() => new MemoryStream(bytes)));
    }

    [Fact]
    public void A_tag_that_runs_past_the_first_block_is_left_to_the_reader()
    {
        var svg = "<svg width=\"10\" height=\"20\" data-note=\"" + new string('x', 5000) + "\"/>";
        var bytes = Encoding.UTF8.GetBytes(svg);
        Assert.Null(ArtHeader.RootTag(new MemoryStream(bytes)));
        Assert.Equal("10x20 ppu 100 pivot " + new Point2(0.5f, 0.5f) + " slice " + default(Borders), Outcome(() => new MemoryStream(bytes)));
    }

    [Fact]
    public void An_index_line_stands_for_its_picture_only_while_the_file_keeps_the_length_and_time_it_names()
    {
        var folder = Path.Combine(Path.GetTempPath(), "art-index-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "ui"));
        try
        {
            var file = Path.Combine(folder, "ui", "button.svg");
            File.WriteAllText(file, "<svg width=\"10\" height=\"20\"/>");
            var info = new FileInfo(file);
            // The line says otherwise than the file, so that it shows which of them was read.
            void Index(long length, long ticks) => File.WriteAllText(Path.Combine(folder, ArtHeaderIndex.FileName),
                $"ui/button\t{length}\t{ticks}\t=64\t=32\t=128\t=0 1\t-\n");
            Index(info.Length, info.LastWriteTimeUtc.Ticks);
            ArtHeaderIndex.Watch(folder);
            var header = ArtHeader.Read(file);
            Assert.Equal((64, 32, 128f, new Point2(0, 1)), (header.Width, header.Height, header.PixelsPerUnit, header.Pivot));

            // Rewritten since the build, to the same length: the line is no longer the file's, and the file is read.
            File.WriteAllText(file, "<svg width=\"12\" height=\"20\"/>");
            File.SetLastWriteTimeUtc(file, info.LastWriteTimeUtc.AddSeconds(5));
            Assert.Null(ArtHeaderIndex.Find(file, new FileInfo(file)));
            Assert.Equal((12, 20), (ArtHeader.Read(file).Width, ArtHeader.Read(file).Height));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
