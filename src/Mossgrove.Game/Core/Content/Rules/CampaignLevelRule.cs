/*
 * Reports what is wrong with the campaign's levels, each fault with its file and field. Check
 * walks the campaign and hands each level that loaded to Problems, which tests the name, the
 * numbers, the placed pieces and obstacles, the named targets and last the goals. Both are
 * iterators, so a level is tested only as the caller reads on, and one fault does not stop the
 * tests after it.
 */
using Mossgrove.Match3;

namespace Mossgrove.Core;

/// <summary>
/// Every campaign level loads, bears its own number, plays on a board of a sane size with a sane number of moves,
/// names only kinds the game knows and builds, keeps them on the board, and asks for goals its board can supply.
/// </summary>
public sealed class CampaignLevelRule : IContentRule
{
    public string Name => "campaign levels are whole";

    public IEnumerable<ContentProblem> Check(ShippedContent content)
    {
        foreach (var (n, file, level) in content.Campaign)
        {
            if (level is null)
            {
                // Nothing else can be read from a level that did not load, so it gets this one
                // problem and the walk goes on to the next.
                yield return new ContentProblem(file, "", "does not load");
                continue;
            }
            foreach (var (field, message) in Problems(n, level, content.Settings))
                yield return new ContentProblem(file, field, message);
        }
    }

    private static IEnumerable<(string Field, string Message)> Problems(int n, LevelConfigFile level, Match3GameSettings settings)
    {
        if (level.LevelName != $"Level{n}")
            yield return ("LevelName", $"named {level.LevelName}");
        if (level.TotalMoves is < 15 or > 40)
            yield return ("TotalMoves", $"{level.TotalMoves} moves");
        if (level.Width is < 5 or > 9 || level.Height is < 5 or > 11)
            yield return ("Width", $"a {level.Width} x {level.Height} board");
        // Kept as a list because the goal check at the end needs the same parsed gems to judge
        // what the board can supply.
        var gems = level.AvailableGems.Select(LevelConfigFile.GetPieceType).ToList();
        if (gems.Count < 3 || !gems.All(Piece.IsColorPiece))
            yield return ("AvailableGems", string.Join(",", level.AvailableGems));
        // The bounds come first, so IsMissingTile is asked only about cells inside the board: at
        // width 9, x runs from 0 to 8.
        bool OnBoard(int x, int y) => x >= 0 && y >= 0 && x < level.Width && y < level.Height && !level.IsMissingTile(x, y);
        for (var i = 0; i < level.SpecifiedPieces.Count; i++)
        {
            var piece = level.SpecifiedPieces[i];
            // An empty colour is allowed, but one that is given must parse; NONE marks a name that
            // was not recognised.
            if (piece.GetPieceType() == PieceType.NONE || (!string.IsNullOrEmpty(piece.ColorType) && piece.GetColorType() == PieceType.NONE))
                yield return ($"SpecifiedPieces[{i}]", $"piece {piece.PieceType}/{piece.ColorType}");
            if (!OnBoard(piece.PositionX, piece.PositionY))
                yield return ($"SpecifiedPieces[{i}]", $"piece off the board at {piece.PositionX},{piece.PositionY}");
        }
        for (var i = 0; i < level.Obstacles.Count; i++)
        {
            var obstacle = level.Obstacles[i];
            var type = LevelConfigFile.GetObstacleType(obstacle.ObstacleType);
            // A known obstacle name is not enough: the settings must also hold a template to build
            // it from.
            if (type == ObstacleType.NONE || settings.GetObstacleTemplate(type) is null)
                yield return ($"Obstacles[{i}]", $"obstacle {obstacle.ObstacleType} that the game cannot build");
            if (!OnBoard(obstacle.PositionX, obstacle.PositionY))
                yield return ($"Obstacles[{i}]", $"obstacle off the board at {obstacle.PositionX},{obstacle.PositionY}");
        }
        foreach (var name in level.HighestPriorityHelicopterTargets)
        {
            // A target may name a piece or an obstacle, so it is a fault only when both lookups
            // give NONE.
            if (LevelConfigFile.GetPieceType(name) == PieceType.NONE && LevelConfigFile.GetObstacleType(name) == ObstacleType.NONE)
                yield return ("HighestPriorityHelicopterTargets", $"helicopter target {name}");
        }
        foreach (var piece in level.ColumnSpecifiedPieces.SelectMany(c => c.Pieces))
        {
            if (LevelConfigFile.GetPieceType(piece.PieceType) == PieceType.NONE)
                yield return ("ColumnSpecifiedPieces", $"scripted piece {piece.PieceType}");
        }
        if (level.Goals.Count is < 1 or > 4)
            yield return ("Goals", $"{level.Goals.Count} goals");
        for (var i = 0; i < level.Goals.Count; i++)
        {
            var goal = level.Goals[i];
            // Unmet gives null for a goal the board can supply, and otherwise the reason, which
            // goes into the message.
            if (LevelGoalSupply.Unmet(level, goal, gems) is { } why)
                yield return ($"Goals[{i}]", $"goal {goal.GoalType} {goal.Threshold}: {why}");
        }
    }
}
