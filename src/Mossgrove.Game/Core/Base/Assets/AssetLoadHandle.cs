namespace Mossgrove.Core;

public enum AssetLoadStatus
{
    None = 0,
    Succeeded = 1,
    Failed = 2,
}

/// <summary>
/// A load of a shipped asset. Everything ships with the game, so a load ends as soon as it begins; a completion
/// callback attached to a finished load runs at once.
/// </summary>
public sealed class AssetLoadHandle<T> where T : class
{
    private Action<AssetLoadHandle<T>>? _completed;

    public AssetLoadStatus Status { get; private set; }

    public T? Result { get; private set; }

    public bool IsValid { get; private set; } = true;

    public bool IsDone => Status != AssetLoadStatus.None;

    public event Action<AssetLoadHandle<T>> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    internal void Finish(T? result)
    {
        Result = result;
        Status = result is null ? AssetLoadStatus.Failed : AssetLoadStatus.Succeeded;
        var callbacks = _completed;
        _completed = null;
        callbacks?.Invoke(this);
    }

    internal void Release()
    {
        IsValid = false;
        Result = null;
    }
}
