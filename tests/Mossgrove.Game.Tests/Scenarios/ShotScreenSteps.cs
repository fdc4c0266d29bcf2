using Mossgrove.Desktop;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>A screen of the screenshots reached as its picture is: the game booted to it and stepped to its frame.</summary>
public static class ShotScreenSteps
{
    /// <summary>
    /// Boots to the screen and steps the frames its picture waits (and <paramref name="moreFrames"/> after them); the
    /// errors a screen's own setup logs, as it skips what a player would have done before, fail nothing.
    /// </summary>
    public static GameDriver StartAtShot(string screen, int moreFrames = 0, bool meetEvents = false, bool offers = false)
    {
        var driver = GameDriver.Start(screen: screen, meetEvents: meetEvents, offers: offers);
        driver.FailOnError = false;
        driver.Step(ShotScreens.Find(screen)!.Frames + moreFrames);
        return driver;
    }

    /// <summary>The one dialog of the kind on show.</summary>
    public static T ShowingDialog<T>(this GameDriver driver) where T : BasePopupDialogController =>
        driver.World.Scenes.ActiveScene.FindAll<T>().Single(d => d.IsDialogShowing);
}
