namespace Mossgrove.Match3;

/// <summary>
/// The controller surface that the bomb, disco bomb, helicopter and rocket-bomb objects still declare. Board
/// objects play the engine's <see cref="Mossgrove.Engine.Animator"/>; those move to it with their own work, and this
/// goes then.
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
