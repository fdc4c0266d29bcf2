namespace Mossgrove.Engine;

/// <summary>Text in the world ("+1" over the scene): a box of <see cref="Size"/> world units placed by <see cref="Pivot"/> on the node.</summary>
public sealed class TextRenderer : Renderer2D
{
    public TextLayout Layout { get; } = new();

    public string Text
    {
        get => Layout.Text;
        set => Layout.Text = value;
    }

    /// <summary>Its sizes are world units here.</summary>
    public TextStyle Style
    {
        get => Layout.Style;
        set => Layout.Style = value;
    }

    public Point2 Size { get; set; } = new(4, 1);

    /// <summary>0..1 from the box's lower left; the node's origin sits there.</summary>
    public Point2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Rgba Colour { get; set; } = Rgba.White;

    public RectF LocalRect => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    /// <summary>
    /// A node above the text whose scale springs (a pop that grows from a third of its size, overshoots and settles
    /// at 1): the text is drawn scaled from the glyphs of the size it has when that node stands at scale 1, as a
    /// label's is (see <see cref="Label.RasterisedAtRestOf"/>), instead of from new glyph pages at every size it passes.
    /// </summary>
    public SceneNode? RasterisedAtRestOf { get; set; }

    protected internal override void Draw(DrawContext context) =>
        Layout.Draw(context, Node.WorldMatrix, LocalRect, Colour, Label.RasterScaleAtRestOf(RasterisedAtRestOf));
}
