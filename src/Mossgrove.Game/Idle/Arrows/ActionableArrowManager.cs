using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>
/// Points the way back to the first business's reward once it is scrolled out of sight: of the arrows around the
/// view's edge, the one whose direction best matches the way from the camera to the reward is shown.
/// </summary>
public sealed partial class ActionableArrowManager : SceneActor
{
    private static ActionableArrowManager? _instance;

    static ActionableArrowManager() => Statics.Register(() => _instance = null);

    public static ActionableArrowManager? Instance => _instance != null ? _instance : null;

    public SceneNode _parent = null!;
    private readonly List<SceneNode> _targets = new();
    public float _distanceFromEdge = 1;
    public List<ActionableArrow> Arrows = new();
    private Point2 _halfScreenDimensions;

    protected override void Awake()
    {
        _instance = this;
        Arrows = Node.GetComponentsInChildren<ActionableArrow>(true).ToList();
        _parent.SetActive(false);
        foreach (var arrow in Arrows)
            arrow.Hide();
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    // Taken once, at the zoom of this moment: zooming later does not widen what counts as in sight.
    protected override void Start() => _halfScreenDimensions = (IdleCamera.Instance?.GetScreenDimensions() ?? Point2.Zero) * 0.5f;

    protected override void Update()
    {
        UpdateTargets();
        if (_targets.Count > 0 && !IsVisible(_targets[0]))
        {
            _parent.SetActive(true);
            var chosen = ChooseArrow(_targets[0]);
            foreach (var arrow in Arrows)
            {
                if (ReferenceEquals(arrow, chosen))
                    arrow.Show();
                else
                    arrow.Hide();
            }
        }
        else
            _parent.SetActive(false);
    }

    /// <summary>The reward marker of the first business, while it shows a reward to collect.</summary>
    public void UpdateTargets()
    {
        _targets.Clear();
        if (IdleGame.Instance is not { Businesses.Count: > 0 } idle || idle.Businesses[0].BusinessView?.RewardView is not { } reward)
            return;
        if (idle.Businesses[0].HasRewardAvailable() && reward.Node.ActiveInHierarchy)
            _targets.Add(reward.Node);
    }

    public bool IsVisible(SceneNode target) => !CameraAndTarget(target, out var c, out var t) || IsVisible(c, t);

    /// <summary>In sight while within the half view, less the margin, on both axes.</summary>
    public bool IsVisible(Point2 camera, Point2 target) =>
        Math.Abs(camera.X - target.X) <= _halfScreenDimensions.X - _distanceFromEdge && Math.Abs(camera.Y - target.Y) <= _halfScreenDimensions.Y - _distanceFromEdge;

    public ActionableArrow? ChooseArrow(SceneNode target)
    {
        CameraAndTarget(target, out var c, out var t);
        return ChooseArrow(c, t);
    }

    /// <summary>The best match of direction; on a tie the later arrow of the list wins.</summary>
    public ActionableArrow? ChooseArrow(Point2 camera, Point2 target)
    {
        var toTarget = Normalised(new Point3(target.X - camera.X, target.Y - camera.Y, 0));
        ActionableArrow? best = null;
        var bestDot = -float.MaxValue;
        foreach (var arrow in Arrows)
        {
            var d = Normalised(arrow.Direction);
            var dot = d.X * toTarget.X + d.Y * toTarget.Y + d.Z * toTarget.Z;
            if (dot >= bestDot)
            {
                bestDot = dot;
                best = arrow;
            }
        }
        return best;
    }

    /// <summary>Half the view in map units, as taken when the manager started.</summary>
    public Point2 HalfScreenDimensions => _halfScreenDimensions;

    private static Point3 Normalised(Point3 v)
    {
        var length = MathF.Sqrt(v.X * v.X + v.Y * v.Y + v.Z * v.Z);
        return length <= 0.00001f ? new Point3(0, 0, 0) : new Point3(v.X / length, v.Y / length, v.Z / length);
    }

    // The camera's place and the target's, in map units: the target is found where it shows through the view.
    private static bool CameraAndTarget(SceneNode target, out Point2 camera, out Point2 at)
    {
        camera = at = Point2.Zero;
        if (IdleCamera.Instance is not { } view || target.GetComponent<RectBox>() is not { } box || !view.PointerOffset(box.ScreenBounds.Center, out var offset))
            return false;
        camera = view.Position;
        at = camera + offset;
        return true;
    }
}
