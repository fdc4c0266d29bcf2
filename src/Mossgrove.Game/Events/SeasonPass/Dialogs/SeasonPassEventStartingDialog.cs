/*
 * Introduces a new pass and hands the player over to its tutorial. SetUpDialog sets the title and
 * chooses the character layout from the pass data. Pressing start closes the dialog, records that
 * it need not show again, and starts the tutorial only if no step has been completed. The hero
 * sprite chosen here travels to the tutorial in its dynamic config.
 */
using Mossgrove.Analytics;
using Mossgrove.Engine;
using Mossgrove.Server;
using Mossgrove.Tutorial;

namespace Mossgrove.Events;

/// <summary>
/// Opens as a new pass starts: the season's characters around its title, and the start button, which on a pass
/// nobody has touched yet starts the pass tutorial with the season's hero in it.
/// </summary>
public partial class SeasonPassEventStartingDialog : BaseEventDialog
{
    public const string HERO_CHARACTER_TUTORIAL_CONFIG_GRAPHIC = "HeroCharacter";

    protected Label? _titleText;
    protected SceneNode? _behindCharacterLayoutParent;
    protected SceneNode? _twoCharacterLayoutParent;
    protected SceneNode? _threeCharacterLayoutParent;
    protected Sprite? _heroGraphic;
    protected TutorialHook? _tutorialHook;
    protected string _tutorialToPlay = "";

    public Sprite? HeroGraphic => _heroGraphic;

    protected SeasonPassEventOrganizer? PassOrganizer => Organizer as SeasonPassEventOrganizer;

    public override void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        base.SetUpDialog(eventID, originIcon);
        if (PassOrganizer is not { } organizer)
            return;
        if (_titleText != null)
            _titleText.Text = EventStrings.Get(organizer.SeasonPassEventData.EventTitleText);
        // The layouts are switched together or not at all, so one missing parent leaves the three
        // as they were built.
        if (_behindCharacterLayoutParent == null || _twoCharacterLayoutParent == null || _threeCharacterLayoutParent == null)
            return;
        // BEHIND shows the side pair with the third character behind it, NONE the pair alone, and
        // CENTER the row of three. Another value would hide all three.
        var m = organizer.SeasonPassEventData.GetMiddleCharacterLocation();
        _behindCharacterLayoutParent.SetActive(m == IdleSkinLocation.STARTING_DIALOG_BEHIND);
        _twoCharacterLayoutParent.SetActive(m is IdleSkinLocation.STARTING_DIALOG_BEHIND or IdleSkinLocation.NONE);
        _threeCharacterLayoutParent.SetActive(m == IdleSkinLocation.STARTING_DIALOG_CENTER);
    }

    /// <summary>The hero of the season's sprite table when it has one for the pass's key, else the dialog's own.</summary>
    public Sprite? ChooseHeroSprite()
    {
        var hero = _heroGraphic;
        if (PassOrganizer is { } organizer && EventManager.Instance?.SeasonPassSkinnablesDictionary is { } sprites
            && sprites.HasTutorialCharacterSprite(organizer.SeasonPassEventData.TutorialCharacterSpriteKey))
            hero = sprites.GetTutorialCharacterSprite(organizer.SeasonPassEventData.TutorialCharacterSpriteKey);
        return hero;
    }

    public void OnStartButtonPress()
    {
        // Read before closing, so that the steps below do not depend on the dialog's state
        // afterwards.
        var organizer = PassOrganizer;
        CloseDialog();
        if (organizer == null)
            return;
        // Cleared and saved before the tutorial starts, so the choice is stored even if the
        // tutorial is left early.
        organizer.Progress.ShowStartingDialog = false;
        organizer.SeasonPassEventInstance.Save();
        var hero = ChooseHeroSprite();
        // A negative index means no step is completed yet; at 0 the first step is done and the
        // tutorial is skipped.
        if (_tutorialHook != null && !string.IsNullOrEmpty(_tutorialToPlay) && organizer.Progress.LastCompletedStepIndex < 0)
        {
            // Without a hero sprite the tutorial still starts, with no graphic set in the config.
            var config = new TutorialDynamicConfig();
            if (hero != null)
                config.SetConfigurableGraphics(new Dictionary<string, Sprite> { [HERO_CHARACTER_TUTORIAL_CONFIG_GRAPHIC] = hero });
            _tutorialHook.StartTutorial(_tutorialToPlay, null, SaveEvents, null, true, config);
        }
        AnalyticsManager.Instance?.SendEventSeasonPassStart(organizer.SeasonPassEventData.AnalyticsID);
    }

    private static void SaveEvents() => EventManager.SaveEventsNow().Forget();
}
