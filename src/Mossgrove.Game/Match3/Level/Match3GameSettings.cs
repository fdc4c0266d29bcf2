using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Settings asset of the match-3 mode: the templates and switches the board reads.</summary>
public partial class Match3GameSettings : Blueprint
{
    public Template<Tile>? TileMould;
    public Template<Piece>? PieceMould;
    public bool WaitForMatchesInPostGame;
    public bool HintSystemEnabled = true;
    public bool UseGeneratedRenderTexture;
}
