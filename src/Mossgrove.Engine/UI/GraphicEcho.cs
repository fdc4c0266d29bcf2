using System.Numerics;

namespace Mossgrove.Engine;

/// <summary>
/// Paints other graphics once more, where they stand, in this graphic's place in the drawing order: a lit copy of
/// a control above a shade laid over it. The sources keep their own look; this graphic's tint only fades them.
/// It takes no touches.
/// </summary>
public sealed class GraphicEcho : Graphic
{
    private readonly List<Graphic> _sources = new();

    public GraphicEcho() => RaycastTarget = false;

    public IReadOnlyList<Graphic> Sources => _sources;

    public void SetSources(IEnumerable<Graphic> sources)
    {
        _sources.Clear();
        _sources.AddRange(sources.Where(s => s != this));
    }

    protected override void OnPaint(DrawContext context, Matrix3x2 localToWorld, RectF rect, Rgba tint)
    {
        var ambient = context.Ambient;
        foreach (var source in _sources)
        {
            // A source whose canvas is hidden (a dialog closed under the copy) is not on screen to be copied.
            if (!source.IsActiveAndEnabled || source.Canvas is not { IsShown: true })
                continue;
            // A copy moves as its source does, so a source in ambient motion keeps its lower rate under the lit copy.
            context.Ambient = ambient || source.Node.InAmbientMotion;
            source.Paint(context, tint.A);
        }
        context.Ambient = ambient;
    }
}
