using Mossgrove.Engine;

namespace Mossgrove.Desktop;

/// <summary>
/// Every screen that `dev shots` photographs, in order. Each is reached in the real game after boot: <see cref="Reach"/>
/// runs once before the first frame and may start loads or routines that get there; the shot is taken after
/// <see cref="ShotScreen.Frames"/> frames.
/// </summary>
public static class ShotScreens
{
    public static IReadOnlyList<ShotScreen> All { get; } = new ShotScreen[]
    {
        // Held in the wait for a purchase manager that does not answer, the last boot step before the title.
        new("loading", 150, _ => new SceneNode("IAPManager").AddComponent<StalledPurchases>()),
        // Held on the title: the first scenes wait for the splash screen, which never ends here.
        new("title", 200, _ => Mossgrove.Core.BootManager.SplashScreenFinished = () => false),
        // A returning launch whose idle art cannot be fetched once the idle game is open: the title keeps the player.
        new("need-internet", 200, _ =>
        {
            Prefs.SetInt(Mossgrove.Core.AddressablesPredownloaderHandler.ADDRESSABLE_FIRST_LAUNCH,
                (int)Mossgrove.Core.AddressablesPredownloaderHandler.eAddressableDownloadStates.MISSING_DATA_MSG);
            Mossgrove.Idle.IdleInit.ActiveConfig = new Mossgrove.Idle.IdleConfig { idle_init_level = 1 };
            Mossgrove.Core.AddressablesPredownloaderHandler.DownloadSize = _ => (false, 0);
        }),
        new("demo", 90, world => DemoScene.Boot(world, null!)),
        new("demo-dialog", 90, world =>
        {
            DemoScene.Boot(world, null!);
            DemoKit.TapBonus(world).Forget();
        }),
        // An installed version below the shipped minimum: the first configuration response locks the game.
        new("forced-update", 90, _ =>
            Platform.ServiceSettings.Current = Platform.ServiceSettings.Current.With(Platform.ServiceKeys.AppVersion, "0.9")),
    };

    public static ShotScreen? Find(string name) => All.FirstOrDefault(s => s.Name == name);

    public static void Reach(World world, string name)
    {
        var screen = Find(name) ?? throw new ArgumentException($"No screen named \"{name}\"; known: {string.Join(", ", All.Select(s => s.Name))}");
        screen.Reach(world);
    }
}

/// <param name="Name">File name of the shot, without ".png".</param>
/// <param name="Frames">Frames to run before the shot, enough for the screen to settle.</param>
/// <param name="Reach">Gets there from the booted game.</param>
public sealed record ShotScreen(string Name, int Frames, Action<World> Reach);
