using Mossgrove.Analytics;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Progression;
using Mossgrove.Tutorial;
using Mossgrove.UI;

namespace Mossgrove.Events2;

/// <summary>
/// The season collection on the main menu: its button in the right icon column while it is active, its dialog, its
/// lesson once tokens have come in, the second-chance dialog once a window when its time comes, and the skins just bought.
/// </summary>
public sealed class SeasonCollectionEventViewManager : SceneActor
{
    public const string SEASON_COLLECTION_TUTORIAL_NAME = "SeasonCollectionTutorial";

    private static SeasonCollectionEventViewManager? _instance;
    private SceneNode _dialogLayer = null!;
    private SeasonCollectionEvent? _event;
    private SeasonCollectionCTAButton? _mainMenuButton;
    private SeasonCollectionInstructionsDialog? _instructionsDialog;
    private bool _displayingPurchase;

    static SeasonCollectionEventViewManager() => Statics.Register(() => _instance = null);

    public static SeasonCollectionEventViewManager? Instance => _instance != null ? _instance : null;

    public SeasonCollectionCTAButton? MainMenuButton => _mainMenuButton;

    public SeasonCollectionDialog? Dialog { get; private set; }

    public SeasonCollectionSecondChanceDialog? SecondChanceDialog { get; private set; }

    public SeasonCollectionCollectionCompleteDialog? CompleteDialog { get; private set; }

    public void Configure(SceneNode dialogLayer) => _dialogLayer = dialogLayer;

    protected override void Awake()
    {
        _instance = this;
        // The season pass's dialog borrows the button to fly its tokens into.
        ISeasonCollectionTokenButton.Current = () => Instance?.MainMenuButton;
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    protected override void Start() => _event = EventsManager.Instance?.GetEvent<SeasonCollectionEvent>();

    protected override void Update()
    {
        if (_event == null || !EventInitialization.Ready)
            return;
        UpdateCTAVisibility();
        RunTutorial();
        ShowSecondChanceDialog();
    }

    public void UpdateCTAVisibility() => EventColumnButton.Follow(_event?.IsActive() == true, _mainMenuButton != null, this, static m => m.SpawnCTA(), static m => m.RemoveButton());

    public bool IsShowingCTA() => _mainMenuButton != null;

    public void SpawnCTA()
    {
        var template = SeasonCollectionCTAButton.Template;
        _mainMenuButton = EventColumnButton.Spawn(template, template.Name, EventDialogFactory.IconLocation.RIGHT, b => b.Button, OnCTAClicked);
        if (_mainMenuButton == null)
            return;
        _mainMenuButton.Event = _event;
        _mainMenuButton.Init();
        EventColumnButton.Rescale(EventDialogFactory.IconLocation.RIGHT);
    }

    public void RemoveButton() => EventColumnButton.Remove(ref _mainMenuButton, b => b.Button);

    public void OnCTAClicked()
    {
        AnalyticsManager.Instance?.SendMenuButtonClicked("mainGame", "seasonCollection_button", "");
        ShowDialog();
    }

    public void ShowDialog()
    {
        if (_event == null)
            return;
        Dialog = SeasonCollectionDialog.Template.Instantiate(_dialogLayer);
        Dialog.Event = _event;
        Dialog.OpenDialog();
        Dialog.ShowInstructionsButton?.OnClick.AddListener(ShowInstructionsDialog);
    }

    public void ShowInstructionsDialog()
    {
        _instructionsDialog ??= SeasonCollectionInstructionsDialog.Template.Instantiate(_dialogLayer);
        _instructionsDialog.OpenDialog();
    }

    public void RunTutorial()
    {
        if (_mainMenuButton == null || !TutorialManager.HasInstance || TutorialManager.Instance is not { } tutorials || tutorials.IsTutorialRunning
            || !tutorials.HasRunnableTutorialWithName(SEASON_COLLECTION_TUTORIAL_NAME, TutorialStartType.IMMEDIATE, null, true)
            || PopupManager.Instance is { IsPopupOpen: true } || TokensManager.Instance is not { GainedTokens: true }
            || EventManager.Instance is { IsUpdatingRunningEvents: true } || !MainMenuInputController.IsMainMenuOnHomePage())
            return;
        MainMenuInputController.Instance?.EnableMainMenuInput();
        var words = new TutorialDynamicConfig();
        words.AddReplaceablePopupText(0, new[]
        {
            _event?.GetPurchasableCount() > 0 ? MainMenuTutorialDescriptions.SEASON_TOKENS_SPEND : MainMenuTutorialDescriptions.SEASON_TOKENS_SAVE,
        });
        tutorials.SetDynamicConfig(words);
        tutorials.Load(SEASON_COLLECTION_TUTORIAL_NAME, true);
    }

    /// <summary>
    /// Once a window, when its time has come. Back from a level it waits for the level's rewards and the events' goal
    /// pieces, which would otherwise fly across it as it opens.
    /// </summary>
    public void ShowSecondChanceDialog()
    {
        if (_event is not { Data: { SecondChanceDialogSeen: false } data, Config.SecondChanceStart: { } start } || !_event.IsActive()
            || TutorialManager.Instance is { IsTutorialRunning: true } || ScheduleClock.Now < start.GetDateTime() || PopupManager.Instance is { IsPopupOpen: true }
            || RewardsStillToFly())
            return;
        data.SecondChanceDialogSeen = true;
        SecondChanceDialog = SeasonCollectionSecondChanceDialog.Template.Instantiate(_dialogLayer);
        SecondChanceDialog.Event = _event;
        SecondChanceDialog.SetUpOpenMainDialogButton(ShowDialog);
        SecondChanceDialog.OpenDialog();
        _event.SaveRunningData(true);
    }

    // The level's stars, coins and green cash, and the live events' goal pieces flying into their icons.
    private static bool RewardsStillToFly() =>
        MainMenuMetaController.Instance is { LevelRewardsGiven: false } || RewardUIManager.Instance is { } rewards && rewards.HasActiveRewards()
        || EventManager.Instance is { IsUpdatingRunningEvents: true };

    /// <summary>The skins just bought, in the event reward dialog; one presentation at a time.</summary>
    public void ShowRewardDialog()
    {
        if (_event == null || !_event.IsActive() || TutorialManager.Instance is { IsTutorialRunning: true } || _displayingPurchase)
            return;
        _displayingPurchase = true;
        _mainMenuButton?.UpdateNofitier();
        if (EventDialogFactory.Instance?.CreateEventRewardDialog(OnDoneWithRewardDialog, _event.RewardsBeingPurchased.ToList(), "", true, "default") == null)
            OnDoneWithRewardDialog(EventRewardPresentationType.NONE, new List<EventRewardParameter>(), EventRewardDialogDoneStatus.NONE);
    }

    public void OnDoneWithRewardDialog(EventRewardPresentationType presentationType, List<EventRewardParameter> rewards, EventRewardDialogDoneStatus doneStatus)
    {
        _displayingPurchase = false;
        _event?.RewardsBeingPurchased.Clear();
        _mainMenuButton?.UpdateValues();
        // The skin just presented was the set's last: the set's completion is celebrated there and then.
        if (_event != null && _event.GetTotalRewardCount() > 0 && _event.GetAlreadyPurchasedCount() == _event.GetTotalRewardCount())
            ShowCompleteDialog();
    }

    public void ShowCompleteDialog()
    {
        CompleteDialog = SeasonCollectionCollectionCompleteDialog.Template.Instantiate(_dialogLayer);
        CompleteDialog.Event = _event;
        CompleteDialog.OpenDialog();
    }
}
