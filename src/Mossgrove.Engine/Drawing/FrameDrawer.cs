namespace Mossgrove.Engine;

/// <summary>
/// Turns the world into a draw list: cameras with a target texture first, then the surface cameras by depth,
/// then overlay canvases. Within a camera, renderers sort by layer, order, depth (larger z further back) and
/// the order they were enabled; sorting groups sort their members as one unit.
/// </summary>
public sealed class FrameDrawer
{
    private readonly List<Entry> _batch = new();
    private readonly List<Camera2D> _cameras = new();
    private DrawContext? _context;

    /// <summary>The one context of this drawer, aimed at the pass and camera about to be drawn.</summary>
    private DrawContext Context(DrawPass pass, System.Numerics.Matrix3x2 worldToTarget, Camera2D? camera)
    {
        if (_context is null)
            _context = new DrawContext(pass, worldToTarget, camera);
        else
            _context.Reset(pass, worldToTarget, camera);
        return _context;
    }

    /// <summary>A renderer and its key; sorted as a value, without a delegate call for every comparison.</summary>
    private readonly record struct Entry(Renderer2D Renderer, SortKey Key) : IComparable<Entry>
    {
        public int CompareTo(Entry other) => Key.CompareTo(other.Key);
    }

    /// <summary>
    /// Layer, order, group, the member's layer and order inside it, depth (larger z further back), then the order
    /// enabled. Each layer and order pair is packed into one number that sorts as the pair does.
    /// </summary>
    private readonly struct SortKey : IComparable<SortKey>
    {
        private readonly long _outer;
        private readonly long _group;
        private readonly long _inner;
        private readonly float _z;
        private readonly long _sequence;

        public SortKey(int layer, int order, long group, int innerLayer, int innerOrder, float z, long sequence)
        {
            _outer = Pack(layer, order);
            _group = group;
            _inner = Pack(innerLayer, innerOrder);
            _z = z;
            _sequence = sequence;
        }

        private static long Pack(int high, int low) => ((long)high << 32) | (uint)(low ^ int.MinValue);

        public int CompareTo(SortKey o)
        {
            var c = _outer.CompareTo(o._outer);
            if (c != 0) return c;
            c = _group.CompareTo(o._group);
            if (c != 0) return c;
            c = _inner.CompareTo(o._inner);
            if (c != 0) return c;
            c = o._z.CompareTo(_z);
            return c != 0 ? c : _sequence.CompareTo(o._sequence);
        }
    }

    public void Build(World world, DrawList list)
    {
        list.Clear();
        var cameras = ActiveCamerasByDepth(world);
        foreach (var camera in cameras)
        {
            if (camera.TargetTexture is null)
                continue;
            var pass = list.AddPass(camera.TargetTexture, camera.TargetWidth, camera.TargetHeight);
            pass.ClearColour = camera.Clear == CameraClear.SolidColour ? camera.BackgroundColour : Rgba.Clear;
            DrawCamera(world, camera, pass);
        }
        var surface = list.AddPass(null, Screen.Width, Screen.Height);
        surface.ClearColour = Rgba.Black;
        foreach (var camera in cameras)
        {
            if (camera.TargetTexture is null && camera.Clear == CameraClear.SolidColour)
            {
                surface.ClearColour = camera.BackgroundColour;
                break;
            }
        }
        foreach (var camera in cameras)
        {
            if (camera.TargetTexture is null)
                DrawCamera(world, camera, surface);
        }
        DrawOverlays(world, surface);
    }

    /// <summary>The active cameras by depth, those of equal depth in the order they came (a list kept between frames).</summary>
    private List<Camera2D> ActiveCamerasByDepth(World world)
    {
        _cameras.Clear();
        var all = world.Cameras.All;
        for (var i = 0; i < all.Count; i++)
        {
            var camera = all[i];
            if (!camera.IsActiveAndEnabled)
                continue;
            var at = _cameras.Count;
            while (at > 0 && _cameras[at - 1].Depth > camera.Depth)
                at--;
            _cameras.Insert(at, camera);
        }
        return _cameras;
    }

    private void DrawCamera(World world, Camera2D camera, DrawPass pass)
    {
        _batch.Clear();
        foreach (var (renderer, sequence) in world.Renderers.Sequenced)
        {
            if (renderer.IsOverlay || !renderer.IsActiveAndEnabled)
                continue;
            if ((camera.CullingMask & (1 << renderer.Node.Layer)) == 0)
                continue;
            _batch.Add(new Entry(renderer, KeyOf(renderer, sequence)));
        }
        // Every renderer has a sequence of its own, so the keys are all different and any sort gives one order.
        _batch.Sort();
        var context = Context(pass, camera.WorldToTarget, camera);
        foreach (var (renderer, _) in _batch)
            DrawOne(context, renderer);
    }

    private void DrawOverlays(World world, DrawPass pass)
    {
        _batch.Clear();
        foreach (var (renderer, sequence) in world.Renderers.Sequenced)
        {
            if (renderer.IsOverlay && renderer.IsActiveAndEnabled)
                _batch.Add(new Entry(renderer, KeyOf(renderer, sequence)));
        }
        _batch.Sort();
        var context = Context(pass, System.Numerics.Matrix3x2.Identity, null);
        foreach (var (renderer, _) in _batch)
            DrawOne(context, renderer);
    }

    private static void DrawOne(DrawContext context, Renderer2D renderer)
    {
        var mask = renderer is SpriteRenderer { MaskInteraction: MaskInteraction.VisibleInsideMask }
            ? renderer.Node.GetComponentInParent<SpriteMask>()
            : null;
        if (mask is not null)
            context.PushWorldClip(mask.Node.WorldMatrix, mask.Area);
        context.Ambient = renderer.Node.InAmbientMotion;
        try
        {
            renderer.Draw(context);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Drawing {renderer}");
        }
        finally
        {
            if (mask is not null)
                context.PopClip();
        }
    }

    private static SortKey KeyOf(Renderer2D renderer, long sequence)
    {
        var group = SortingGroup.Around(renderer.Node);
        var z = renderer.Node.Position.Z;
        if (group is null)
            return new SortKey(renderer.SortingLayerIndex, renderer.SortingOrder, 0, 0, 0, z, sequence);
        return new SortKey(SortingLayers.IndexOf(group.SortingLayerName), group.SortingOrder, group.InstanceId,
            renderer.SortingLayerIndex, renderer.SortingOrder, z, sequence);
    }
}
