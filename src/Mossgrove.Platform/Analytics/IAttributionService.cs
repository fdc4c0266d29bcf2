namespace Mossgrove.Platform;

/// <summary>The attribution service, which takes bare event names.</summary>
public interface IAttributionService
{
    void SendEvent(string name);
}
