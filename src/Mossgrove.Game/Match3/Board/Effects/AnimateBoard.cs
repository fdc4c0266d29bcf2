using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The board's intro: plays when the level starts or replays, then runs its listeners once per show.</summary>
public sealed class AnimateBoard : SceneActor
{
    public const string REDO_SHOW_TRIGGER_NAME = "REDO_SHOW";
    public const string INITIAL_SHOW_BOOL_NAME = "INITIAL_SHOW";

    private static AnimateBoard? _instance;

    static AnimateBoard() => Statics.Register(() => _instance = null);

    public static AnimateBoard? Instance => _instance;

    private IBoardAnimator? _animator;
    private List<Action>? _callbacks;
    private bool _didCallbacks;

    public IBoardAnimator? Animator { get => _animator; set => _animator = value; }

    protected override void Awake()
    {
        _instance = this;
        _didCallbacks = false;
        _animator ??= Node.GetComponent<IBoardAnimator>();
    }

    public void InitialShowBoard() => _animator?.SetBool(INITIAL_SHOW_BOOL_NAME, true);

    public bool HasBoardBeenShown() => _animator?.GetBool(INITIAL_SHOW_BOOL_NAME) ?? false;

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
    }
}
