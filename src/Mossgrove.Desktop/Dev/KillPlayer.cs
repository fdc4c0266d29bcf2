using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Match3;
using Mossgrove.Platform;
using Mossgrove.Progression;
using Mossgrove.Shop;

namespace Mossgrove.Desktop;

/// <summary>
/// The process that the kill soak ends without warning: it boots the game on a kept data folder, says what it
/// found ("BOOT levels=L purchases=P"), then plays, builds and buys until it is killed, saying after each frame in
/// which they grew how many levels are finished and how many purchases the player owns ("MARK ...").
/// A purchase is owned from the moment the store charged it: paid out, waiting to be paid out or not yet
/// acknowledged by the game.
/// </summary>
public sealed class KillPlayer
{
    public const string Mode = "Match3";
    private readonly GameDriver _driver;
    private readonly SoakRun _soak;
    private readonly GameRandom _random;
    private int _levels = -1;
    private int _purchases = -1;

    private KillPlayer(GameDriver driver, int seed)
    {
        _driver = driver;
        _soak = new SoakRun(driver, seed);
        _random = new GameRandom(seed * 7907 + 5);
    }

    /// <summary>Runs until killed; returns only when the game could not boot (after printing why).</summary>
    public static int Run(int seed, string folder, long startTicks)
    {
        using var driver = GameDriver.Start(folder, seed, new DateTime(startTicks, DateTimeKind.Utc));
        driver.FailOnError = false;
        var player = new KillPlayer(driver, seed);
        if (!player.Boot())
            return 1;
        driver.Stepped = player.Mark;
        while (true)
            player.Play();
    }

    /// <summary>Levels finished and purchases owned, as the running game holds them.</summary>
    public static (int Levels, int Purchases) Holdings()
    {
        var levels = ProgressionHandler.Instance?.GetLevelsCompleted(Mode) ?? -1;
        var purchases = IAPCompletedTransactionSaveData.Instance.TransactionDataList.Sum(t => t.Quantity)
            + IAPUnprocessedTransactionSaveData.Instance.TransactionDataList.Count
            + (BootServices.Purchases is LocalPurchaseStore local ? local.Unacknowledged.Count(e => !e.Deferred) : 0)
            + PaidWebOrders();
        return (levels, purchases);
    }

    /// <summary>Web orders paid on the checkout page whose payouts the game has not booked yet: the player owns them too.</summary>
    private static int PaidWebOrders()
    {
        if (WebCheckoutServices.LocalEndpoints is not { } endpoints || WebPaymentHandler.CurrentWebPaymentHandlerInstance is not { } handler)
            return 0;
        return endpoints.Orders.Count(o => o.State == LocalCheckoutState.Paid && handler.PendingTransactionTokenExists(o.TransactionId));
    }

    /// <summary>The game boots to a screen that takes input, pays out what the store still owes, and reports.</summary>
    private bool Boot()
    {
        try
        {
            _driver.StepUntil(() => _driver.World.Ui.TappableControls().Count > 0 && ProgressionHandler.Instance is not null, 3000, "a screen that takes input");
            _driver.Step(240);
        }
        catch (Exception e)
        {
            Console.WriteLine($"BOOT failed: {e.GetType().Name}: {e.Message.Replace('\n', ' ')}");
            return false;
        }
        var (levels, purchases) = Holdings();
        Console.WriteLine($"BOOT levels={levels} purchases={purchases} clock={_driver.Clock.UtcNow.Ticks}");
        return true;
    }

    private void Mark()
    {
        // Between an in-process restart and the next boot there is no progression to read.
        if (ProgressionHandler.Instance is null)
            return;
        var (levels, purchases) = Holdings();
        if (levels <= _levels && purchases <= _purchases)
            return;
        (_levels, _purchases) = (Math.Max(_levels, levels), Math.Max(_purchases, purchases));
        Console.WriteLine($"MARK levels={levels} purchases={purchases} clock={_driver.Clock.UtcNow.Ticks}");
    }

    private void Play()
    {
        if (ProgressionHandler.Instance is { } progression && progression.GetNumLives() < 2)
            progression.UpdateLives(5, "", "", "");
        var roll = _random.Range(0, 100);
        if (roll < 45)
            PlayALevel();
        else if (roll < 75)
            Buy();
        else if (roll < 90)
            Build();
        else
        {
            for (var i = 0; i < 20; i++)
                _soak.Act();
        }
    }

    private void PlayALevel()
    {
        _soak.GoHome();
        if (!_driver.CanTap("LevelButton"))
            return;
        _driver.Tap("LevelButton");
        if (!StepUntil(() => _driver.CanTap("PlayButton"), 600))
            return;
        _driver.Tap("PlayButton");
        if (StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true }, 1200))
            _soak.GoHome(maxFrames: 20_000, quit: false);
    }

    /// <summary>A shop page's priced offer, bought on the test sheet (now and then declined or put off instead).</summary>
    private void Buy() =>
        TryBuy(_driver, _soak, _random.Range(0, 1000), _random.Range(0, 10) switch { < 7 => "Buy", 7 => "Defer", 8 => "Cancel", _ => "Fail" },
            _random.Range(1, 200));

    /// <summary>From the home page: the shop, one of its priced offers (by <paramref name="pick"/>), and that choice on the test sheet.</summary>
    public static bool TryBuy(GameDriver driver, SoakRun soak, int pick, string choice, int after = 60)
    {
        soak.GoHome();
        if (!driver.CanTap("ShopButton"))
            return false;
        driver.Tap("ShopButton");
        driver.Step(40);
        var offers = driver.World.Ui.TappableControls().Where(Priced).ToList();
        if (offers.Count == 0)
            return false;
        driver.TapAt(EventSystem.ScreenCentre(offers[pick % offers.Count]));
        for (var i = 0; i < 120 && !(TestPurchaseSheet.Instance is { IsShowing: true } && driver.CanTap("Buy"))
            && !(TestCheckoutSheet.Instance is { IsShowing: true } && driver.CanTap("Pay")); i++)
            driver.Step();
        // Where the shop sells through the web checkout, its test page answers for the store's sheet.
        if (TestCheckoutSheet.Instance is { IsShowing: true })
        {
            choice = WebChoices.GetValueOrDefault(choice, "CloseCheckout");
            driver.Step(30);
        }
        if (!driver.CanTap(choice))
            return false;
        driver.Tap(choice);
        driver.Step(after);
        return true;
    }

    private static readonly Dictionary<string, string> WebChoices = new() { ["Buy"] = "Pay", ["Cancel"] = "Cancel", ["Fail"] = "Decline", ["Defer"] = "CloseCheckout" };

    private static bool Priced(SceneNode node) =>
        node.GetComponentsInChildren<Label>().Any(l => EventSystem.PlainText(l.Text).StartsWith('$'));

    /// <summary>The renovation page, with whatever it offers tapped: tasks bought with stars, rewards collected.</summary>
    private void Build()
    {
        _soak.GoHome();
        if (!_driver.CanTap("BuildButton"))
            return;
        _driver.Tap("BuildButton");
        _driver.Step(30);
        for (var i = 0; i < 12; i++)
        {
            var controls = _driver.World.Ui.TappableControls();
            if (controls.Count == 0)
                break;
            _driver.TapAt(EventSystem.ScreenCentre(controls[_random.Range(0, controls.Count)]));
            _driver.Step(_random.Range(10, 90));
        }
    }

    private bool StepUntil(Func<bool> condition, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            if (condition())
                return true;
            _driver.Step();
        }
        return condition();
    }
}
