/*
 * Backs the cheat menu's buttons for the cloud account, haptics, language, tutorials, the idle
 * game, events and the season pass. Managers are reached through their static Instance, and calls
 * on a missing one are skipped, so a button may do nothing in a scene that lacks its manager. The
 * language button depends on ShowLocales having filled the list that NextLocale and
 * OnLocaleSelected pick from. Results that a developer should see at once go to DebugText.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Idle;
using Mossgrove.Platform;
using Mossgrove.Progression;
using Mossgrove.Server;
using Mossgrove.Tutorial;
using Mossgrove.UI;

namespace Mossgrove.Debug;

public sealed partial class MainMenuDebugSceneController
{
    private InputField? _idleDecorateStoreTimer;
    private InputField? _idleUnlockPatternField;
    private InputField? _events2ResetProgressField;
    private InputField? _seasonPassEndTimeInputField;
    /// <summary>
    /// Folder names of the available locales in ordinal order. The index given to OnLocaleSelected
    /// points into this list.
    /// </summary>
    private List<string> _locales = new();

    public void CopyNakamaId()
    {
        // Without a cloud handler the clipboard keeps what it had; with one that has no user ID,
        // it is set to an empty text.
        if (CloudServiceHandler.Instance is { } cloud)
            SystemShell.Clipboard = cloud.GetUserId() ?? "";
    }

    public void CopyVossarkId() => SystemShell.Clipboard = ApplicationRuntime.GetPlayerID();

    public void NakamaPrintProfile()
    {
        // Printing the profile belongs to the Nakama handler, so with another cloud service the
        // press does nothing.
        if (CloudServiceHandler.Instance is NakamaHandler handler)
            handler.PrintProfile();
    }

    public void NakamaPrintThirdPartyLinks()
    {
        if (CloudServiceHandler.Instance is NakamaHandler handler)
            handler.PrintThirdPartyLinks();
    }

    public void NakamaPrintCloudData()
    {
        // The task is discarded, not awaited, so the press returns without waiting for the data to
        // be printed.
        if (CloudServiceHandler.Instance is { } cloud)
            _ = cloud.CloudIOService.DebugPrintDataAsync(new List<string> { "stats", "metadata" });
    }

    public void ShowSenorDebugPrintDialog() => SenorDebugPrintDialog.Instance?.Toggle();

    /// <summary>
    /// The number has to be the value of a HapticPreset member, as the cast itself accepts any
    /// integer.
    /// </summary>
    public void HapticsPlayPreset(int preset) => HapticsServices.Haptics.PlayPreset((HapticPreset)preset);

    /// <summary>
    /// The frequency only sets the pulse's length: 10 gives 1 / 10 = 0.1 seconds, while zero or
    /// less falls back to 0.05.
    /// </summary>
    public void HapticsPlayEmphasis_QuarterAmplitude(float frequency) => PlayEmphasis(0.25f, frequency);

    public void HapticsPlayEmphasis_HalfAmplitude(float frequency) => PlayEmphasis(0.5f, frequency);

    public void HapticsPlayEmphasis_ThreeQuartersAmplitude(float frequency) => PlayEmphasis(0.75f, frequency);

    public void HapticsPlayEmphasis_FullAmplitude(float frequency) => PlayEmphasis(1.0f, frequency);

    // One pulse at the given strength, as long as a cycle of the given frequency.
    private static void PlayEmphasis(float amplitude, float frequency) =>
        HapticsServices.Haptics.PlayClip(new HapticClip
        {
            Name = "emphasis",
            Pulses = { new HapticPulse { Seconds = frequency > 0 ? 1 / frequency : 0.05f, Strength = amplitude } },
        });

    private void ShowLocales()
    {
        // Each subfolder of the strings folder counts as a locale. Sorting gives them a fixed
        // order, since the file system promises none.
        _locales = Directory.Exists(Strings.Folder)
            ? Directory.GetDirectories(Strings.Folder).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToList()
            : new List<string>();
        // With no folders found, the current language stands alone in the list, so the button
        // still has something to select.
        if (_locales.Count == 0)
            _locales.Add(Strings.Language);
        RefreshLocaleLabel();
    }

    /// <summary>The language button steps through the available locales, as a drop-down would list them.</summary>
    private void NextLocale()
    {
        // A language missing from the list gives -1, so the next line steps to index 0. With three
        // locales, index 2 leads to 3 % 3 = 0, back to the first; Max keeps the remainder from
        // dividing by zero on an empty list.
        var index = _locales.IndexOf(Strings.Language);
        OnLocaleSelected((index + 1) % Math.Max(1, _locales.Count));
    }

    public void OnLocaleSelected(int index)
    {
        // Also turns away the index 0 that NextLocale passes when the list is empty.
        if (index < 0 || index >= _locales.Count)
            return;
        Strings.Language = _locales[index];
        RefreshLocaleLabel();
    }

    private void RefreshLocaleLabel()
    {
        if (_languageSelectDropdown?.Node.GetComponentInChildren<Label>() is { } label)
            label.Text = Strings.Language;
    }

    public void ResetAllCompletedTutorials()
    {
        if (TutorialManager.Instance is not { } manager)
            return;
        manager.DebugResetAllCompletedTutorials();
        // The idle unlock is a stored value of its own, so it is set back separately. The return
        // above means this happens only when a tutorial manager exists.
        Prefs.SetInt(MossgroveProgressionHandler.IDLE_UNLOCKED, 0);
    }

    private void BuildTutorialResetOptions()
    {
        if (_resetSpecificTutorialsScrollRect is not { } page || _debugTutorialResetOptionTemplate is not { } template)
            return;
        // One a row, across the page: the names are long and read whole only at this width.
        var index = 0;
        // Tutorials of all the infos go into one run of rows, and those marked Repeateable get no
        // button.
        foreach (var tutorial in _tutorialInfos.SelectMany(info => info.Tutorials).Where(t => !t.Repeateable))
        {
            var row = page.NextRow("Tutorials " + index++, DebugTutorialResetOption.Size.Y);
            var option = template.Instantiate(row.Node);
            // The name given here is only passing: Init renames the node after its tutorial.
            // Column 0 is used throughout, as each option has a row to itself.
            Lay(option.Node, "DebugTutorialResetOption", 0);
            option.Init(tutorial.Name);
        }
    }

    public void ResetIdleProgress() => IdleGame.Instance?.ResetIdleProgress();

    /// <summary>For this run only: the wait between two purchases in the decorate store.</summary>
    public void SetIdleDecorateStoreTimer()
    {
        // The field is read only when an idle game exists, and without a whole number in it the
        // old wait stays.
        if (IdleGame.Instance is { } idle && DebugPage.Number(_idleDecorateStoreTimer) is { } seconds)
            idle.Config.SecondsBetweenSlotPurchases = seconds;
    }

    public void ChangeIdleScroll()
    {
        if (IdleScrolling.Instance is not { } scrolling)
            return;
        // Swaps the two momentum modes, so a second press brings the first one back; any other
        // value is left as it is.
        switch (scrolling.MomentumMethod)
        {
            case ScrollSettings.MomentumType.UPATE:
                scrolling.MomentumMethod = ScrollSettings.MomentumType.FIXED_UPDATE;
                DebugText.Instance?.Show("Switching momentum to FIXED_UPDATE", DebugText.SHOW_TIME);
                break;
            case ScrollSettings.MomentumType.FIXED_UPDATE:
                scrolling.MomentumMethod = ScrollSettings.MomentumType.UPATE;
                DebugText.Instance?.Show("Switching momentum to UPDATE", DebugText.SHOW_TIME);
                break;
        }
    }

    public void UnlockIdleSkins()
    {
        // A missing field counts as an empty pattern, which is still shown and passed on.
        var pattern = _idleUnlockPatternField?.Text ?? "";
        DebugText.Instance?.Show("Unlocking all skins matching pattern: " + pattern, DebugText.SHOW_TIME);
        DebugUnlockAllSkins.Run(pattern);
    }

    public void ResetEventProgress()
    {
        var pattern = _events2ResetProgressField?.Text ?? "";
        DebugText.Instance?.Show("Resetting progress for events matching matching pattern: " + pattern, DebugText.SHOW_TIME);
        Mossgrove.Events2.EventsManager.Instance?.DebugResetProgress(pattern);
    }

    public void ChangeAlwaysRescheduleEvents() => DebugText.Instance?.Show("This functionality is deprecated", DebugText.SHOW_TIME);

    public void ShowTokenCount() =>
        DebugText.Instance?.Show(string.Format("Token count: {0}", Mossgrove.Events2.TokensManager.Instance?.GetTokenCount() ?? 0), DebugText.SHOW_TIME);

    public void ShowEvents2DebugInfo()
    {
        DebugText.Instance?.Show("ShowEvents2DebugInfo", DebugText.SHOW_TIME);
        // An exception while the status is gathered is shown on screen instead of leaving the
        // button's handler.
        try
        {
            DebugText.Instance?.Show(Events2DebugStatus(), DebugText.SHOW_TIME);
        }
        catch (Exception e)
        {
            DebugText.Instance?.Show("Error showing debug text: " + e, DebugText.SHOW_TIME);
        }
    }

    /// <summary>Where the running season collection stands: the first thing missing, or the first skin it sells now.</summary>
    public static string Events2DebugStatus()
    {
        // The order of the checks matters: each relies on the one before, so the text names the
        // earliest thing missing. The config is looked at only once initialization is ready, and
        // the rewards are asked for only when there is a config.
        if (Mossgrove.Events2.EventsManager.Instance is not { } manager)
            return "EventsManager Instance is null";
        if (manager.GetEvent<Mossgrove.Events2.SeasonCollectionEvent>() is not { } season)
            return "Event is null";
        if (!Mossgrove.Events2.EventInitialization.Ready)
            return "Event is not initialized";
        if (season.Config == null)
            return "Event config is null";
        if (season.GetPurchasableRewards().FirstOrDefault() is not { } reward)
            return "No event rewards purchasable";
        // One reward is named even when several can be bought, and a reward without a skin leaves
        // the name empty.
        return "Purchasable Rewards: " + (reward.Skin?.GetFullName() ?? "") + ", ";
    }

    /// <summary>
    /// The typed text is handed on unparsed, with true as the second argument.
    /// ClearSeasonPassEndTime makes the same call with an empty text and false.
    /// </summary>
    public void SetSeasonPassEndTime() => EventManagerDebug.Instance?.SetSeasonPassEndTime(_seasonPassEndTimeInputField?.Text ?? "", true);

    public void ClearSeasonPassEndTime() => EventManagerDebug.Instance?.SetSeasonPassEndTime("", false);
}
