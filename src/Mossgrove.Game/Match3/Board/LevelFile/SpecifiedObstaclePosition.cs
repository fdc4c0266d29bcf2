namespace Mossgrove.Match3;

/// <summary>An obstacle the level places at the start, with its names as the level file writes them.</summary>
public sealed class SpecifiedObstaclePosition
{
    public int PositionX;
    public int PositionY;
    public string ObstacleType = "";
    public string ColorType = "";
    public int Width = -1;
    public int Height = -1;
    public string Direction = "";
    public int HitsRemaining = 1;
    public List<TilePosition> TilePositions = new();
    public List<string> IgnoreColorTypes = new();
}
