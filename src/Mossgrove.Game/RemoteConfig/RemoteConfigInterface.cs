namespace Mossgrove.RemoteConfig;

/// <summary>A system told each time a configuration has arrived, with what started the fetch.</summary>
public interface RemoteConfigInterface
{
    enum eRefreshSource
    {
        COLD_BOOT = 0,
        REFOCUS = 1,
        REQUESTED = 2,
        OTHER = 3,
    }

    void MarkForRefresh(eRefreshSource RefreshSource);
}
