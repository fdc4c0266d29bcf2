namespace Mossgrove.Match3;

/// <summary>Physics layers of the board's colliders, which powerup sweeps look for.</summary>
public static class BoardLayers
{
    public const int TileLayer = 9;
    public const int PieceLayer = 10;

    /// <summary>Tiles and pieces: what a rocket's sweep sees.</summary>
    public const int SweepMask = (1 << TileLayer) | (1 << PieceLayer);
}
