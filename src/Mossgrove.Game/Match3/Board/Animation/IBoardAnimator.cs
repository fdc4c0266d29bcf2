namespace Mossgrove.Match3;

/// <summary>
/// What board code needs of an animation controller: parameters to drive it, and numbered states that report
/// when they are entered and left. Reports come from the animation step, never inside a setter.
/// </summary>
public interface IBoardAnimator
{
    void SetBool(string name, bool value);

    bool GetBool(string name);

    void SetInteger(string name, int value);

    int GetInteger(string name);

    /// <summary>Latches until a transition consumes it.</summary>
    void SetTrigger(string name);

    void ResetTrigger(string name);

    void AddListener(int stateIndex, Action callback);

    void AddListenerExit(int stateIndex, Action callback);

    void RemoveListener(int stateIndex, Action callback);

    void RemoveListenerExit(int stateIndex, Action callback);
}
