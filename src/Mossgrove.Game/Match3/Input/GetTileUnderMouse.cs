using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The tile under touch 0, or none.</summary>
public static class GetTileUnderMouse
{
    [ThreadStatic] private static RaycastHit2D _hit;

    public static Tile? Run() => RaycastTile.Run(out _hit) ? _hit.Node?.GetComponentInParent<Tile>() : null;
}
