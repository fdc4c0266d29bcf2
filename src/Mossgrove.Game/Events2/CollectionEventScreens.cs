/*
 * Holds the banner and play button of a collection event, both kept out of sight by deactivating
 * their parent node on each Update. The two share no state: each reads the CollectionEvent put in
 * its own field. The banner turns the running window into a short time text, while a click on the
 * button stores the level choice in the runtime managers and then swaps scenes.
 */
using System.Globalization;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Events2;

/// <summary>The switched-off collection event's banner: it hides itself every frame, and would show the time left.</summary>
public sealed class CollectionEventBannerUI : SceneActor
{
    public CollectionEvent? _event;
    public Slider? _progressBar;
    public Label? _timeRemainingText;
    public Image? _eventIcon;
    public Image? _rewardIcon;
    public SceneNode? _parent;

    protected override void Update() => _parent?.SetActive(false);

    public void UpdateTimeRemaining()
    {
        // Without a running window or a label the old text stays as it is.
        if (_event?.RunningData is not { } running || _timeRemainingText == null)
            return;
        var left = running.Window.GetTimeRemaining();
        // Only the two largest units are kept and the rest is cut off, not rounded: 1 day 5 h 50
        // min gives "1d 5h", and 45 seconds gives "0h 0m".
        _timeRemainingText.Text = left.TotalDays >= 1
            ? string.Format(CultureInfo.InvariantCulture, "{0}d {1}h", (int)left.TotalDays, left.Hours)
            : string.Format(CultureInfo.InvariantCulture, "{0}h {1}m", left.Hours, left.Minutes);
    }
}

/// <summary>The switched-off collection event's play button: it hides itself every frame, and would start the event's level.</summary>
public sealed class CollectionEventPlayButtonUI : SceneActor
{
    public const string GAME_MODE_VARIANT = "Idle";
    public const string SCENE_NAME = "Match3";
    public const string MAIN_MENU_SCENE = "MainMenuScene";

    public CollectionEvent? _event;
    public Button? _playButton;
    public Label? _multiplierText;
    public SceneNode? _parent;

    /// <summary>
    /// The button must be assigned before Awake runs, or no click handler is attached.
    /// </summary>
    protected override void Awake() => _playButton?.OnClick.AddListener(OnPlayClicked);

    protected override void Update() => _parent?.SetActive(false);

    public void OnPlayClicked()
    {
        if (_event == null || GameModeRuntimeManager.Instance is not { } runtime)
            return;
        runtime.GameModeVariant = GAME_MODE_VARIANT;
        // The level number is the multiplier index plus one, so a reset multiplier (index 0)
        // enters level 1.
        runtime.CustomLevelIndex = _event.GetLevelIndex();
        const string mode = MossgroveProgressionHandler.GAME_MODE;
        if (ProgressionHandler.Instance is { } progression)
            progression.PrepareToEnterLevel(mode, progression.IsInRandomMode(mode)
                ? Analytics.AnalyticsPlatform.MISC_PRODUCTS__END_OF_CONTENT : Analytics.AnalyticsPlatform.MISC_PRODUCTS__LEVEL);
        if (EventManager.Instance is { } events)
        {
            events.PrepareForInGameEvents();
            foreach (var reward in events.GetNextIdleSkinRewardParameters())
                events.NextIdleSkinRewards.AddIdleSkinReward(reward, Idle.IdleGame.GetSkinFromEventReward(reward));
        }
        SoundManager.Instance?.SwapMusicTracks(SCENE_NAME, 0);
        AreaTaskController.Instance?.AreaCameraController.SetCameraToBackgroundMode();
        // The swap comes last, after the variant, level index and skin rewards are set; the
        // managers reached through a null check are skipped when absent, without stopping the
        // start.
        LoadingManager.Instance?.SwapScenes(SCENE_NAME, MAIN_MENU_SCENE, SCENE_NAME, true);
    }
}
