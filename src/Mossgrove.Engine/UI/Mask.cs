namespace Mossgrove.Engine;

/// <summary>
/// Clips everything below it to its box. Graphics wholly outside are culled: they stop drawing and hear
/// <see cref="Graphic.CullStateChanged"/>, which is how long lists skip work for rows out of view.
/// </summary>
public class RectMask2D : SceneActor
{
    private readonly List<Graphic> _inside = new();

    public RectBox Box => Node.GetComponent<RectBox>() ?? Node.AddComponent<RectBox>();

    /// <summary>Extra margin kept visible around the box (canvas units, left, bottom, right, top).</summary>
    public Point2 Softness { get; set; }

    protected internal override void OnDisable() => Uncull();

    /// <summary>Culls or shows each graphic below by whether its screen bounds meet the mask's.</summary>
    internal void Cull()
    {
        var area = Box.ScreenBounds;
        Node.GetComponentsInChildren(_inside);
        foreach (var graphic in _inside)
        {
            // A graphic belongs to the nearest mask above it; the mask's own graphic is never culled by it.
            if (graphic.Node == Node || graphic.Node.Parent?.GetComponentInParent<RectMask2D>() != this)
                continue;
            var b = graphic.Box.ScreenBounds;
            graphic.SetCulled(!(b.XMax >= area.X && b.X <= area.XMax && b.YMax >= area.Y && b.Y <= area.YMax));
        }
        _inside.Clear();
    }

    private void Uncull()
    {
        foreach (var graphic in Node.GetComponentsInChildren<Graphic>(true))
            graphic.SetCulled(false);
    }
}

/// <summary>A clip shaped by its own graphic's box; the graphic itself may be hidden.</summary>
public sealed class Mask : RectMask2D
{
    public bool ShowMaskGraphic { get; set; } = true;
}
