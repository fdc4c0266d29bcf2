using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Server;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.UI;

/// <summary>Reaching the account screens of a booted main menu the way the player does.</summary>
internal static class AccountScreens
{
    public static T Dialog<T>(string key) where T : BasePopupDialogController => (T)MainMenuDialogs.Get(key)!;

    public static NakamaHandler Session => (NakamaHandler)CloudServiceHandler.Instance!;

    /// <summary>The settings page, with the after-level sequence done so nothing else opens over it.</summary>
    public static void ToSettings(GameDriver driver) => ToPage(driver, MainMenuPageType.RIGHT);

    public static void ToPage(GameDriver driver, MainMenuPageType page)
    {
        MenuBoot.UntilSequenceDone(driver);
        driver.StepUntil(() => Session.Initialized, 600, "the server session");
        MainMenuInputController.Instance!.GoToPageImmediate((int)page);
        driver.Step(2);
    }

    /// <summary>Other players on the game's own local server, written through a client of their own.</summary>
    public static void AddGardeners(GameDriver driver, int count)
    {
        var seeding = LeaderboardGardeners.AddAsync(Mossgrove.Platform.GameServerServices.Local, count);
        driver.StepUntil(() => seeding.IsCompleted, 6000, "the other players");
        seeding.GetAwaiter().GetResult();
    }

    public static void Type(GameDriver driver, InputField field, string text)
    {
        field.Text = text;
        driver.Step();
    }

    /// <summary>Taps a button by name and waits for a connection check or server call to answer.</summary>
    public static void TapAndWait(GameDriver driver, string name, Func<bool> until, string what, int frames = 600)
    {
        driver.Tap(name);
        driver.StepUntil(until, frames, what);
    }
}
