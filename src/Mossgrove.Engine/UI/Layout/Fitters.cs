namespace Mossgrove.Engine;

public enum FitMode { Unconstrained, MinSize, PreferredSize }

/// <summary>Sizes its own box to what its content offers (a layout group's total, a label's text).</summary>
public sealed class ContentSizeFitter : SceneActor, ILayoutController
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    public void SetLayoutHorizontal() => Fit(0, HorizontalFit);

    public void SetLayoutVertical() => Fit(1, VerticalFit);

    private void Fit(int axis, FitMode mode)
    {
        var box = Node.GetComponent<RectBox>();
        if (box is null || mode == FitMode.Unconstrained)
            return;
        box.SetSize(axis, mode == FitMode.MinSize ? LayoutUtility.GetMinSize(box, axis) : LayoutUtility.GetPreferredSize(box, axis));
    }
}

public enum AspectMode { None, WidthControlsHeight, HeightControlsWidth, FitInParent, EnvelopeParent }

/// <summary>Keeps its box at a width-to-height ratio, from its own width or height or from the parent's box.</summary>
public sealed class AspectRatioFitter : SceneActor, ILayoutController
{
    public AspectMode Mode { get; set; }

    /// <summary>Width divided by height.</summary>
    public float AspectRatio { get; set; } = 1;

    protected internal override void OnEnable() => LayoutRebuilder.MarkDirty(null);

    public void SetLayoutHorizontal() => Fit();

    public void SetLayoutVertical() => Fit();

    /// <summary>Applies the ratio now (fitters otherwise run with the frame's layout pass).</summary>
    public void Fit()
    {
        var box = Node.GetComponent<RectBox>();
        if (box is null || AspectRatio <= 0)
            return;
        switch (Mode)
        {
            case AspectMode.WidthControlsHeight:
                box.SetSize(1, box.Width / AspectRatio);
                break;
            case AspectMode.HeightControlsWidth:
                box.SetSize(0, box.Height * AspectRatio);
                break;
            case AspectMode.FitInParent:
            case AspectMode.EnvelopeParent:
            {
                var parent = box.ParentRect.Size;
                var size = new Point2(parent.X, parent.X / AspectRatio);
                var tooTall = size.Y > parent.Y;
                if (Mode == AspectMode.FitInParent ? tooTall : !tooTall)
                    size = new Point2(parent.Y * AspectRatio, parent.Y);
                box.AnchorMin = Point2.Zero;
                box.AnchorMax = Point2.One;
                box.AnchoredPosition = Point2.Zero;
                box.SizeDelta = size - parent;
                break;
            }
        }
    }
}
