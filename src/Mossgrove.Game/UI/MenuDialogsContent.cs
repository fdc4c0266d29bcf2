using Mossgrove.Engine;
using Mossgrove.Events;

namespace Mossgrove.UI;

/// <summary>The menu's dialogs, streak button and mode icons, handed to the main menu before any menu is built.</summary>
public static class MenuDialogsContent
{
    /// <summary>A slot already filled (a test's stand-in, say) keeps what it has.</summary>
    public static void Register()
    {
        KeepFontsManager();
        KeepSaveFailedManager();
        MainMenuDialogs.Register(MainMenuDialogs.RANDOM_MODE, SnackleModeDialogController.Build);
        MainMenuDialogs.Register(MainMenuDialogs.SUPER_DISCO, SuperDiscoBallDialogController.Build);
        MainMenuDialogs.Register(MainMenuDialogs.WIN_STREAK_OVERVIEW, WinStreakOverviewDialogController.Build);
        MainMenuDialogs.Register(MainMenuDialogs.OUT_OF_LIVES, GRVOutOfLivesDialogController.Build);
        MainMenuDialogs.Register(MainMenuDialogs.FULL_LIVES, FullLivesDialogController.Build);
        MainMenuDialogs.Register(MainMenuDialogs.OUT_OF_STARS, OutOfStarsDialogController.Build);
        MainMenuDialogs.Register(EndOfContentDialogController.POPUP_KEY, EndOfContentDialogController.Build);
        MainMenuDialogs.Register(NeedToDownloadMainMenuDialogController.POPUP_KEY, NeedToDownloadMainMenuDialogController.Build);
        MainMenuDialogs.Register(InternetConnectionLostDialogController.POPUP_KEY, InternetConnectionLostDialogController.Build);
        MainMenuDialogs.Register(LinkDialogController.POPUP_KEY, LinkDialogController.Build);
        MainMenuSlots.WinStreakButton ??= place =>
        {
            var button = GRVWinStreakCTAButton.Template.Instantiate(place);
            button.Node.GetComponent<RectBox>()!.AnchoredPosition = Point2.Zero;
            return button;
        };
        MainMenuSlots.RandomModeIcon ??= place => GRVEventUIController.Build(place);
        MainMenuSlots.LivesCounter ??= counter =>
        {
            var press = counter.AddComponent<Button>();
            // The pill takes the tap for the whole counter.
            if (counter.Find("Pill")?.GetComponent<Image>() is { } pill)
            {
                pill.RaycastTarget = true;
                press.TargetGraphic = pill;
            }
            press.OnClick.AddListener(OnLivesButton);
        };
        MainMenuSlots.Flourish ??= button => ButtonFlourish(button).Play(true, true);
        MainMenuSlots.SuperDiscoIcon ??= place =>
        {
            var icon = SuperDiscoBallEventIcon.Build(place);
            GRVEventUIController.Instance?.SetSuperDiscoBallIcon(icon.Node);
            return icon.UpdateEventStatus;
        };
    }

    /// <summary>The text looks, served for the whole run.</summary>
    private static void KeepFontsManager()
    {
        if (!World.HasCurrent || FontsManager.Instance != null)
            return;
        var node = new SceneNode(nameof(FontsManager));
        World.Current.Scenes.KeepAcrossLoads(node);
        node.AddComponent<FontsManager>();
    }

    /// <summary>From the boot on, so that a save file failing to be written or migrated tells the player.</summary>
    private static void KeepSaveFailedManager()
    {
        if (!World.HasCurrent || SaveFailedManager.HasInstance)
            return;
        SaveFailedManager.Template.Instantiate();
    }

    /// <summary>
    /// A button's flourish, made on its first play: a few sparkle bursts at once, the oldest restarted when rewards
    /// land faster than the bursts die.
    /// </summary>
    public static UIFlourish ButtonFlourish(SceneNode button)
    {
        Particles();
        if (button.GetComponent<UIFlourish>() is { } flourish)
            return flourish;
        flourish = button.AddComponent<UIFlourish>();
        flourish._poolLimit = 3;
        flourish._restartForRepeat = true;
        return flourish;
    }

    /// <summary>The run's particle factory, made on first use and kept across scenes.</summary>
    private static UIParticleFactory Particles()
    {
        if (UIParticleFactory.Instance is { } factory)
            return factory;
        var node = new SceneNode(nameof(UIParticleFactory));
        World.Current.Scenes.KeepAcrossLoads(node);
        return node.AddComponent<UIParticleFactory>();
    }

    /// <summary>The lives counter: the full-lives dialog when there is nothing to refill, else the refill dialog.</summary>
    public static void OnLivesButton()
    {
        (MainMenuDialogs.Get(MainMenuDialogs.FULL_LIVES) as FullLivesDialogController)?.TryOpenDialogOnButtonPress();
        (MainMenuDialogs.Get(MainMenuDialogs.OUT_OF_LIVES) as OutOfLivesDialogController)?.TryOpenDialogOnButtonPress();
    }

    public static void OnStarsButton() => (MainMenuDialogs.Get(MainMenuDialogs.OUT_OF_STARS) as OutOfStarsDialogController)?.OpenDialogOnButtonPress();
}
