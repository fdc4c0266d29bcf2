namespace Mossgrove.Match3;

/// <summary>
/// A parameterless event that a firing powerup hands to the pieces it breaks: they leave the board together
/// when it fires. Listeners may change while it runs.
/// </summary>
public sealed class BoardEvent
{
    private readonly List<Action> _listeners = new();

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void Invoke()
    {
        foreach (var listener in _listeners.ToArray())
            listener();
    }
}
