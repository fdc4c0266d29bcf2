using Mossgrove.Engine;
using Mossgrove.Match3;
using Mossgrove.Progression;
using Mossgrove.Tutorial;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.UI;

/// <summary>The stage select before the level the streak unlocks at: which streak bar it shows and the tutorial it starts.</summary>
[Collection("Match3")]
public sealed class StageSelectWinStreakTests
{
    [Theory]
    [InlineData(false, false, null)]
    [InlineData(true, false, "WinStreak")]
    [InlineData(true, true, "WinStreakAlternate")]
    public void The_streak_bar_of_the_system_in_use_replaces_the_goals_and_its_tutorial_ends_on_its_description(
        bool useWinStreaks, bool alternate, string? bar)
    {
        var seen = Scenarios.TutorialFollower.MenuTutorials.Split(',').Where(n => n != MainMenuTutorialDescriptions.WIN_STREAK);
        using var driver = MenuBoot.Start(levelsCompleted: MainMenuTutorialDescriptions.WIN_STREAK_LEVEL - 1, beforeMenu: () =>
        {
            Prefs.SetString(TutorialManager.ALL_TUTORIALS_COMPLETED, string.Join(",", seen));
            MenuBoot.Progression.UseWinStreaks = useWinStreaks;
        });
        MenuBoot.UntilSequenceDone(driver);
        // The remote record arrives during the boot; the dialog reads it again as a menu built after it would.
        Match3WinStreakABTest.Instance!.Load(alternate ? "{\"use_alternate_system\": true}" : "");
        var dialog = MenuBoot.Find<StageSelectDialogController>(driver);
        dialog.SetUpInfoPanel();
        driver.Tap("LevelButton");
        driver.Step(2);
        Assert.Equal(bar, dialog.WinStreakShown?.Name);
        var goals = dialog.Node.FindDeep(alternate ? "WinStreakAlternateGoals" : "Goals")!;
        Assert.Equal(!useWinStreaks || alternate, goals.ActiveInHierarchy);
        if (goals.ActiveInHierarchy)
            Assert.NotEqual(0, goals.FindDeep("Tiles")!.ChildCount);
        var manager = TutorialManager.Instance!;
        Assert.Equal(useWinStreaks, manager.IsTutorialRunning);
        if (!useWinStreaks)
            return;
        Assert.Equal(MainMenuTutorialDescriptions.WIN_STREAK, manager.GetCurrTutorialName());
        Scenarios.TutorialFollower.Finish(driver);
        driver.Step(2);
        var description = alternate ? MenuBoot.Find<WinStreakAlternateDescriptionDialog>(driver).Node : MenuBoot.Find<WinStreakDescriptionDialog>(driver).Node;
        Assert.True(description.GetComponentsInChildren<DialogFrame>(true).Single().IsShown);
        // The description stands over the level's dialog, whose contents it hides: its own buttons take the tap, and
        // closing it gives the dialog back whole with Play in reach.
        var close = description.GetComponentsInChildren<Button>(true).First(b => b.Node.Name == "Close").Node;
        for (var frame = 0; !driver.World.Ui.CanTap(close, out _) && frame < 60; frame++)
            driver.Step();
        Assert.True(driver.World.Ui.CanTap(close, out var at), "the streak's description lies under the level's dialog");
        driver.TapAt(at);
        driver.Step(2);
        Assert.False(description.GetComponentsInChildren<DialogFrame>(true).Single().IsShown);
        Assert.True(driver.World.Ui.CanTap(dialog.Node.FindDeep("PlayButton")!, out _));
        Assert.Empty(driver.Errors);
    }
}
