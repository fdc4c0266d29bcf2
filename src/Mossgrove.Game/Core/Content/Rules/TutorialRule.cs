using Mossgrove.Tutorial;

namespace Mossgrove.Core;

/// <summary>
/// Every tutorial keeps the rules that let it finish and be remembered: a unique name without a comma (which would
/// split the completion record), a way on from every stage, a skip button, text in every popup, and stages that
/// advance by themselves clearing their elements at the advance.
/// </summary>
public sealed class TutorialRule : IContentRule
{
    public string Name => "tutorials can finish and be remembered";

    public IEnumerable<ContentProblem> Check(ShippedContent content)
    {
        foreach (var (file, blueprint) in content.Tutorials())
        {
            if (blueprint.Tutorials.Count == 0)
                yield return new ContentProblem(file, "Tutorials", "holds no tutorial");
            foreach (var name in blueprint.Tutorials.GroupBy(t => t.Name).Where(g => g.Count() > 1).Select(g => g.Key))
                yield return new ContentProblem(file, name, "names two tutorials");
            foreach (var tutorial in blueprint.Tutorials)
            {
                if (tutorial.Name.Contains(','))
                    yield return new ContentProblem(file, tutorial.Name, "has a comma in its name");
                for (var i = 0; i < tutorial.StageInfos.Length; i++)
                {
                    var stage = tutorial.StageInfos[i];
                    var field = $"{tutorial.Name}.StageInfos[{i}]";
                    var trigger = stage.TriggerNextStageAction.TriggerType;
                    if (trigger is TriggerType.MANUAL or TriggerType.IMMEDIATE && !stage.TriggerNextStageAction.CleanAfterAdvance)
                        yield return new ContentProblem(file, field, $"advances by itself ({trigger}) but keeps its elements");
                    if (trigger == TriggerType.NONE)
                        yield return new ContentProblem(file, field, "has no way on");
                    if (stage.DisableSkipButton)
                        yield return new ContentProblem(file, field, "cannot be skipped");
                    if (stage.PopupInfos.Any(p => string.IsNullOrWhiteSpace(p.Text)))
                        yield return new ContentProblem(file, field, "has a popup without text");
                }
            }
        }
    }
}
