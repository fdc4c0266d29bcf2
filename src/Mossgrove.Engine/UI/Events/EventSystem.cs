namespace Mossgrove.Engine;

/// <summary>
/// Turns pointer 0 (the mouse or the first touch) into interface events, in the frame phase before any
/// update: enter and exit, down, up, click (press and release on the same control), drags with deltas,
/// and the wheel. The selected object changes on the press, so updates in the same frame already see it.
/// </summary>
public sealed partial class EventSystem : IFrameSystem
{
    private readonly List<Canvas> _canvases = new();
    private SceneNode? _hover;
    private SceneNode? _selected;

    public FramePhase Phase => FramePhase.Pointer;

    /// <summary>Pixels the pointer must travel from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10;

    /// <summary>Off: no pointer events at all (a scripted sequence owns the screen).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The pointer as handlers last saw it.</summary>
    public PointerEventData Pointer { get; } = new();

    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>Set when something that layouts depend on changed; the layout pass at the frame's end clears it.</summary>
    public bool LayoutDirty { get; set; } = true;

    /// <summary>The control that took the last press (a button, a field), or null. Set on the press itself.</summary>
    public SceneNode? SelectedObject => _selected == null ? null : _selected;

    /// <summary>True when the pointer is over a graphic that takes clicks.</summary>
    public bool IsPointerOverUi
    {
        get
        {
            if (!HasCurrentWorld())
                return false;
            RaycastInto(World.Current.Input.PointerPosition, _frameHits);
            var any = _frameHits.Count > 0;
            _frameHits.Clear();
            return any;
        }
    }

    // The pointer's hits, kept between frames so that a cast allocates nothing.
    // Made with room for a few: an empty list of a value type shares a framework array set up by code compiled at run time.
    private readonly List<UiHit> _frameHits = new(8);
    private readonly List<Canvas> _fitting = new();

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
            _canvases.Add(canvas);
        // A canvas shown again may have changed while hidden.
        LayoutDirty = true;
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    public void SetSelectedObject(SceneNode? node)
    {
        if (node == _selected)
            return;
        var old = _selected;
        _selected = node;
        if (old != null)
            Execute<IDeselectHandler>(old, static h => h.OnDeselect());
        if (node != null)
            Execute<ISelectHandler>(node, static h => h.OnSelect());
    }

    public void Step(World world)
    {
        // Fitting may show or hide canvases, so it walks a copy.
        _fitting.AddRange(_canvases);
        foreach (var canvas in _fitting)
        {
            if (canvas.IsRoot)
                canvas.Fit();
        }
        _fitting.Clear();
        // A control destroyed since it took the last press (its scene unloaded) is let go of: held here until the
        // next press, it would keep that whole scene alive.
        if (_selected is { IsDestroyed: true })
            _selected = null;
        if (Pointer.LastPress is { IsDestroyed: true })
            Pointer.LastPress = null;
        if (!Enabled)
            return;
        var input = world.Input;
        var e = Pointer;
        e.Position = input.PointerPosition;
        e.Delta = input.PointerDelta;
        e.ScrollDelta = new Point2(0, input.Wheel);
        e.Used = false;
        RaycastInto(e.Position, _frameHits);
        var hit = _frameHits.Count > 0 ? _frameHits[0].Graphic : null;
        _frameHits.Clear();
        e.Hit = hit;
        var node = hit == null ? null : hit!.Node;
        var present = input.MousePresent || input.PointerHeld || input.PointerReleased;
        UpdateHover(present ? node : null);
        if (input.PointerPressed)
            Press(node);
        // The move read with the release is the drag's last: a flick read down at one point and up at another a
        // frame later begins and ends its drag here, instead of being lost.
        else if (input.PointerHeld || input.PointerReleased && input.PointerDelta != Point2.Zero)
            Drag();
        if (input.PointerReleased)
            Release(node);
        if (input.Wheel != 0 && node is not null)
            Bubble<IScrollHandler>(node, h => h.OnScroll(Pointer));
        if (!input.MousePresent && !input.PointerHeld)
            UpdateHover(null);
    }

    private static bool HasCurrentWorld() => World.HasCurrent;

    private void UpdateHover(SceneNode? target)
    {
        if (target != _hover)
            ChangeHover(target);
    }

    // Apart from the check above, whose every-frame call would otherwise allocate the lambdas' captures.
    private void ChangeHover(SceneNode? target)
    {
        var oldChain = Chain(_hover);
        var newChain = Chain(target);
        foreach (var n in oldChain.Where(n => !newChain.Contains(n)))
            Execute<IPointerExitHandler>(n, h => h.OnPointerExit(Pointer));
        _hover = target;
        Pointer.PointerEnter = target;
        foreach (var n in newChain.Where(n => !oldChain.Contains(n)).Reverse())
            Execute<IPointerEnterHandler>(n, h => h.OnPointerEnter(Pointer));
    }

    private static List<SceneNode> Chain(SceneNode? node)
    {
        var list = new List<SceneNode>();
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n.IsDestroyed)
                break;
            list.Add(n);
        }
        return list;
    }
}
