namespace Mossgrove.Shop;

/// <summary>What the offerwall kit needs of the game.</summary>
public interface TolvawallGamecoreInterface
{
    bool IsAllowedOnDevice();

    bool IsInternetAvalible();

    void DebugLogFunc(string log);

    void SendBugReport(string Title, string Message, string Stacktrace);
}
