using Mossgrove.Engine;
using Mossgrove.Idle;
using Mossgrove.Progression;
using Mossgrove.Tutorial;
using Mossgrove.UI;

namespace Mossgrove.Desktop;

/// <summary>
/// Every stage of the grove's three lessons, each reached as a player reaches it: the lesson starts where the game
/// starts it and is followed by presses where it points until the stage shows.
/// </summary>
internal static class IdleLessonShots
{
    private const int Settle = 900;
    private const int PerStage = 300;

    public static IEnumerable<ShotScreen> All()
    {
        foreach (var (slug, lesson, stages, setUp) in new (string, string, int, Action)[]
        {
            ("unlock", IdleTutorialDescriptions.UNLOCK_TUTORIAL_NAME, 9, Opening),
            ("upgrade", IdleTutorialDescriptions.UPGRADE_BUSINESS_NAME, 4, Upgrade),
            ("swap", IdleTutorialDescriptions.UNLOCK_SKIN_NAME, 7, Swap),
        })
        {
            for (var stage = 0; stage < stages; stage++)
            {
                var at = stage;
                yield return new ShotScreen($"idle-lesson-{slug}-{at}", Settle + PerStage * at, _ =>
                {
                    setUp();
                    LessonFollower.ToStage(lesson, at).Forget();
                });
            }
        }
    }

    /// <summary>Twenty levels won and every lesson but the grove's seen; the grove has never been opened.</summary>
    private static void Opening()
    {
        AtLevelTwenty(300);
        MenuShots.AfterMenuAsync(() => { }).Forget();
    }

    /// <summary>The tea house open at its first level with the points and cash of its next one: the lesson waits on the page.</summary>
    private static void Upgrade()
    {
        AtLevelTwenty(300, IdleTutorialDescriptions.UNLOCK_TUTORIAL_NAME);
        Prefs.SetInt(MossgroveProgressionHandler.IDLE_UNLOCKED, 1);
        IdleShots.Store(new[] { 1, 0, 0, 0, 0 }, new[] { 1, 0, 0, 0, 0 }, 300, ToPage, keepLessons: true, alsoOwned: "teahouse_sign_teapot");
    }

    /// <summary>A second sign won for the tea house: the lesson to put it up starts as the page opens.</summary>
    private static void Swap()
    {
        AtLevelTwenty(300, IdleTutorialDescriptions.UNLOCK_TUTORIAL_NAME, IdleTutorialDescriptions.UPGRADE_BUSINESS_NAME);
        Prefs.SetInt(MossgroveProgressionHandler.IDLE_UNLOCKED, 1);
        // The won sign took its place as it was shown; the lesson teaches trying the other one.
        IdleShots.Store(new[] { 2, 0, 0, 0, 0 }, new[] { 2, 0, 0, 0, 0 }, 300, ToPage, keepLessons: true, lastEarned: "teahouse_sign_teapot");
    }

    // The page is reached by its button, as the player reaches it: the switch is what starts a due lesson.
    private static void ToPage() => MenuShots.AfterMenuAsync(() => LessonFollower.TapNamed("BusinessButton").Forget()).Forget();

    private static void AtLevelTwenty(int cash, params string[] seen)
    {
        MenuShots.Returning(null!, 20, 12);
        Prefs.SetInt(ProgressionHandler.NUM_COINS, 1000);
        Prefs.SetInt(ProgressionHandler.NUM_LIVES, 5);
        var lessons = MainMenuTutorialDescriptions.PowerupAnnouncements.Select(a => a.Name)
            .Concat(MainMenuTutorialDescriptions.BoosterUnlocks.Select(b => b.Name))
            .Concat(new[]
            {
                MainMenuTutorialDescriptions.FIRST_BUILD, StatDescriptions.PROFILE_TUTORIAL, StatDescriptions.NARRATIVE_PROFILE_TUTORIAL,
                MainMenuTutorialDescriptions.WIN_STREAK, MainMenuTutorialDescriptions.SEASON_COLLECTION,
            })
            .Concat(seen);
        Prefs.SetString(TutorialManager.ALL_TUTORIALS_COMPLETED, string.Join(",", lessons));
        IdleGameDataManager.SaveLocalIdleData(new IdleGameData { CashGreen = cash });
    }
}
