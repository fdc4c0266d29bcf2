/*
 * Ties a button's click to its lock state. Init stores the state and both callbacks and routes the
 * click to OnClick, which picks the locked or unlocked handler from the state at that moment.
 * SetState can change the state later without touching the callbacks.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>A bottom-bar button: unlocked it goes to its page, locked it runs its locked action.</summary>
public class MainMenuPageButton : SceneActor
{
    public enum State
    {
        NONE = 0,
        UNLOCKED = 1,
        LOCKED = 2,
    }

    public MainMenuPageType NextPage = MainMenuPageType.CENTER;
    private SceneNode? _unlockedVisuals;
    private SceneNode? _lockedVisuals;
    private Action<int>? _unlockedAction;
    private Action? _lockedAction;
    private State _lockState;

    public State LockState => _lockState;

    public Button Button => GetComponent<Button>()!;

    public void SetVisuals(SceneNode? unlocked, SceneNode? locked)
    {
        _unlockedVisuals = unlocked;
        _lockedVisuals = locked;
    }

    public virtual void Init(State lockState, Action<int>? unlockedAction, Action? lockedAction)
    {
        // Without this, a second Init would make one click run OnClick twice.
        Button.OnClick.RemoveAllListeners();
        SetState(lockState);
        _unlockedAction = unlockedAction;
        _lockedAction = lockedAction;
        Button.OnClick.AddListener(OnClick);
    }

    public void SetState(State lockState)
    {
        _lockState = lockState;
        // NONE leaves both visuals as they were, and OnClick then ignores clicks.
        if (lockState == State.NONE)
            return;
        _unlockedVisuals?.SetActive(lockState == State.UNLOCKED);
        _lockedVisuals?.SetActive(lockState == State.LOCKED);
    }

    private void OnClick()
    {
        if (_lockState == State.LOCKED)
            OnLockedClick();
        else if (_lockState == State.UNLOCKED)
            OnUnlockedClick();
    }

    /// <summary>
    /// Passes the page as its number, so the default CENTER arrives as 2.
    /// </summary>
    public void OnUnlockedClick() => _unlockedAction?.Invoke((int)NextPage);

    public virtual void OnLockedClick() => _lockedAction?.Invoke();
}
