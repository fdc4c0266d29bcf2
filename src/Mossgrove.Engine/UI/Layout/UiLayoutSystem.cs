namespace Mossgrove.Engine;

/// <summary>
/// Once a frame, after the late update: lays out canvases that changed (a size, a text, a child added,
/// removed, shown or hidden), then lets rectangular masks cull what scrolled out of view.
/// </summary>
internal sealed class UiLayoutSystem : IFrameSystem
{
    private readonly Dictionary<LayoutGroup, int> _shapes = new();

    public FramePhase Phase => FramePhase.Late;

    public void Step(World world)
    {
        var ui = world.Ui;
        var roots = ui.Canvases.Where(c => c.IsRoot).ToArray();
        foreach (var canvas in roots)
        {
            canvas.Fit();
            foreach (var group in canvas.Node.GetComponentsInChildren<LayoutGroup>())
            {
                var shape = group.ChildShape();
                if (!_shapes.TryGetValue(group, out var old) || old != shape)
                {
                    _shapes[group] = shape;
                    ui.LayoutDirty = true;
                }
            }
        }
        if (ui.LayoutDirty)
        {
            ui.LayoutDirty = false;
            foreach (var canvas in roots)
                LayoutRebuilder.ForceRebuildLayoutImmediate(canvas.Box);
        }
        foreach (var canvas in roots)
        {
            foreach (var mask in canvas.Node.GetComponentsInChildren<RectMask2D>())
            {
                if (mask.IsActiveAndEnabled)
                    mask.Cull();
            }
        }
        foreach (var dead in _shapes.Keys.Where(g => g.IsDestroyed).ToArray())
            _shapes.Remove(dead);
    }
}
