/*
 * Holds the tutorial content that the game registers to the rules the manager relies on. Load
 * registers the menu and the level descriptions and returns the blueprint for one path. One test
 * checks names, triggers and texts inside each blueprint, and another looks up the names used by
 * other classes in the blueprint they belong to. The last reads the obstacles of the designed
 * levels and asks for an introduction text for each kind found.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;
using Mossgrove.Progression;
using Mossgrove.Tutorial;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.Tutorial;

/// <summary>The shipped tutorials as content: the kit's rules, and the names the game starts them by.</summary>
[Collection("Match3")]
public sealed class ShippedTutorialTests
{
    /// <summary>
    /// Both description sets are registered on each call, so either path can be loaded whichever
    /// test runs first.
    /// </summary>
    private static TutorialBlueprint Load(string path)
    {
        MainMenuTutorialDescriptions.Register();
        Match3TutorialDescriptions.Register();
        return Resources.Load<TutorialBlueprint>(path)!;
    }

    [Theory]
    [InlineData(MainMenuTutorialDescriptions.PATH)]
    [InlineData(Match3TutorialDescriptions.PATH)]
    public void Every_tutorial_keeps_the_rules_that_let_it_finish_and_be_remembered(string path)
    {
        using var f = new TutorialFixture();
        var tutorials = Load(path).Tutorials;
        Assert.NotEmpty(tutorials);
        // A comma would split the name in the completion record.
        Assert.All(tutorials, t => Assert.DoesNotContain(',', t.Name));
        // Completion is remembered by name, so with two tutorials of one name, finishing the first
        // would mark the second as seen too.
        Assert.Equal(tutorials.Count, tutorials.Select(t => t.Name).Distinct().Count());
        foreach (var stage in tutorials.SelectMany(t => t.StageInfos.Select(s => (t.Name, Stage: s))))
        {
            // Stages that advance by themselves only lose their elements at the advance when asked to.
            if (stage.Stage.TriggerNextStageAction.TriggerType is TriggerType.MANUAL or TriggerType.IMMEDIATE)
                Assert.True(stage.Stage.TriggerNextStageAction.CleanAfterAdvance, stage.Name);
            // The skip button is the player's way out of a stage whose trigger does not come, so
            // no stage may switch it off.
            Assert.False(stage.Stage.DisableSkipButton, stage.Name);
            Assert.NotEqual(TriggerType.NONE, stage.Stage.TriggerNextStageAction.TriggerType);
            Assert.All(stage.Stage.PopupInfos, p => Assert.False(string.IsNullOrWhiteSpace(p.Text), stage.Name));
        }
    }

    [Fact]
    public void Every_name_the_game_starts_is_in_its_descriptions_with_the_start_type_it_is_asked_for()
    {
        using var f = new TutorialFixture();
        var menu = Load(MainMenuTutorialDescriptions.PATH).Tutorials;
        var level = Load(Match3TutorialDescriptions.PATH).Tutorials;
        // These names are looked up in the menu blueprint, while the byName list below is looked
        // up in the level blueprint.
        var hooked = StageSelectButtonController.TutorialInfos.Select(i => i.Name)
            .Concat(new[] { Mossgrove.Progression.StatDescriptions.PROFILE_TUTORIAL, Mossgrove.Progression.StatDescriptions.NARRATIVE_PROFILE_TUTORIAL, MainMenuTutorialDescriptions.UNLOCK_IDLE });
        var byName = Match3TutorialDescriptions.PowerupLessons.Select(l => l.Name).Append(Match3TutorialDescriptions.FREE_COINS)
            .Concat(ObstacleIntroductions.Texts.Keys.Select(Match3TutorialDescriptions.ObstacleIntroName));
        // Name and start type must match on the same entry, because the manager's lookups filter
        // by start type as well.
        Assert.All(hooked, n => Assert.Contains(menu, t => t.Name == n && t.TutorialStartType == TutorialStartType.HOOK));
        Assert.All(byName, n => Assert.Contains(level, t => t.Name == n && t.TutorialStartType == TutorialStartType.HOOK));
        // The menu asks for one IMMEDIATE tutorial per level; a second at the same level would never run.
        var immediate = menu.Where(t => t.TutorialStartType == TutorialStartType.IMMEDIATE).ToList();
        Assert.Equal(immediate.Count, immediate.Select(t => t.RunLevel).Distinct().Count());
        BoosterAndPowerupSettings.Register();
        foreach (var (name, runLevel, _) in MainMenuTutorialDescriptions.PowerupAnnouncements)
        {
            // The method group tests each key word as a substring of the announcement's name, and
            // one hit is enough.
            Assert.Contains(GRVMainMenuMetaController.POWER_UP_TUTORIAL_KEY_WORDS, name.Contains);
            Assert.NotNull(GRVMainMenuMetaController.PowerupUnlockingAt(runLevel));
        }
    }

    [Fact]
    public void Every_obstacle_kind_of_the_campaign_has_an_introduction()
    {
        // Levels count from 1, so with 3 designed levels the range gives 1, 2 and 3.
        var kinds = Enumerable.Range(1, MossgroveProgressionHandler.CountDesignedLevels())
            .SelectMany(n => LoadLevelConfig.LoadLevel<LevelConfigFile>("Match3", n)!.Obstacles.Select(o => o.ObstacleType))
            .Distinct().ToList();
        // Assert.All passes on an empty list, so without this line a campaign that yields no
        // obstacles would pass.
        Assert.NotEmpty(kinds);
        // Enum.Parse throws on a name the enum lacks, so a misspelt kind in a level file fails
        // here as well.
        Assert.All(kinds, k => Assert.True(ObstacleIntroductions.Texts.ContainsKey(Enum.Parse<ObstacleType>(k)), k));
    }
}
