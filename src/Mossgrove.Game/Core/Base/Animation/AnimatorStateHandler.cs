using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>
/// Calls the code registered for an animator's tagged states as they are entered and left. It listens to the
/// animator on its own node; registrations stay until removed, so a re-entered state fires them every time.
/// </summary>
public sealed class AnimatorStateHandler : SceneActor
{
    // Made with their first registration: every piece carries three handlers, and most states are never listened to.
    private Dictionary<int, Action?>? _enterCallbacks;
    private Dictionary<int, Action?>? _exitCallbacks;
    private Animator? _animator;
    private Animator? _given;

    protected override void Awake() => Attach(_given ?? Node.GetComponent<Animator>());

    /// <summary>
    /// Names the animator of the handler's node that waking would look for, so that it wakes without looking: a
    /// template that made both has it at hand. The handler still begins listening as it wakes.
    /// </summary>
    public AnimatorStateHandler For(Animator animator)
    {
        _given = animator;
        return this;
    }

    // An animator added after the handler is picked up before its first step reports anything.
    protected override void Start()
    {
        if (_animator == null)
            Attach(Node.GetComponent<Animator>());
    }

    /// <summary>Listens to this animator's reports instead of any earlier one's.</summary>
    public void Attach(Animator? animator)
    {
        if (_animator != null)
        {
            _animator.StateEntered -= OnStateEntered;
            _animator.StateExited -= OnStateExited;
        }
        _animator = animator;
        if (animator == null)
            return;
        animator.StateEntered += OnStateEntered;
        animator.StateExited += OnStateExited;
    }

    public void AddListener(int state_index, Action callback) => Add(_enterCallbacks ??= new(), state_index, callback);

    public void AddListenerExit(int state_index, Action callback) => Add(_exitCallbacks ??= new(), state_index, callback);

    /// <summary>Removes the last registration of the callback; the index keeps its (possibly empty) entry.</summary>
    public void RemoveListener(int state_index, Action callback) => Remove(_enterCallbacks, state_index, callback);

    public void RemoveListenerExit(int state_index, Action callback) => Remove(_exitCallbacks, state_index, callback);

    public void OnStateEntered(int state_index)
    {
        if (_enterCallbacks is not null && _enterCallbacks.TryGetValue(state_index, out var callbacks))
            callbacks?.Invoke();
    }

    public void OnStateExited(int state_index)
    {
        if (_exitCallbacks is not null && _exitCallbacks.TryGetValue(state_index, out var callbacks))
            callbacks?.Invoke();
    }

    protected override void OnDestroy() => Attach(null);

    private static void Add(Dictionary<int, Action?> map, int index, Action callback) =>
        map[index] = map.TryGetValue(index, out var existing) ? existing + callback : callback;

    private static void Remove(Dictionary<int, Action?>? map, int index, Action callback)
    {
        if (map is not null && map.TryGetValue(index, out var existing))
            map[index] = existing - callback;
    }
}
