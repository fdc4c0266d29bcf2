/*
 * Carries a level's tutorial settings; Normalize supplies these defaults for null.
 */
namespace Mossgrove.Match3;

/// <summary>The level's tutorial hook.</summary>
public sealed class TutorialGameInfo
{
    public string Name = "";
    public bool TriggerOnStart;
    public int DelayStartUntilTutorialStage = -1;
}
