using Mossgrove.Engine;

namespace Mossgrove.Game.Tests.Core;

public sealed class ArtHeaderIndexTests
{
    // The build reads every shipped picture's header into one file; each line must say what the picture's own root
    // tag says, and no picture may be left to be opened on the way to the first screen.
    [Fact]
    public void The_built_index_holds_every_shipped_picture_as_its_own_file_reads()
    {
        var folder = Path.GetFullPath(Path.Combine(Resources.AssetRoot, "art"));
        ArtHeaderIndex.Watch(folder);
        var pictures = Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories);
        Assert.True(pictures.Length > 500, $"{pictures.Length} pictures");
        var lines = File.ReadAllLines(Path.Combine(folder, ArtHeaderIndex.FileName));
        Assert.Equal(pictures.Length, lines.Length);
        foreach (var file in pictures)
        {
            var indexed = ArtHeaderIndex.Find(file, new FileInfo(file));
            Assert.True(indexed is not null, $"{file} has no line in the index");
            using var stream = File.OpenRead(file);
            Assert.Equal(ArtHeader.Read(stream, file), indexed);
        }
    }
}
