namespace Mossgrove.Engine;

public sealed partial class World
{
    internal Dictionary<(Type, string), object?> ResourceCache { get; } = new();

    // The art library last asked for and the asset root it was asked for with, as the cache holds them: every picture
    // a piece, an effect or a screen takes asks for the library, and finding it in the cache hashed the root each time.
    internal ArtLibrary? ArtLibrary;
    internal string? ArtLibraryRoot;

    /// <summary>
    /// Whether anything draws the world (a window, a screenshot, a frame that is timed). A world that is never drawn (the
    /// bot's headless levels) skips what only drawing needs: its pictures get a page each instead of being packed a
    /// group at a time (see <see cref="ArtLibrary.PacksPages"/>), so that asking for a picture reads only its own
    /// file, skeletons make no bones and trails take no points. Set before the world's first scene is built.
    /// </summary>
    public bool IsDrawn { get; set; } = true;
}
