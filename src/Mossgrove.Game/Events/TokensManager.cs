using Mossgrove.Core;

namespace Mossgrove.Events;

/// <summary>
/// Tokens of the season collection. The collection is not running, so no instance exists and tokens earned
/// elsewhere have nowhere to go yet.
/// </summary>
public class TokensManager : SceneActorSingleton<TokensManager>
{
    public virtual void AddTokens(int amount, string subsource, string details)
    {
    }

    public virtual void ClearTokens(string subsource, string details)
    {
    }

    public virtual int GetTokenCount() => 0;
}
