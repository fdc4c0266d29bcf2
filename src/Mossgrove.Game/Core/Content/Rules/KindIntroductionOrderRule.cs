using Mossgrove.Match3;

namespace Mossgrove.Core;

/// <summary>Each kind first appears in an easy level, on its own or beside kinds met before.</summary>
public sealed class KindIntroductionOrderRule : IContentRule
{
    public string Name => "kinds arrive one at a time on easy levels";

    public IEnumerable<ContentProblem> Check(ShippedContent content)
    {
        var seen = new HashSet<string>();
        foreach (var (_, file, level) in content.LoadedCampaign)
        {
            // A placed plain gem (a board laid out by hand) is no kind of its own.
            var kinds = level!.Obstacles.Select(o => o.ObstacleType.ToUpperInvariant())
                .Concat(level.SpecifiedPieces.Where(p => !Piece.IsColorPiece(LevelConfigFile.GetPieceType(p.PieceType)))
                    .Select(p => p.PieceType.ToUpperInvariant())).Distinct().ToList();
            var fresh = kinds.Where(k => !seen.Contains(k) && !IsCrateOrGrass(k, seen)).ToList();
            if (fresh.Count > 1)
                yield return new ContentProblem(file, "Obstacles", $"brings {string.Join(", ", fresh)} at once");
            if (fresh.Count == 1 && level.Difficulty is not (GameModeBase.LevelDifficulty.EASY or GameModeBase.LevelDifficulty.BONUS))
                yield return new ContentProblem(file, "Difficulty", $"brings {fresh[0]} on a {level.Difficulty} level");
            seen.UnionWith(kinds);
        }
    }

    // Stronger crates and two-layer grass are the same kind as the plain one once it has been met; treasure
    // bottles come with the map they uncover.
    private static bool IsCrateOrGrass(string kind, HashSet<string> seen) =>
        (kind.StartsWith("CRATE_", StringComparison.Ordinal) && seen.Contains("CRATE")) || (kind == "GRASS_2" && seen.Contains("GRASS"))
        || kind == "TREASUREBOTTLE";
}
