using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>
/// The map's camera: a position on the map and an orthographic size (half the view's height), both in map units of
/// <see cref="PixelsPerUnit"/> pixels of map art. The map under the view is placed and scaled from them after every
/// move, so the rest of the idle game reasons about the camera alone.
/// </summary>
public sealed class IdleCamera : SceneActor
{
    public const float PixelsPerUnit = 100;

    private static IdleCamera? _instance;
    private static float _startOrthoSize = 1;
    private static Point2 _startPos;

    static IdleCamera() => Statics.Register(() =>
    {
        _instance = null;
        _startOrthoSize = 1;
        _startPos = Point2.Zero;
    });

    public static IdleCamera? Instance => _instance != null ? _instance : null;

    /// <summary>The size and position the camera woke with.</summary>
    public static float StartOrthoSize => _startOrthoSize;

    public static Point2 StartPos => _startPos;

    public RectBox View = null!;
    public RectBox Map = null!;
    private Point2 _position;
    private float _orthographicSize = 1;

    /// <summary>The camera itself, switched with the page's visibility.</summary>
    public IdleCamera Camera => this;

    public Point2 Position
    {
        get => _position;
        set
        {
            _position = value;
            Apply();
        }
    }

    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            _orthographicSize = value;
            Apply();
        }
    }

    /// <summary>View width over view height.</summary>
    public float Aspect => View.Height > 0 ? View.Width / View.Height : 1;

    /// <summary>Map units to view pixels at the current zoom.</summary>
    public float PixelsPerMapUnit => View.Height / (2 * _orthographicSize);

    protected override void Awake()
    {
        _instance = this;
        _orthographicSize = View.Height > 0 ? View.Height / (2 * PixelsPerUnit) : 1;
        _startOrthoSize = _orthographicSize;
        _startPos = _position;
        Apply();
    }

    /// <summary>The view's size in map units at the current zoom.</summary>
    public Point2 GetScreenDimensions() => new(2 * _orthographicSize * Screen.Width / Screen.Height, 2 * _orthographicSize);

    /// <summary>Where a point of the map (local to the map picture, in pixels) lies in map units.</summary>
    public static Point2 ToMapUnits(Point2 mapLocal) => mapLocal / PixelsPerUnit;

    /// <summary>
    /// The pointer's offset from the camera in map units. The surface that measures it spans the whole plane of the
    /// view, so a finger that strays over the menu's bars or past the window's edge is still followed; only a view
    /// that is not on a screen measures nothing.
    /// </summary>
    public bool PointerOffset(Point2 screen, out Point2 offset)
    {
        offset = Point2.Zero;
        if (!View.ScreenToLocal(screen, out var local))
            return false;
        offset = (local - View.Rect.Center) / PixelsPerMapUnit;
        return true;
    }

    private void Apply()
    {
        if (Map == null || View == null || View.Height <= 0)
            return;
        var k = PixelsPerMapUnit / PixelsPerUnit;
        Map.Node.LocalScale = new Point3(k, k, 1);
        Map.AnchoredPosition = -_position * PixelsPerMapUnit;
    }
}
