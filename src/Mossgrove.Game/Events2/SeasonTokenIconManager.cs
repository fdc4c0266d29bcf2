using Mossgrove.Engine;
using Mossgrove.Events;

namespace Mossgrove.Events2;

/// <summary>The token of the running season collection, drawn from the season's own art.</summary>
public sealed class SeasonTokenIconManager : TokenIconManager
{
    public override Sprite? GetTokenIcon(Sprite? defaultIcon) => SeasonIcons.Get(i => i.Token) ?? defaultIcon;
}
