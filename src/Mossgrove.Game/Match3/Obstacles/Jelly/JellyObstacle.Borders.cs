using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class JellyObstacle
{
    // Border pieces in the template's order: edges top, left, bottom, right; rounded corners upper left, lower
    // left, lower right, upper right; then the small inner corners in the same order. Each is the upper (left)
    // piece turned by a quarter per step.
    private const int Edges = 0;
    private const int Corners = 4;
    private const int InnerCorners = 8;

    /// <summary>
    /// Rebuilds the outline from the 3 by 3 mask [dx + 1, dy + 1]: an open side draws its edge, two open sides
    /// meeting draw the rounded corner in their place, and two closed sides around an open diagonal draw the
    /// small inner corner where the outline turns back in.
    /// </summary>
    public void BuildBorders(bool[,] matrix)
    {
        if (_borderRends.Count < 8)
            return;
        var open = new[] { !matrix[1, 2], !matrix[0, 1], !matrix[1, 0], !matrix[2, 1] };
        var corner = new bool[4];
        for (var i = 0; i < 4; i++)
        {
            corner[i] = open[i] && open[(i + 1) % 4];
            _borderRends[Corners + i].Node.SetActive(corner[i]);
        }
        for (var i = 0; i < 4; i++)
            _borderRends[Edges + i].Node.SetActive(open[i] && !corner[i] && !corner[(i + 3) % 4]);
        if (_borderRends.Count < InnerCorners + 4)
            return;
        var diagonal = new[] { !matrix[0, 2], !matrix[0, 0], !matrix[2, 0], !matrix[2, 2] };
        for (var i = 0; i < 4; i++)
            _borderRends[InnerCorners + i].Node.SetActive(!open[i] && !open[(i + 1) % 4] && diagonal[i]);
    }

    /// <summary>The pivot's scale at the first frame of a grow from that side: flat along the growing axis.</summary>
    private static Point3 GrowStart(SpawnOrigin origin) => origin switch
    {
        SpawnOrigin.UP or SpawnOrigin.DOWN => new Point3(1, 0.05f, 1),
        SpawnOrigin.LEFT or SpawnOrigin.RIGHT => new Point3(0.05f, 1, 1),
        _ => new Point3(0.05f, 0.05f, 1),
    };
}
