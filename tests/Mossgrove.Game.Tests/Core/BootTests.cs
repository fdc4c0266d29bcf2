using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Desktop;
using Mossgrove.RemoteConfig;
using Mossgrove.Server;

namespace Mossgrove.Game.Tests.Core;

[Collection(StartupCollection.Name)]
public sealed class BootTests
{
    // The whole start-up, first scene to first level, with no network and no settings: about two seconds of frames.
    private const int BootFrames = 600;

    private static int _installs;

    private static void Launch(GameWorld game)
    {
        GameScenes.Boot(game.World);
    }

    private static void CountInstalls(LogLevel level, string line)
    {
        if (line == "AnalyticsManager SendInstall")
            _installs++;
    }

    [Fact]
    public void A_new_player_boots_to_the_first_level_on_first_and_second_launch_without_an_error()
    {
        using var data = new TempDir();
        _installs = 0;
        Log.Logged += CountInstalls;
        string firstId, firstDate;
        using (var game = new GameWorld(data.Path))
        {
            Launch(game);
            game.StepUntil(() => game.World.Scenes.GetLoaded("TitleScene") is not null, BootFrames, "the title scene");
            game.StepUntil(() => game.ActiveScene == "Match3" && game.World.Scenes.GetLoaded("TitleScene") is null
                && LoadingManager.Instance is { IsLoading: false }, BootFrames, "the first level");
            Assert.Empty(game.Errors);
            Assert.NotNull(game.World.Scenes.GetLoaded("Area1_Mansion"));
            Assert.Equal(1, Prefs.GetInt(ApplicationRuntime.ALREADY_INSTALLED_KEY));
            Assert.Equal((int)AddressablesPredownloaderHandler.eAddressableDownloadStates.FIRST_LAUNCH_MSG,
                Prefs.GetInt(AddressablesPredownloaderHandler.ADDRESSABLE_FIRST_LAUNCH));
            Assert.Equal(100, LoadingScreenUI.TargetLoadingAmount);
            // The offerwall, web checkout and age gate get the game's side, which follows remote configuration.
            var listeners = RemoteConfigHandler.CurrentRemoteConfigHandlerInstance!.RemoteConfigListenersList!;
            Assert.Contains((Mossgrove.RemoteConfig.RemoteConfigInterface)Mossgrove.Shop.TolvaWall.CurrentTolvaWallInstance!.CurrentGameCoreInterface!, listeners);
            Assert.Contains((Mossgrove.RemoteConfig.RemoteConfigInterface)Mossgrove.Shop.WebPaymentHandler.CurrentWebPaymentHandlerInstance!.CurrentGameCoreInterface!, listeners);
            Assert.Contains((Mossgrove.RemoteConfig.RemoteConfigInterface)Mossgrove.Shop.UserAgeGateSystem.CurrentUserAgeGateSystemInstance!._CurrentGamecoreInterface!, listeners);
            // The boot scene's persistent services outlive it.
            Assert.NotNull(AddressableReferenceManager.Instance);
            Assert.NotNull(Mossgrove.Events.RemoteEventRemoteConfig.Instance);
            Assert.NotNull(Mossgrove.Shop.EventProgressAds_RemoteConfig.Instance);
            firstId = ApplicationRuntime.GetPlayerID();
            firstDate = Prefs.GetString(ApplicationRuntime.FIRST_LAUNCH_DATE_KEY);
            Assert.Matches("^[0-9A-F]{32}$", firstId);
        }
        Assert.Equal(1, _installs);

        using (var game = new GameWorld(data.Path, new DateTime(2026, 5, 2, 9, 0, 0, DateTimeKind.Utc)))
        {
            // Another device id must not change the stored player.
            ApplicationRuntime.DeviceUniqueIdentifier = () => "another device";
            Launch(game);
            game.StepUntil(() => game.ActiveScene == "Match3" && LoadingManager.Instance is { IsLoading: false }
                && game.World.Scenes.GetLoaded("TitleScene") is null, BootFrames, "the first level on the second launch");
            Assert.Empty(game.Errors);
            Assert.Equal(firstId, ApplicationRuntime.GetPlayerID());
            Assert.Equal(firstDate, Prefs.GetString(ApplicationRuntime.FIRST_LAUNCH_DATE_KEY));
            // With no idle configuration the download step goes on rather than dying.
            Assert.Equal((int)AddressablesPredownloaderHandler.eAddressableDownloadStates.DOWNLOADED_MSG,
                Prefs.GetInt(AddressablesPredownloaderHandler.ADDRESSABLE_FIRST_LAUNCH));
        }
        Log.Logged -= CountInstalls;
        Assert.Equal(1, _installs);
    }

    [Fact]
    public void The_session_counts_the_device_clock_while_the_boot_steps_freely_and_ends_with_it()
    {
        using var data = new TempDir();
        using var game = new GameWorld(data.Path);
        double? begun = null;
        void Seen(LogLevel level, string line)
        {
            if (line == "AnalyticsManager SendSessionBegin")
                begun = game.Clock.MonotonicSeconds;
        }
        Log.Logged += Seen;
        var freeSteps = 0;
        try
        {
            Launch(game);
            // A window stepping freely takes up to four steps to one fixed step of the wall clock.
            for (var i = 0; i < BootFrames * 4 && !(game.ActiveScene == "Match3" && LoadingManager.Instance is { IsLoading: false }); i++)
            {
                freeSteps += begun is not null && game.World.StepsFreely ? 1 : 0;
                game.Clock.Advance(game.World.StepsFreely ? Clock.Step / 4 : Clock.Step);
                game.World.Step();
            }
        }
        finally
        {
            Log.Logged -= Seen;
        }
        Assert.NotNull(begun);
        Assert.True(freeSteps > 10, $"{freeSteps} steps taken freely in the session");
        var runtime = game.World.Scenes.Persistent.Roots.Single(r => r.Name == "ApplicationRuntime").GetComponent<ApplicationRuntime>()!;
        Assert.Equal(game.Clock.MonotonicSeconds - begun!.Value, runtime.SessionTime, 6);
        game.Clock.Advance(1.5);
        game.World.SetFocus(false);
        Assert.Equal(game.Clock.MonotonicSeconds - begun.Value, runtime.SessionTime, 6);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_returning_player_lands_on_the_main_menu_with_the_stored_area()
    {
        using var data = new TempDir();
        using var game = new GameWorld(data.Path);
        Prefs.SetInt("MATCH3_LEVELS_COMPLETED", 7);
        Prefs.SetString("CURRENT_AREA", "Area3_BattleOfTheBands");
        // Which scenes were active in frames the window could take freely, and in frames it had to pace.
        var free = new HashSet<string>();
        var paced = new HashSet<string>();
        // Whether the area was there in the menu's first frame (a frame later, the menu showed an empty garden).
        bool? areaWithMenu = null;
        bool Watch(bool reached)
        {
            (game.World.StepsFreely ? free : paced).Add(game.ActiveScene);
            if (areaWithMenu is null && game.World.Scenes.GetLoaded("MainMenuScene") is not null)
                areaWithMenu = game.World.Scenes.GetLoaded("Area3_BattleOfTheBands") is not null;
            return reached;
        }
        Launch(game);
        game.StepUntil(() => Watch(game.ActiveScene == "MainMenuScene" && game.World.Scenes.GetLoaded("TitleScene") is null
            && LoadingManager.Instance is { IsLoading: false }), BootFrames, "the main menu");
        Assert.NotNull(game.World.Scenes.GetLoaded("Area3_BattleOfTheBands"));
        Assert.True(areaWithMenu, "the menu's first frame came without its area");
        Assert.True(LoadingManager.Instance!.IsMainMenuSceneActive);
        Assert.Empty(game.Errors);
        // Behind the loading bar the frames only wait; the menu is paced from its first frame.
        Assert.Equal(new[] { "BootScene", "StubScene", "TitleScene" }, free.Order());
        Assert.DoesNotContain("MainMenuScene", free);

        // A social sign-in with no server session reloads the title through the loader, which boots to the menu again.
        FacebookHandler.Session = null;
        FacebookHandler.TryAuthenticate().Forget();
        game.StepUntil(() => LoadingManager.Instance!.IsSceneLoaded("TitleScene") && game.World.StepsFreely, BootFrames, "the title again");
        Assert.Null(game.World.Scenes.GetLoaded("MainMenuScene"));
        // A dialog over the loading screen is not hurried through.
        PopupManager.Instance!.MarkPopupOpened();
        game.Step();
        Assert.False(game.World.StepsFreely);
        PopupManager.Instance.MarkPopupClosed("");
        game.StepUntil(() => game.ActiveScene == "MainMenuScene" && LoadingManager.Instance is { IsLoading: false }, BootFrames, "the main menu again");
        Assert.False(game.World.StepsFreely);
        Assert.Empty(game.Errors);
    }

    private sealed class FailingServer : NakamaHandler
    {
        public override Task Initialize() => Task.FromException(new IOException("server unreachable"));
    }

    [Fact]
    public void A_server_that_throws_is_logged_and_the_boot_goes_on_offline()
    {
        using var data = new TempDir();
        using var game = new GameWorld(data.Path);
        // Registered first, so the boot scene's own session object steps aside for it.
        new SceneNode("FailingServer").AddComponent<FailingServer>();
        Launch(game);
        game.StepUntil(() => game.ActiveScene == "Match3" && game.World.Scenes.GetLoaded("TitleScene") is null,
            BootFrames, "the first level after a failed server start");
        Assert.Contains(game.Errors, e => e.Contains("server unreachable"));
        // The refund of removed tasks is local work and still runs.
        var crumbs = File.ReadAllText(Path.Combine(data.Path, "services", "crash-reporter.jsonl"));
        Assert.Contains("completed removing unused tasks", crumbs);
    }

    [Fact]
    public void The_player_id_is_the_upper_case_md5_of_the_device_id_and_is_kept()
    {
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", ApplicationRuntime.CreateMD5Hash("abc"));
        Assert.Equal("D41D8CD98F00B204E9800998ECF8427E", ApplicationRuntime.CreateMD5Hash(""));
        using var data = new TempDir();
        using var game = new GameWorld(data.Path);
        var deviceId = ApplicationRuntime.DeviceUniqueIdentifier;
        try
        {
            ApplicationRuntime.DeviceUniqueIdentifier = () => "abc";
            Assert.Equal("900150983CD24FB0D6963F7D28E17F72", ApplicationRuntime.GetPlayerID());
            ApplicationRuntime.DeviceUniqueIdentifier = () => "changed";
            Assert.Equal("900150983CD24FB0D6963F7D28E17F72", ApplicationRuntime.GetPlayerID());
            Assert.Equal("900150983CD24FB0D6963F7D28E17F72", Prefs.GetString(ApplicationRuntime.PLAYER_UDID_KEY));
        }
        finally
        {
            // Later launches sign in with the device id; the game server refuses one this short.
            ApplicationRuntime.DeviceUniqueIdentifier = deviceId;
        }
    }
}
