/*
 * Compares the tutorial names that menu, progression, idle and level code start by with the two
 * shipped blueprints, and reports each mismatch as a content problem. Check first gathers the
 * names from the constants and tables that the starting code itself uses, so the rule follows them
 * when they change. It then tests hooks, immediate tutorials and powerup announcements in turn. It
 * is an iterator, so nothing runs, the registrations it triggers included, until a caller
 * enumerates the result.
 */
using Mossgrove.Match3;
using Mossgrove.Progression;
using Mossgrove.Tutorial;
using Mossgrove.UI;

namespace Mossgrove.Core;

/// <summary>
/// Every name the game starts a tutorial by is in its descriptions with the start type it is asked for; the menu
/// asks for one immediate tutorial per level; and each powerup's announcement comes at a level that unlocks one.
/// </summary>
public sealed class TutorialNamesRule : IContentRule
{
    public string Name => "the game starts only tutorials it describes";

    public IEnumerable<ContentProblem> Check(ShippedContent content)
    {
        var tutorials = content.Tutorials();
        // Single throws unless exactly one entry has this path; Tutorials() returns one for the
        // menu and one for the level.
        var menu = tutorials.Single(t => t.File == MainMenuTutorialDescriptions.PATH).Blueprint.Tutorials;
        var level = tutorials.Single(t => t.File == Match3TutorialDescriptions.PATH).Blueprint.Tutorials;
        var hooked = StageSelectButtonController.TutorialInfos.Select(i => i.Name)
            .Concat(new[] { Progression.StatDescriptions.PROFILE_TUTORIAL, Progression.StatDescriptions.NARRATIVE_PROFILE_TUTORIAL, MainMenuTutorialDescriptions.UNLOCK_IDLE })
            .Concat(new[] { Idle.IdleTutorialDescriptions.UPGRADE_BUSINESS_NAME, Idle.IdleTutorialDescriptions.UNLOCK_SKIN_NAME });
        // Obstacle lesson names are derived from the keys of the obstacle texts, so adding a text
        // there also demands a hooked description here.
        var byName = Match3TutorialDescriptions.PowerupLessons.Select(l => l.Name).Append(Match3TutorialDescriptions.FREE_COINS)
            .Concat(ObstacleIntroductions.Texts.Keys.Select(Match3TutorialDescriptions.ObstacleIntroName));
        // A name described with another start type is reported just like one that is missing.
        foreach (var name in hooked.Where(n => !menu.Any(t => t.Name == n && t.TutorialStartType == TutorialStartType.HOOK)))
            yield return new ContentProblem(MainMenuTutorialDescriptions.PATH, name, "is started by the menu but not described as a hooked tutorial");
        foreach (var name in byName.Where(n => !level.Any(t => t.Name == n && t.TutorialStartType == TutorialStartType.HOOK)))
            yield return new ContentProblem(Match3TutorialDescriptions.PATH, name, "is started by the level but not described as a hooked tutorial");
        // A second immediate tutorial at the same level would never run.
        foreach (var twice in menu.Where(t => t.TutorialStartType == TutorialStartType.IMMEDIATE).GroupBy(t => t.RunLevel).Where(g => g.Count() > 1))
            yield return new ContentProblem(MainMenuTutorialDescriptions.PATH, string.Join(", ", twice.Select(t => t.Name)), $"all start at level {twice.Key}");
        BoosterAndPowerupSettings.Register();
        foreach (var (name, runLevel, _) in MainMenuTutorialDescriptions.PowerupAnnouncements)
        {
            // One key word anywhere in the name is enough, and case counts. This test and the
            // level test below are independent, so one announcement can yield two problems.
            if (!GRVMainMenuMetaController.POWER_UP_TUTORIAL_KEY_WORDS.Any(name.Contains))
                yield return new ContentProblem(MainMenuTutorialDescriptions.PATH, name, "is an announcement the menu does not recognise as one");
            if (GRVMainMenuMetaController.PowerupUnlockingAt(runLevel) is null)
                yield return new ContentProblem(MainMenuTutorialDescriptions.PATH, name, $"announces a powerup at level {runLevel}, which unlocks none");
        }
    }
}
