namespace Mossgrove.Server;

/// <summary>
/// A save record sent as one cloud object. Its owner sets <see cref="IsDirty"/> on every change and clears it
/// when it hands the record out for a save of changed data only.
/// </summary>
public abstract class BaseRemoteSaveData
{
    public bool IsDirty { get; set; }
}
