using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.UI;

/// <summary>Boots the real game as a returning player into the main menu, optionally as if back from a level.</summary>
internal static class MenuBoot
{
    public const string Mode = "Match3";

    /// <summary>The level's results as the level flow leaves them in the stats cache for the menu.</summary>
    public sealed record LevelResult(bool Won, int Stars, int Coins);

    public static GameDriver Start(int levelsCompleted = 3, int coins = 1000, int stars = 0, LevelResult? lastLevel = null,
        Action? beforeMenu = null)
    {
        var driver = GameDriver.Start();
        Prefs.SetInt(ProgressionHandler.LevelsCompletedKey(Mode), levelsCompleted);
        Prefs.SetInt(ProgressionHandler.NUM_COINS, coins);
        Prefs.SetInt(ProgressionHandler.NUM_STARS, stars);
        // A returning player has been through the menu's tutorials; their own scenario plays them.
        Prefs.SetString(Mossgrove.Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, Scenarios.TutorialFollower.MenuTutorials);
        Prefs.Save();
        driver.Restart();
        driver.StepUntil(() => InGameStats.HasInstance && ProgressionHandler.HasInstance, 300, "the boot scene's managers");
        if (lastLevel is { } result)
        {
            var cache = InGameStats.Current!;
            cache.Set(ProgressionHandler.GetProgressKey(Mode), result.Won ? 1 : 0);
            cache.Set(ProgressionHandler.NUM_STARS, result.Stars);
            cache.Set(ProgressionHandler.NUM_COINS, result.Coins);
        }
        beforeMenu?.Invoke();
        driver.StepUntil(() => MainMenuMetaController.Instance != null, 900, "the main menu");
        return driver;
    }

    /// <summary>Steps until the after-level sequence has run to its end.</summary>
    public static void UntilSequenceDone(GameDriver driver, int frames = 900)
    {
        driver.StepUntil(() => MainMenuMetaController.Instance!.UpdateState == MainMenuMetaController.UIUpdateState.CLEANUP, frames, "the sequence's clean-up");
        driver.StepUntil(() => MainMenuMetaController.Instance!.UpdateState == MainMenuMetaController.UIUpdateState.NONE, frames, "the sequence's end");
    }

    public static HorizontalPageSwipingScrollRect Scroller(GameDriver driver) =>
        driver.World.Scenes.ActiveScene.Roots.Select(r => r.GetComponentInChildren<HorizontalPageSwipingScrollRect>(true)).First(s => s != null)!;

    public static T Find<T>(GameDriver driver) where T : SceneActor =>
        driver.World.Scenes.ActiveScene.Roots.Select(r => r.GetComponentInChildren<T>(true)).First(s => s != null)!;

    public static ProgressionHandler Progression => ProgressionHandler.Instance!;
}
