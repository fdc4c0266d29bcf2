namespace Mossgrove.Shop;

/// <summary>What the age gate needs of the game: somewhere to write its lines.</summary>
public interface GamecoreInterface
{
    void PrintLog(string Log, bool DebugBuildOnly);

    void PrintWarning(string Log, bool DebugBuildOnly);
}

/// <summary>Hears whether the player is old enough.</summary>
public delegate void EngineAgeResponseFunc(bool IsAllowed);
