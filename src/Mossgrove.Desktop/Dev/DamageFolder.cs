using Mossgrove.Match3;
using Mossgrove.Platform;

namespace Mossgrove.Desktop;

/// <summary>The returning player's folder that the damage cases start from, and copies of it.</summary>
public static class DamageFolder
{
    /// <summary>The remote values the prepared folder's settings point at (the shipped document, copied).</summary>
    public const string RemoteValues = "remote-config.json";

    /// <summary>The pending web orders of the checkout's one provider.</summary>
    public const string PendingWebOrders = "Payments/TransactionHistory-Neon.json";

    /// <summary>Levels finished and purchases owned when the folder was prepared.</summary>
    public static (int Levels, int Purchases) Baseline { get; private set; }

    /// <summary>The first level won, one offer bought and paid out, the home page reached, and the game quit.</summary>
    public static string Prepare(string folder)
    {
        // The web checkout is offered to every player here, so that its files are among those damaged.
        WriteRemoteValues(folder, webSpendThreshold: 0);
        using (var driver = GameDriver.Start(folder))
        {
            driver.FailOnError = false;
            using var soak = new SoakRun(driver);
            driver.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true } || soak.AtHome(), 3000, "the first level or the menu");
            if (GameModeMatch3.Instance is { IsLoaded: true })
                soak.GoHome(quit: false);
            // A first visit may meet the home page's tutorials before the shop can be reached.
            for (var attempt = 0; attempt < 8 && KillPlayer.Holdings().Purchases == 0; attempt++)
            {
                if (!KillPlayer.TryBuy(driver, soak, 0, "Buy", 300))
                    driver.Step(300);
            }
            // A web order left open on the checkout page: the folder keeps it pending, and the endpoints keep it too.
            OpenWebOrder(driver);
            soak.GoHome();
            Baseline = KillPlayer.Holdings();
            if (soak.Failure is not null)
                throw new InvalidOperationException($"The folder could not be prepared: {soak.Failure}");
        }
        File.WriteAllText(Path.Combine(folder, "baseline.txt"), $"{Baseline.Levels} {Baseline.Purchases}");
        return $"{Baseline.Levels} levels, {Baseline.Purchases} purchases";
    }

    /// <summary>The shipped remote values with the web checkout offered from a spend of its own, pointed at by the folder's settings.</summary>
    public static void WriteRemoteValues(string folder, float webSpendThreshold)
    {
        var shipped = Mossgrove.Engine.Resources.FindFile(LocalRemoteConfigService.ShippedDocument, ".json")
            ?? throw new InvalidOperationException("The shipped remote values are missing");
        var values = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(shipped));
        values["WebPaymentConfig"]!["min_purchase_threashold"] = webSpendThreshold;
        File.WriteAllText(Path.Combine(folder, RemoteValues), values.ToString());
        PointAtRemoteValues(folder);
    }

    private static void OpenWebOrder(GameDriver driver)
    {
        driver.StepUntil(() => Mossgrove.Shop.WebPaymentHandler.IsEnabled(), 600, "the web checkout");
        var answered = false;
        Mossgrove.Shop.WebPaymentHandler.BeginWebPaymentRequest("coins_small", "{}", "", _ => answered = true);
        driver.StepUntil(() => answered || Mossgrove.Shop.TestCheckoutSheet.Instance is { IsShowing: true }, 300, "the web checkout page");
        driver.Step(30);
        if (driver.CanTap("CloseCheckout"))
            driver.Tap("CloseCheckout");
        driver.Step(30);
        if (driver.CanTap("OK"))
            driver.Tap("OK");
    }

    public static (int Levels, int Purchases) ReadBaseline(string folder)
    {
        var parts = File.ReadAllText(Path.Combine(folder, "baseline.txt")).Split(' ');
        return (int.Parse(parts[0]), int.Parse(parts[1]));
    }

    /// <summary>Copies every file but the lock and the log, and points the copy's settings at its own remote values.</summary>
    public static void Copy(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(from, file);
            if (relative.StartsWith("logs", StringComparison.Ordinal) || relative.EndsWith(".lock", StringComparison.Ordinal))
                continue;
            var target = Path.Combine(to, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
        PointAtRemoteValues(to);
    }

    private static void PointAtRemoteValues(string folder) =>
        File.WriteAllText(Path.Combine(folder, ServiceSettings.FileName),
            Newtonsoft.Json.JsonConvert.SerializeObject(new Dictionary<string, string> { [ServiceKeys.RemoteConfigFile] = Path.Combine(folder, RemoteValues) }));

    public static void Delete(string folder)
    {
        try
        {
            DamageCase.MakeWritable(folder);
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
