namespace Mossgrove.Engine;

/// <summary>
/// Once a frame, after the late update: lays out canvases that changed (a size, a text, a child added,
/// removed, shown or hidden), then lets rectangular masks cull what scrolled out of view.
/// </summary>
internal sealed class UiLayoutSystem : IFrameSystem
{
    private readonly Dictionary<LayoutGroup, int> _shapes = new();
    // Kept between frames so that a frame with nothing to lay out allocates nothing.
    private readonly List<Canvas> _roots = new();
    private readonly List<LayoutGroup> _groups = new();
    private readonly List<RectMask2D> _masks = new();
    private readonly List<LayoutGroup> _dead = new();

    public FramePhase Phase => FramePhase.Late;

    public void Step(World world)
    {
        var ui = world.Ui;
        var roots = _roots;
        roots.Clear();
        var canvases = ui.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].IsRoot)
                roots.Add(canvases[i]);
        }
        foreach (var canvas in roots)
        {
            canvas.Fit();
            canvas.Node.GetComponentsInChildren(_groups);
            foreach (var group in _groups)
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
            canvas.Node.GetComponentsInChildren(_masks);
            foreach (var mask in _masks)
            {
                if (mask.IsActiveAndEnabled)
                    mask.Cull();
            }
        }
        foreach (var group in _shapes.Keys)
        {
            if (group.IsDestroyed)
                _dead.Add(group);
        }
        foreach (var dead in _dead)
            _shapes.Remove(dead);
        _dead.Clear();
        _groups.Clear();
        _masks.Clear();
        roots.Clear();
    }
}
