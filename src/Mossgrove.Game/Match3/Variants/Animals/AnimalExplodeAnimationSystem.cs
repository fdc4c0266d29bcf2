using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The leave of an animal collected at the bottom: a copy of its picture hops and shrinks on "START", and at the
/// explode state (0) the piece goes and a flyer of the goal sets off from where it stood.
/// </summary>
public abstract partial class AnimalExplodeAnimationSystem : VariantExplodeAnimationSystem
{
    public const string START_TRIGGER_NAME = "START";

    protected SpriteRenderer? _picture;
    protected Func<SceneNode, FlyingDuck>? _flyerTemplate;
    protected GoalsManager.GoalType _goal;
    protected float _units = 1;
    private Point3 _piecePos;

    protected override void Awake()
    {
        _animator = Node.GetComponent<Animator>();
        _animatorStateHandler = Node.GetComponent<AnimatorStateHandler>();
    }

    /// <summary>Shows <paramref name="sprite"/> at the piece, over <paramref name="units"/> cells, and arms the flight.</summary>
    protected void SetUpAt(Point3 piecePos, Sprite? sprite, GoalsManager.GoalType goal, float units)
    {
        _piecePos = piecePos;
        Node.Position = piecePos;
        _goal = goal;
        _units = units;
        if (_picture != null)
        {
            _picture.Sprite = sprite;
            _picture.Node.LocalScale = new Point3(units, units, 1);
        }
        EXPLODE_STATE = 0;
        PlaySound();
        _animatorStateHandler?.AddListener(EXPLODE_STATE, OnExplode);
    }

    public override void StartAnimator() => _animator?.SetTrigger(START_TRIGGER_NAME);

    public override void AddListenerToExplode(Action callback) => _animatorStateHandler?.AddListener(EXPLODE_STATE, callback);

    private void OnExplode()
    {
        var layer = FlyToUIParent.Instance;
        if (_flyerTemplate != null && layer != null)
        {
            var flyer = _flyerTemplate(layer.Rect);
            flyer.Init(_picture?.Sprite, _goal);
            AnimalBottom.PlaceFlyer(flyer, _piecePos, _units);
        }
        else
        {
            // No level canvas to fly over: the goal counts as the flight would have counted it.
            GoalsManager.Instance?.Increment(_goal, PieceType.NONE, 1);
        }
        Destroy(Node);
    }

    /// <summary>The hop: up a little, squeezed, then gone.</summary>
    protected static void Build(SceneNode node, AnimalExplodeAnimationSystem system)
    {
        system._picture = node.Sprite("specials/duck", "Effects", 7, "Picture");
        var p = system._picture.Node;
        var clip = new AnimationClip("Leave", 0.3f, false,
            Tracks.OffsetY(p, Curve.Smooth((0, 0), (0.15f, 0.35f), (0.3f, 0.2f))),
            Tracks.Scale(p, Curve.Smooth((0, 1), (0.12f, 1.2f), (0.3f, 0.7f))));
        node.Animator(a => a.On(START_TRIGGER_NAME, clip).Then(report: 0));
        node.AddComponent<AnimatorStateHandler>();
    }
}

/// <summary>A duck's leave; a big duck flies at double size to its own goal.</summary>
public sealed class DuckExplodeAnimationSystem : AnimalExplodeAnimationSystem
{
    public static Template<DuckExplodeAnimationSystem> Template { get; } = new("DuckExplode", (node, system) =>
    {
        Build(node, system);
        system._flyerTemplate = parent => FlyingDuck.Template.Instantiate(parent);
    });

    public void SetUp(Point3 piecePos, PieceType pieceType, PieceType colour, Sprite? sprite)
    {
        var big = pieceType == PieceType.BIGDUCK;
        SetUpAt(piecePos, sprite, big ? GoalsManager.GoalType.BIGDUCK : GoalsManager.GoalType.DUCK, big ? 2 : 1);
    }

    public override void PlaySound() =>
        SoundManager.TryPlayRestart(_customMatchSoundId.Length > 0 ? _customMatchSoundId : SoundDictionary.DUCK_MATCH, false, 0);
}

/// <summary>A frog's leave to the frog goal.</summary>
public sealed class FrogExplodeAnimationSystem : AnimalExplodeAnimationSystem
{
    public static Template<FrogExplodeAnimationSystem> Template { get; } = new("FrogExplode", (node, system) =>
    {
        Build(node, system);
        system._flyerTemplate = parent => FlyingFrog.Template.Instantiate(parent);
    });

    public void SetUp(Point3 piecePos) => SetUpAt(piecePos, BoardArt.Get("specials/frog_jump"), GoalsManager.GoalType.FROG, 1);

    public override void PlaySound() => SoundManager.TryPlayRestart(SoundDictionary.FROG_MATCH, false, 0);
}
