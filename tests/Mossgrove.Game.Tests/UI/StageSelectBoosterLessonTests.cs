using Mossgrove.Engine;
using Mossgrove.Match3;
using Mossgrove.Tutorial;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.UI;

/// <summary>The stage select of the level a booster first comes with: the mascot points at it once, then leaves it to the player.</summary>
[Collection("Match3")]
public sealed class StageSelectBoosterLessonTests
{
    [Fact]
    public void A_new_booster_is_pointed_at_once_and_then_free_to_take()
    {
        var (name, level, toggle, _) = MainMenuTutorialDescriptions.BoosterUnlocks[0];
        var seen = Scenarios.TutorialFollower.MenuTutorials.Split(',').Where(n => n != name);
        using var driver = MenuBoot.Start(levelsCompleted: level - 1, beforeMenu: () =>
            Prefs.SetString(TutorialManager.ALL_TUTORIALS_COMPLETED, string.Join(",", seen)));
        MenuBoot.UntilSequenceDone(driver);
        driver.Tap("LevelButton");
        var manager = TutorialManager.Instance!;
        driver.StepUntil(() => manager.IsTutorialRunning && manager.GetCurrTutorialName() == name && manager.CurrentStage is { Highlights.Count: > 0 },
            120, "the booster's lesson");
        driver.Step(30);
        // The mascot's words leave the level's goal counts in sight.
        var words = manager.Node.GetComponentsInChildren<TutorialPopup>(false).Single();
        var said = words.Panel.GetWorldCorners();
        var goals = MenuBoot.Find<StageSelectDialogController>(driver).Node.FindDeep("Goals")!.GetComponent<RectBox>()!.GetWorldCorners();
        Assert.True(said[1].Y < goals[0].Y || said[0].Y > goals[1].Y, $"words {said[0].Y}..{said[1].Y}, goals {goals[0].Y}..{goals[1].Y}");
        Scenarios.TutorialFollower.Finish(driver);
        Assert.False(manager.IsTutorialRunning);
        Assert.Contains(name, manager.GetCompletedTutorialsHashSet());
        // The lesson leaves the choice to the player: the booster is still free to take.
        var boosterToggle = MenuBoot.Find<StageSelectDialogController>(driver).Node.FindDeep(toggle)!.GetComponent<Toggle>()!;
        Assert.True(driver.CanTap(toggle));
        driver.Tap(toggle);
        driver.Step(2);
        Assert.True(boosterToggle.IsOn);
        Assert.Empty(driver.Errors);
    }
}
