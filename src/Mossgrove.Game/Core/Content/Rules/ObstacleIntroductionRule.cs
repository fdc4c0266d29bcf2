using Mossgrove.Match3;
using Mossgrove.Tutorial;

namespace Mossgrove.Core;

/// <summary>
/// The first level that shows an obstacle kind runs that kind's introduction: the lesson of that name among the
/// level tutorials, and the kind's text among the introductions. A kind without either would arrive unexplained.
/// </summary>
public sealed class ObstacleIntroductionRule : IContentRule
{
    public string Name => "every obstacle kind of the campaign is introduced";

    public IEnumerable<ContentProblem> Check(ShippedContent content)
    {
        var lessons = content.Tutorials().Single(t => t.File == Match3TutorialDescriptions.PATH).Blueprint.Tutorials
            .Select(t => t.Name).ToHashSet();
        var first = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var (_, file, level) in content.LoadedCampaign.Reverse())
        {
            foreach (var obstacle in level!.Obstacles)
                first[obstacle.ObstacleType.ToUpperInvariant()] = file;
        }
        foreach (var (kind, file) in first)
        {
            var type = LevelConfigFile.GetObstacleType(kind);
            if (!lessons.Contains(Match3TutorialDescriptions.ObstacleIntroName(type)))
                yield return new ContentProblem(file, "Obstacles", $"{kind} first comes here without its lesson {Match3TutorialDescriptions.ObstacleIntroName(type)}");
            if (!ObstacleIntroductions.Texts.ContainsKey(type))
                yield return new ContentProblem(file, "Obstacles", $"{kind} first comes here without an introduction text");
        }
    }
}
