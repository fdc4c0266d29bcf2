/*
 * Lays out seven cells in a balanced grid and reads their positions back, and checks which level
 * requirements hold before a level has been played. Each test makes its own temporary folder and a
 * GameWorld on it, and the grid is measured only after stepping that world. The using declarations
 * release the world before the folder it was given.
 */
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Core;
using Mossgrove.Game.Tests.Desktop;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.UI;

[Collection(StartupCollection.Name)]
public sealed class CenteredGridTests
{
    [Fact]
    public void Seven_cells_in_a_balanced_grid_lay_out_three_three_one_with_the_last_centred()
    {
        using var data = new TempDir();
        using var game = new GameWorld(data.Path);
        var canvas = Kit.Screen("Canvas");
        // Room for five columns and five rows of 100 with gaps of 10.
        var box = Kit.Box(canvas.Node, "Grid", new Point2(540, 540));
        var grid = box.Node.AddComponent<CenteredGridLayoutGroup>();
        grid.Spacing = new Point2(10, 10);
        grid.ChildAlignment = UiAlignment.Top;
        var cells = Enumerable.Range(0, 7).Select(i => Kit.Box(box.Node, "Cell" + i, new Point2(50, 50))).ToList();
        game.Step(2);
        Assert.Equal((3, 3), grid.Lines(7, box.Size));
        float X(int i) => cells[i].AnchoredPosition.X;
        float Y(int i) => cells[i].AnchoredPosition.Y;
        Assert.Equal(new[] { X(0), X(1), X(2) }, new[] { X(3), X(4), X(5) });
        Assert.Equal(110, X(1) - X(0), 3);
        Assert.Equal(X(1), X(6), 3);
        // Y grows upwards, so the third row lies two pitches of 100 + 10 below the first: 220.
        Assert.Equal(Y(0) - 220, Y(6), 3);
        // The cells were made 50 by 50, so 100 shows that the grid sets their size itself.
        Assert.All(cells, c => Assert.Equal(new Point2(100, 100), c.Size));
    }

    [Fact]
    public void Before_any_level_in_this_run_only_the_no_requirement_is_met()
    {
        using var data = new TempDir();
        using var game = new GameWorld(data.Path);
        Assert.True(LevelPlayedCheck.IsRequirementMet(LevelPlayedStatus.None));
        Assert.False(LevelPlayedCheck.IsRequirementMet(LevelPlayedStatus.Won));
        Assert.False(LevelPlayedCheck.IsRequirementMet(LevelPlayedStatus.Played));
    }
}
