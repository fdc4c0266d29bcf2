/*
 * Carries the settings of one obstacle as plain public fields, with no checks of its own. The
 * short constructor sets type and colour and leaves the other fields at their initial values; the
 * long one sets them all.
 */
namespace Mossgrove.Match3;

/// <summary>One obstacle to place, from the level file or made on demand.</summary>
public sealed class ObstacleInfo
{
    public ObstacleType ObstacleType;
    public PieceType ColorType;
    public List<PieceType>? IgnoreColorTypes;
    /// <summary>
    /// Width and height stay at -1 after the short constructor, so a reader must test for that
    /// before using them as sizes.
    /// </summary>
    public int Width = -1;
    public int Height = -1;
    public Directions Direction = Directions.NONE;
    public int HitsRemaining = 1;
    public int Index;
    public List<TilePosition>? TilePositions;

    public ObstacleInfo(ObstacleType obstacleType, PieceType colorType)
    {
        ObstacleType = obstacleType;
        ColorType = colorType;
    }

    public ObstacleInfo(ObstacleType obstacleType, PieceType colorType, List<PieceType>? ignoreColorTypes, int width,
        int height, Directions direction, int hitsRemaining, int index, List<TilePosition>? tilePositions)
    {
        ObstacleType = obstacleType;
        ColorType = colorType;
        IgnoreColorTypes = ignoreColorTypes;
        Width = width;
        Height = height;
        Direction = direction;
        HitsRemaining = hitsRemaining;
        Index = index;
        // The list is kept by reference, so later changes by the caller show here too.
        TilePositions = tilePositions;
    }
}
