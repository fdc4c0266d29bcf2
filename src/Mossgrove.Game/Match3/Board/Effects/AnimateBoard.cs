using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The board's intro: plays when the level starts or replays, then runs its listeners once per show. The intro's
/// clip raises the event "OnAnimateBoardDone" at its end; the animator is the one on the same node.
/// </summary>
public sealed class AnimateBoard : SceneActor
{
    public const string REDO_SHOW_TRIGGER_NAME = "REDO_SHOW";
    public const string INITIAL_SHOW_BOOL_NAME = "INITIAL_SHOW";
    public const string DONE_EVENT_NAME = "OnAnimateBoardDone";

    private static AnimateBoard? _instance;

    static AnimateBoard() => Statics.Register(() => _instance = null);

    public static AnimateBoard? Instance => _instance;

    private Animator? _animator;
    private List<Action>? _callbacks;
    private bool _didCallbacks;
    private bool _entrance;

    public Animator? Animator => _animator;

    /// <summary>
    /// Gives the node the intro's animator and this component: the board waits as it is until "INITIAL_SHOW" is
    /// set, then settles in from slightly smaller over the given seconds, or with <paramref name="entrance"/> makes
    /// its whole entrance (<see cref="BoardEntrance"/>); "REDO_SHOW" replays it from wherever it is.
    /// </summary>
    public static AnimateBoard AddTo(SceneNode node, float seconds = 0.4f, bool entrance = false)
    {
        node.Animator(a => a
            .Bool(INITIAL_SHOW_BOOL_NAME)
            .Trigger(REDO_SHOW_TRIGGER_NAME)
            .State("Waiting").GoTo("Show", c => c.IsTrue(INITIAL_SHOW_BOOL_NAME))
            .State("Show", entrance ? BoardEntrance.Clip(node, seconds) : IntroClip(node, seconds)).Event(1, DONE_EVENT_NAME).GoTo("Shown", exitTime: 1)
            .State("Shown")
            .FromAny("Show", c => c.Trigger(REDO_SHOW_TRIGGER_NAME), canTransitionToSelf: true));
        var intro = node.AddComponent<AnimateBoard>();
        intro._entrance = entrance;
        return intro;
    }

    private static AnimationClip IntroClip(SceneNode node, float seconds) =>
        new("BoardIntro", seconds, false, Tracks.Scale(node, Curve.Eased(0.9f, 1, seconds, Ease.OutBack)));

    protected override void Awake()
    {
        _instance = this;
        _didCallbacks = false;
        _animator = Node.GetComponent<Animator>();
        if (_animator != null)
            _animator.EventFired += OnAnimatorEvent;
    }

    protected override void OnDestroy()
    {
        if (_animator != null)
            _animator.EventFired -= OnAnimatorEvent;
        ForgetIfLatest(ref _instance);
    }

    private void OnAnimatorEvent(string name)
    {
        if (name != DONE_EVENT_NAME)
            return;
        // The clip's last sample may fall a frame short of its end; the level starts with everything in place.
        if (_entrance)
            BoardEntrance.Settle(Node);
        OnAnimateBoardDone();
    }

    public void InitialShowBoard() => _animator?.SetBool(INITIAL_SHOW_BOOL_NAME, true);

    public bool HasBoardBeenShown() => _animator != null && _animator.GetBool(INITIAL_SHOW_BOOL_NAME);

    /// <summary>The intro has been started (or replayed) and has not ended yet: the level is making its entrance.</summary>
    public bool IsShowing => HasBoardBeenShown() && !_didCallbacks;

    public void AddListener(Action callback) => (_callbacks ??= new List<Action>()).Add(callback);

    /// <summary>Raised by the end of the intro; the listeners run once until the next replay.</summary>
    public void OnAnimateBoardDone()
    {
        if (_didCallbacks)
            return;
        if (_callbacks != null)
        {
            foreach (var callback in _callbacks.ToList())
                callback();
        }
        _didCallbacks = true;
    }

    public void Redo()
    {
        _didCallbacks = false;
        _animator?.SetTrigger(REDO_SHOW_TRIGGER_NAME);
        if (_entrance)
            _posesBeforeReplay = 2;
    }

    // A replay starts on a board built this frame, whose pieces take their resting pose in their first update, after
    // the entrance's first sample: for its first frames the entrance's start is posed again once every piece has
    // moved, or the new board would show whole for a frame before it pours in.
    private int _posesBeforeReplay;

    protected override void LateUpdate()
    {
        if (_posesBeforeReplay <= 0)
            return;
        _posesBeforeReplay--;
        BoardEntrance.Pose(Node, 0);
    }
}
