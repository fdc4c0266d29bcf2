namespace Mossgrove.Engine;

/// <summary>
/// Sizes a node offers to the layout above it (-1: no opinion). Among several on one node, the highest
/// priority with an opinion wins; ties take the largest.
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
    int LayoutPriority { get; }

    /// <summary>Called children first, before any width is read.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Called children first, after widths are set and before any height is read.</summary>
    void CalculateLayoutInputVertical();
}

/// <summary>Places or sizes boxes: layout groups their children, fitters their own box.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}

/// <summary>Overrides the sizes a node offers to its layout group, or takes it out of the layout.</summary>
public sealed class LayoutElement : SceneActor, ILayoutElement
{
    private float _minW = -1, _prefW = -1, _flexW = -1, _minH = -1, _prefH = -1, _flexH = -1;
    private bool _ignore;

    public bool IgnoreLayout { get => _ignore; set => Set(ref _ignore, value); }
    public float MinWidth { get => _minW; set => Set(ref _minW, value); }
    public float PreferredWidth { get => _prefW; set => Set(ref _prefW, value); }
    public float FlexibleWidth { get => _flexW; set => Set(ref _flexW, value); }
    public float MinHeight { get => _minH; set => Set(ref _minH, value); }
    public float PreferredHeight { get => _prefH; set => Set(ref _prefH, value); }
    public float FlexibleHeight { get => _flexH; set => Set(ref _flexH, value); }
    public int LayoutPriority { get; set; } = 1;

    public void CalculateLayoutInputHorizontal() { }

    public void CalculateLayoutInputVertical() { }

    // Screens set these from their updates; setting the value they already hold must not lay the canvas out again.
    private static void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        LayoutRebuilder.MarkDirty(null);
    }
}
