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
    private readonly List<LayoutGroup> _dead = new();

    // Each root canvas's layout groups and masks as found at a version of its tree: the walk that finds them visits
    // every node of the canvas, and while nothing in that tree is made, moved or switched, it would find the same again.
    private sealed class Found
    {
        public int GroupsAt = int.MinValue;
        public int MasksAt = int.MinValue;
        public readonly List<LayoutGroup> Groups = new();
        public readonly List<RectMask2D> Masks = new();
    }

    private readonly Dictionary<Canvas, Found> _found = new();
    private readonly List<Canvas> _gone = new();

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
            foreach (var group in FoundIn(canvas).Groups)
            {
                // A group destroyed since it was found, as the walk would have passed it over.
                if (group.IsDestroyed)
                    continue;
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
            var found = FoundIn(canvas);
            var version = canvas.Node.SubtreeVersion;
            if (found.MasksAt != version)
            {
                canvas.Node.GetComponentsInChildren(found.Masks);
                found.MasksAt = version;
            }
            foreach (var mask in found.Masks)
            {
                if (!mask.IsDestroyed && mask.IsActiveAndEnabled)
                    mask.Cull();
            }
        }
        if (_found.Count > roots.Count)
        {
            foreach (var canvas in _found.Keys)
            {
                if (!roots.Contains(canvas))
                    _gone.Add(canvas);
            }
            foreach (var canvas in _gone)
                _found.Remove(canvas);
            _gone.Clear();
        }
        foreach (var group in _shapes.Keys)
        {
            if (group.IsDestroyed)
                _dead.Add(group);
        }
        foreach (var dead in _dead)
            _shapes.Remove(dead);
        _dead.Clear();
        roots.Clear();
    }

    /// <summary>The canvas's layout groups, found again only when its tree changed since they were.</summary>
    private Found FoundIn(Canvas canvas)
    {
        if (!_found.TryGetValue(canvas, out var found))
            _found[canvas] = found = new Found();
        var version = canvas.Node.SubtreeVersion;
        if (found.GroupsAt != version)
        {
            canvas.Node.GetComponentsInChildren(found.Groups);
            found.GroupsAt = version;
        }
        return found;
    }
}
