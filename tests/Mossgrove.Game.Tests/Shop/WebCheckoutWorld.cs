using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Desktop;
using Mossgrove.Platform;
using Mossgrove.Progression;
using Mossgrove.Shop;
using Mossgrove.UI;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Game.Tests.Shop;

/// <summary>
/// The real game on the main menu with the shipped remote configuration, changed where a scenario needs it (the web
/// checkout offered to every player), and service settings of its own (the age answer).
/// </summary>
internal sealed class WebCheckoutWorld : IDisposable
{
    public const int StartCoins = 2450;

    private readonly TempDir _dir = new();

    public WebCheckoutWorld(int levels = 3, string ageAnswer = "adult", Action<JObject>? configure = null)
    {
        var values = JObject.Parse(File.ReadAllText(Resources.FindFile(LocalRemoteConfigService.ShippedDocument, ".json")!));
        values["WebPaymentConfig"]!["min_purchase_threashold"] = 0;
        configure?.Invoke(values);
        File.WriteAllText(_dir.File("remote.json"), values.ToString());
        File.WriteAllText(_dir.File(ServiceSettings.FileName), new JObject
        {
            [ServiceKeys.RemoteConfigFile] = _dir.File("remote.json"),
            [ServiceKeys.AgeSignalsAnswer] = ageAnswer,
        }.ToString());
        Driver = GameDriver.Start(_dir.Path);
        Prefs.SetInt(ProgressionHandler.LevelsCompletedKey("Match3"), levels);
        Prefs.SetString(Mossgrove.Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, Scenarios.TutorialFollower.MenuTutorials);
        Prefs.SetInt(ProgressionHandler.NUM_COINS, StartCoins);
        Prefs.Save();
        Restart();
    }

    public GameDriver Driver { get; }

    public static int Coins => ProgressionHandler.Instance!.GetNumCoins();

    public string PendingFile => Path.Combine(_dir.Path, "Payments", "TransactionHistory-Neon.json");

    public int PendingCount => File.Exists(PendingFile) ? JObject.Parse(File.ReadAllText(PendingFile))["Transactions"]!.Count() : 0;

    /// <summary>Quits (or is killed) and starts again on the same data folder, up to the settled main menu.</summary>
    public void Restart(bool kill = false)
    {
        if (kill)
            Driver.Kill();
        else
            Driver.Restart();
        Driver.StepUntil(() => MainMenuMetaController.Instance is { UpdateState: MainMenuMetaController.UIUpdateState.NONE } && StoreReady()
            && Driver.World.Scenes.ActiveScene.Name == MainMenuScene.SceneName, 1500, "the main menu with the store started");
        // A player past level 10 is first told about the super disco ball: its dialogs are closed as a player would.
        for (var i = 0; i < 6; i++)
        {
            Driver.Step(40);
            if (Mossgrove.Core.PopupManager.Instance is not { IsPopupOpen: true })
                continue;
            if (Driver.CanTap("Got It"))
                Driver.Tap("Got It");
            else if (Driver.CanTap("Close"))
                Driver.Tap("Close");
        }
    }

    /// <summary>The shop page, once the web checkout may be offered (the age answer and the store currency are in).</summary>
    public GRVShopPageController ShopPage()
    {
        Driver.StepUntil(() => WebPaymentHandler.CanDisplayUI(false), 300, "the web checkout to be offered");
        MainMenuInputController.Instance!.GoToPageImmediate((int)MainMenuPageType.LEFT);
        Driver.Step(30);
        return (GRVShopPageController)ShopPageController.Instance!;
    }

    /// <summary>Taps a web price and waits for the test checkout page.</summary>
    public void OpenCheckout(string price)
    {
        Driver.StepUntil(() => Driver.CanTap(price), 60, "the web price " + price);
        Driver.Tap(price);
        Driver.StepUntil(() => TestCheckoutSheet.Instance is { IsShowing: true } && Driver.CanTap("Pay"), 120, "the test checkout page");
        Assert.False(Driver.World.HasFocus);
        // The page has popped in before the player reads it.
        Driver.Step(30);
    }

    private bool StoreReady()
    {
        if (BootServices.Connectivity is ConnectivityProbe probe)
            probe.ReachableOverride = true;
        return IAPManager.HasInstance && IAPManager.Instance!.IsInitialized && Mossgrove.Core.LoadingManager.Instance is { IsLoading: false };
    }

    public void Dispose()
    {
        Driver.Dispose();
        _dir.Dispose();
    }
}
