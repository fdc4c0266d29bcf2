/*
 * Set-up finds the chase prize and, for a decoration, its skin, and keeps both in fields that the
 * tap handler and the lesson read later. CreateEventDescription also leaves the current step's
 * goal text in _currentStepGoalName, which RunTutorial puts into the lesson, so the description
 * has to be made before the lesson starts. OpenDialog serves both as the opening and as the
 * callback that returns from the decoration's dialog, and _wasAutoStarted limits the lesson to one
 * attempt across those openings.
 */
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Events2;
using Mossgrove.Idle;
using Mossgrove.Tutorial;

namespace Mossgrove.Events;

/// <summary>
/// The starting dialog of a chase-prize event: the chase prize stands where the grand prize would, with its
/// decoration's details, and shows that decoration when tapped. At the event's first run it starts the lesson that
/// fits the prize: a decoration, tokens, or green cash.
/// </summary>
public sealed partial class IdleChasePrizeCollectionEventStartingDialog : CollectionEventStartingDialog
{
    public const string CAMERA_SORTING_LAYER_NAME = "UI";
    public const string IDLE_SKIN_TUTORIAL_CONFIG_GRAPHIC = "IdleSkin";
    public const string CURRENCY_TUTORIAL_CONFIG_GRAPHIC = "Currency";

    private IdleChasePrizeIconPeripherals _peripherals = null!;
    private Button _grandPrizeRewardButton = null!;
    private TutorialHook _tutorialHook = null!;
    private EventRewardParameter? _chasePrize;
    private Skin? _skin;
    private string _currentStepGoalName = "";

    public IdleChasePrizeIconPeripherals Peripherals => _peripherals;
    public Button GrandPrizeButton => _grandPrizeRewardButton;
    public EventRewardParameter? ChasePrize => _chasePrize;

    public override void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        base.SetUpDialog(eventID, originIcon);
        // Disabled before the checks, so each early return below leaves a prize that cannot be
        // tapped; only a decoration with the idle game present enables it again.
        _grandPrizeRewardButton.Interactable = false;
        if (Organizer is not CollectionEventOrganizer organizer || organizer.GetChasePrizeRewardParameter() is not { } prize)
            return;
        _chasePrize = prize;
        SetGrandPrizeIcon(prize);
        _peripherals.SetUp(prize, true);
        if (prize.EventReward != EventRewardType.IdleSkin || IdleGame.Instance is not { } idle)
            return;
        _grandPrizeRewardButton.Interactable = true;
        _skin = idle.FindSkinFromEventReward(prize);
    }

    public override string CreateEventDescription()
    {
        if (Organizer is not CollectionEventOrganizer organizer || organizer.CurrentStep is not { } step)
            return "";
        var data = organizer.CollectionEventData;
        // With no event manager or no entry for the goal, the bare number stands: a step goal of
        // 50 becomes "50".
        var format = EventManager.Instance?.GoalIconDictionary.GetGoalIconParameter(data.EventGoal, data.EventSubType)?.GoalName ?? "{0}";
        _currentStepGoalName = string.Format(CultureInfo.CurrentCulture, format, step.StepGoal).ToUpper(CultureInfo.CurrentCulture);
        return string.Format(CultureInfo.CurrentCulture, _eventDescriptionString, _currentStepGoalName);
    }

    /// <summary>What every step whose first reward is of the type gives, added up; "0" for none.</summary>
    public string GetTotalRewardAmountString(EventRewardType type)
    {
        var steps = (Organizer as CollectionEventOrganizer)?.CollectionEventData.CollectionEventSteps ?? Array.Empty<CollectionEventStepData>();
        // Only a step's first reward counts: steps led by 100 cash, one skin and 50 cash give
        // "150" for green cash. Sum is checked, so a total beyond the int range throws
        // OverflowException.
        var sum = steps.Select(s => s.StepRewards.FirstOrDefault()).Where(r => r?.EventReward == type).Sum(r => r!.RewardQuantity);
        return sum.ToString(CultureInfo.InvariantCulture);
    }

    public override void OpenDialog()
    {
        base.OpenDialog();
        // Has to precede RunTutorial: a lesson that was already running moves on one stage, while
        // one started by this same opening stays at its beginning.
        if (ChasePrizeTutorials.IsRunning())
            TutorialManager.Instance!.DoManualAdvance();
        if (!_wasAutoStarted)
            return;
        RunTutorial();
        // Cleared even when RunTutorial returned without starting a lesson, so coming back from
        // the decoration's dialog does not try again.
        _wasAutoStarted = false;
    }

    /// <summary>The chase prize's decoration, while this dialog waits hidden for it to close.</summary>
    public void OnRewardInfoClick()
    {
        // A decoration prize can still lack a skin if set-up found none, and the tap then leaves
        // this dialog open.
        if (_chasePrize is not { EventReward: EventRewardType.IdleSkin } || _skin == null || DecorationInfoDialog.Instance is not { } info)
            return;
        HideDialog(true);
        info.ShowFromNonPurchaseable(_skin, false, OpenDialog);
    }

    public void RunTutorial()
    {
        if (TutorialManager.Instance is not { } manager || manager.IsTutorialRunning || _chasePrize is not { } prize
            || !ChasePrizeTutorials.Names.Any(n => manager.HasRunnableTutorialWithName(n, TutorialStartType.HOOK, null, false)))
            return;
        var config = new TutorialDynamicConfig();
        config.AddReplaceablePopupText(1, new[] { _currentStepGoalName });
        string value;
        string tutorial;
        // The HasInstance test is what allows Instance to be dereferenced inside this branch.
        if (prize.EventReward == EventRewardType.Currency_3 && EventsManager.HasInstance)
        {
            value = GetTotalRewardAmountString(EventRewardType.Currency_3);
            // Only the picture depends on an active season with a token icon; the lesson still
            // runs with its text when either is absent.
            if (EventsManager.Instance!.GetEvent<SeasonCollectionEvent>() is { } season && season.IsActive() && SeasonIcons.Get(i => i.Token) is { } token)
                config.SetConfigurableGraphics(new Dictionary<string, Sprite> { [CURRENCY_TUTORIAL_CONFIG_GRAPHIC] = token });
            tutorial = ChasePrizeTutorials.TOKEN;
        }
        else if (prize.EventReward == EventRewardType.IdleSkin)
        {
            // Without the skin there is no name or worth to show, so no lesson starts.
            if (_skin is not { } skin || IdleGameRewardManager.Instance is not { } rewards)
                return;
            // The decoration's name, and what it is worth: its points for its business ("120 TEA HOUSE").
            var culture = CultureInfo.CurrentCulture;
            var worth = string.Format(culture, "{0} {1}", skin.Points, skin.Business.DisplayName.ToUpper(culture));
            value = rewards.GetChasePrizeTutorialTextFromEventReward(prize, new { Name = skin.GetDisplayName().ToUpper(culture), Worth = worth });
            if (skin.GetIcon() is { } icon)
                config.SetConfigurableGraphics(new Dictionary<string, Sprite> { [IDLE_SKIN_TUTORIAL_CONFIG_GRAPHIC] = icon });
            tutorial = ChasePrizeTutorials.SKIN;
        }
        else
        {
            // The amount is the green cash summed over the event's steps, not the chase prize's
            // own quantity.
            value = GetTotalRewardAmountString(EventRewardType.GreenCash);
            tutorial = ChasePrizeTutorials.CASH;
        }
        // The second text differs by branch, so it is added here, before StartTutorial receives
        // the config.
        config.AddReplaceablePopupText(2, new[] { value });
        _tutorialHook.StartTutorial(tutorial, null, null, null, true, config);
    }
}
