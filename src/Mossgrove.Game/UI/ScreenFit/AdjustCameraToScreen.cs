using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// A camera that always shows the same width in world units, with optional markers pinned to its top, middle and
/// bottom. The game's copy keeps adjusting every frame; the plain one only when it wakes.
/// </summary>
public sealed class AdjustCameraToScreen : SceneActor
{
    private SceneNode? _top;
    private SceneNode? _middle;
    private SceneNode? _bottom;
    private Camera2D? _camera;
    private float _desiredWidth = 10;
    private bool _everyFrame = true;

    public void Configure(Camera2D camera, float desiredWidth, bool everyFrame, SceneNode? top = null, SceneNode? middle = null, SceneNode? bottom = null)
    {
        (_camera, _desiredWidth, _everyFrame, _top, _middle, _bottom) = (camera, desiredWidth, everyFrame, top, middle, bottom);
        Run();
    }

    public static float SizeFor(float desiredWidth, float width, float height) => desiredWidth * (height / width) * 0.5f;

    protected override void Awake()
    {
        _camera ??= GetComponent<Camera2D>();
        Run();
    }

    protected override void Update()
    {
        if (_everyFrame)
            Run();
    }

    public void Run()
    {
        if (_camera == null)
            return;
        var size = SizeFor(_desiredWidth, Screen.Width, Screen.Height);
        _camera.OrthographicSize = size;
        if (_top != null)
            _top.LocalPosition = new Point3(0, size, 0);
        if (_middle != null)
            _middle.LocalPosition = Point3.Zero;
        if (_bottom != null)
            _bottom.LocalPosition = new Point3(0, -size, 0);
    }
}
