/*
 * Builds the cheat menu's node tree in code and wires its controls to their handlers. Build is the
 * entry point: it makes an inactive frame, adds the controller, then the header, tab bar, pages
 * and templates, and activates the frame last so that Awake finds its labels, parent pages and
 * templates already set. The order of TabNames ties the parts together, since one index picks a
 * tab's button, its UiGroup and the Fill method for its page. The Fill methods also store the
 * input fields, labels and page references that the rest of the class reads later.
 */
using Mossgrove.Engine;
using Mossgrove.Tutorial;
using Mossgrove.UI;

namespace Mossgrove.Debug;

/// <summary>
/// The cheat menu's screen: a framed panel over the dimmed menu, two rows of tabs, and one scrolling page per tab
/// (progress, items, levels, idle, events, tutorials, time, server, tools).
/// </summary>
public sealed partial class MainMenuDebugSceneController
{
    public const int SortingOrder = 80;

    /// <summary>
    /// The position of a name is its tab index. FillPages addresses the pages by the same numbers,
    /// so inserting or moving a name here means renumbering there. The names also go into the node
    /// names ("DebugTab_Items", "Page Items"), and their lengths decide the tab widths.
    /// </summary>
    public static readonly string[] TabNames = { "Progress", "Items", "Levels", "Idle", "Events", "Tutorials", "Time", "Server", "Tools" };

    /// <summary>
    /// Filled by BuildTabs in TabNames order, which SwitchTabsInternal relies on when it compares a
    /// list position with the tab index.
    /// </summary>
    private readonly List<Button> _tabButtons = new();

    public IReadOnlyList<Button> TabButtons => _tabButtons;

    /// <summary>Builds the screen into the scene being loaded; its controller wakes once every control is in place.</summary>
    public static MainMenuDebugSceneController Build(SceneNode root)
    {
        var frame = Kit.DialogFrame(root, "Developer", new Point2(1000, 1800), SortingOrder);
        frame.Node.Name = "MainMenuDebugScene";
        // The frame is switched off before the controller is added, which holds back Awake. Awake
        // adds to pages and fills labels that do not exist yet at this point; with an active frame
        // it would meet null fields and skip them.
        frame.Node.SetActive(false);
        var controller = frame.Node.AddComponent<MainMenuDebugSceneController>();
        frame.Close.Node.Name = "DebugClose";
        // The frame's own close action is replaced: this screen is a loaded scene, so it has to go
        // through CloseDebugScene, which refreshes the menu beneath and unloads the scene.
        frame.Close.OnClick.RemoveAllListeners();
        frame.Close.OnClick.AddListener(controller.CloseDebugScene);
        // The backdrop gets no new listener, so a tap beside the panel does not close the menu
        // through it.
        frame.Backdrop.OnClick.RemoveAllListeners();
        var content = frame.Content;
        content.Stretch(24, 24, 24, 100);
        var header = Kit.Box(content.Node, "Header", new Point2(880, 150));
        header.AnchorAt(new Point2(0.5f, 1));
        header.Pivot = new Point2(0.5f, 1);
        controller._buildInfoText = Kit.Label(Kit.Box(header.Node, "BuildInfo", new Point2(560, 110)).Node, "Build: unknown", UiStyle.SmallSize, Rgba.Clear, UiStyle.TextDark);
        // The label sits inside a box made for it, so it is the parent box that gets moved, here
        // to the left half of the header. The "SceneLoaded" box goes to the right half in the same
        // way.
        controller._buildInfoText.Node.Parent!.GetComponent<RectBox>()!.AnchoredPosition = new Point2(-160, 0);
        controller._buildInfoText.Alignment = UiAlignment.Left;
        controller._sceneLoadedText = Kit.Label(Kit.Box(header.Node, "SceneLoaded", new Point2(300, 110)).Node, "", UiStyle.SmallSize, UiStyle.RibbonOutline, Palette.Sunlit);
        controller._sceneLoadedText.Node.Parent!.GetComponent<RectBox>()!.AnchoredPosition = new Point2(290, 0);
        var alert = controller._sceneLoadedText.Node.Parent!;
        // The alert rests in "Idle", plays the pop when the trigger is set and then falls back to
        // "Idle", so each later scene load can play it again. AlertSceneLoaded sets the same
        // trigger constant.
        controller._debugSceneAnimator = alert.Animator(states => states.Trigger(ALERT_SCENE_LOADED_TRIGGER)
            .State("Idle").Default()
            .On(ALERT_SCENE_LOADED_TRIGGER, Clips.Pop(alert, 0.4f, 0.3f)).Then("Idle"));

        var tabs = controller.BuildTabs(content.Node);
        var pages = Kit.Box(content.Node, "Pages");
        // The top inset clears what hangs above the pages: 150 for the header, then 250 for the
        // tab bar, which is 230 high and so leaves a gap of 20.
        pages.Stretch(0, 0, 0, 150 + 250);
        var groups = new UiGroup[TabNames.Length];
        var built = new DebugPage[TabNames.Length];
        for (var i = 0; i < TabNames.Length; i++)
            built[i] = Page(pages.Node, TabNames[i], out groups[i]);
        // The groups lie in tab order, so the index a tab button hands to SwitchTabs also names
        // its page. The 0 agrees with BuildTabs, which paints the first tab green from the start.
        controller.ConfigureTabs(groups, 0);
        // The templates have to be in place before the frame is activated, because Awake builds
        // the dynamic buttons; BuildSeasonPassButton, for one, gives up without its template.
        controller._debugLoadAreaButtonTemplate = DebugLoadAreaButton.Template;
        controller._debugSetCompletedTaskButtonTemplate = DebugSetCompletedTaskButton.Template;
        controller._debugTutorialResetOptionTemplate = DebugTutorialResetOption.Template;
        controller._setSeasonPassCompleteButtonTemplate = DebugSetSeasonPassComplete.Template;
        controller.FillPages(built);
        _ = tabs;
        frame.Node.SetActive(true);
        return controller;
    }

    // Five tabs on the first row, four centred under them.
    private const int TabsPerRow = 5;
    private const float TabGap = 12;
    /// <summary>
    /// Space on either side of a caption. It is counted twice in each tab's width and used again to
    /// inset the label, so both uses must keep the same value for the captions to fit.
    /// </summary>
    private const float TabTextInset = 20;

    /// <summary>
    /// Each tab is as wide as its caption asks, at one width per letter shared by both rows, so that every caption
    /// fits at the same size instead of the long ones shrinking.
    /// </summary>
    private RectBox BuildTabs(SceneNode parent)
    {
        var bar = Kit.Box(parent, "Tabs", new Point2(890, 230));
        bar.AnchorAt(new Point2(0.5f, 1));
        bar.Pivot = new Point2(0.5f, 1);
        bar.AnchoredPosition = new Point2(0, -150);
        const float height = 100;
        // Integer division puts indexes 0 to 4 in row 0 and 5 to 8 in row 1. The index travels
        // with the name because the position within a row is not the tab index.
        var rows = TabNames.Select((name, i) => (name, i)).GroupBy(t => t.i / TabsPerRow).Select(g => g.ToList()).ToList();
        // The tightest row sets the width per letter. The first row has 29 letters: 890 less 4
        // gaps of 12 and 5 times 40 of inset leaves 642, about 22.1 each. The second has 24
        // letters and 694 left, about 28.9 each. The minimum, 22.1, lets both rows fit within the
        // bar.
        var perLetter = rows.Min(r => (bar.SizeDelta.X - (r.Count - 1) * TabGap - r.Count * 2 * TabTextInset) / r.Sum(t => t.name.Length));
        foreach (var row in rows)
        {
            var widths = row.Select(t => 2 * TabTextInset + t.name.Length * perLetter).ToList();
            // Half of the unused width goes to the left, which centres the row. The first row
            // fills the bar and starts at 0; the second takes about 727 of 890 and starts near 81.
            var x = (bar.SizeDelta.X - widths.Sum() - (row.Count - 1) * TabGap) / 2;
            for (var k = 0; k < row.Count; k++)
            {
                // Both variables are declared inside the loop, so each click listener below
                // captures its own index. Capturing a variable shared by the whole loop would send
                // every tab to the same page.
                var (name, index) = row[k];
                var button = Kit.Button(bar.Node, name, index == 0 ? ButtonStyle.Green : ButtonStyle.Teal, new Point2(widths[k], height));
                button.Node.Name = "DebugTab_" + name;
                button.Node.Find("Label")!.GetComponent<Label>()!.Box.Stretch(TabTextInset, 26, TabTextInset, 30);
                var box = button.Node.GetComponent<RectBox>()!;
                box.AnchorAt(new Point2(0, 1));
                box.Pivot = new Point2(0, 1);
                // The second row lies 114 below the first, the height plus a gap of 14, so the two
                // rows use 214 of the bar's 230.
                box.AnchoredPosition = new Point2(x, -(index / TabsPerRow) * (height + 14));
                x += widths[k] + TabGap;
                button.OnClick.AddListener(() => SwitchTabs(index));
                _tabButtons.Add(button);
            }
        }
        return bar;
    }

    protected override void SwitchTabsInternal(int nextTabIndex)
    {
        // Repaints the whole list rather than just two tabs, so no record of the previous tab is
        // needed and a repeated switch to the same tab gives the same result.
        for (var i = 0; i < _tabButtons.Count; i++)
        {
            var style = i == nextTabIndex ? ButtonStyle.Green : ButtonStyle.Teal;
            if (_tabButtons[i].TargetGraphic is Image plate)
                plate.Sprite = UiStyle.Sprite(style.Sprite);
            // The caption's outline goes with its plate, or the tab just left keeps a green rim on teal.
            if (_tabButtons[i].Node.Find("Label")?.GetComponent<Label>() is { } caption)
                caption.OutlineColour = style.LabelOutline;
        }
    }

    /// <summary>
    /// The UiGroup sits on the viewport, above the scrolling content, so it covers the page as a
    /// whole. It is handed out separately because ConfigureTabs needs the groups while the Fill
    /// methods need the DebugPage.
    /// </summary>
    private static DebugPage Page(SceneNode parent, string name, out UiGroup group)
    {
        var viewport = Kit.Box(parent, "Page " + name);
        viewport.Stretch();
        group = viewport.Node.AddComponent<UiGroup>();
        PopupKit.ScrollArea(viewport, "Content", out var content);
        return new DebugPage(group, content);
    }

    private void FillPages(DebugPage[] pages)
    {
        // The numbers are positions in TabNames. An exchanged pair would still compile and would
        // show one page's controls under another tab's caption.
        FillProgress(pages[0]);
        FillItems(pages[1]);
        FillLevels(pages[2]);
        FillIdle(pages[3]);
        FillEvents(pages[4]);
        FillTutorials(pages[5]);
        FillTime(pages[6]);
        FillServer(pages[7]);
        FillTools(pages[8]);
    }

    private void FillProgress(DebugPage page)
    {
        page.Heading("Currencies");
        // Each button is given as its caption, its node name and its handler. The node name is
        // what Find looks up elsewhere in this class, so it can matter even where the caption is
        // free to change.
        _numCoinsInputField = page.Row("Coins", "CoinsField", ("Add", "AddCoins", AddCoins), ("Clear", "ClearCoins", ClearCoins));
        _numStarsInputField = page.Row("Stars", "StarsField", ("Add", "AddStars", AddStars), ("Clear", "ClearStars", ClearStars));
        _numLivesInputField = page.Row("Lives", "LivesField", ("Add", "AddLives", AddLives), ("Clear", "ClearLives", ClearLives));
        _infiniteLivesTimeInputField = page.Row("Infinite lives (min)", "InfiniteLivesField",
            ("Add", "AddInfiniteLives", AddInfiniteLives), ("Stop", "StopInfiniteLives", StopInfiniteLives));
        _cashInputField = page.Row("Green cash", "CashField", ("Add", "AddCash", AddCash), ("Clear", "ClearCash", ClearCash));
    }

    private void FillItems(DebugPage page)
    {
        page.Heading("Boosters");
        // A booster takes two rows with separate handlers, one for the count and one for minutes
        // of unlimited use. Clear belongs to the count and Stop to the time. Powerups have the
        // count row only.
        _numBooster1InputField = page.Row("Booster 1", "Booster1Field", ("Add", "AddBooster1", AddBooster1), ("Clear", "ClearBooster1", ClearBooster1));
        _infiniteBooster1TimeInputField = page.Row("Infinite 1 (min)", "InfiniteBooster1Field",
            ("Add", "AddInfiniteBooster1", AddInfiniteBooster1), ("Stop", "StopInfiniteBooster1", StopInfiniteBooster1));
        _numBooster2InputField = page.Row("Booster 2", "Booster2Field", ("Add", "AddBooster2", AddBooster2), ("Clear", "ClearBooster2", ClearBooster2));
        _infiniteBooster2TimeInputField = page.Row("Infinite 2 (min)", "InfiniteBooster2Field",
            ("Add", "AddInfiniteBooster2", AddInfiniteBooster2), ("Stop", "StopInfiniteBooster2", StopInfiniteBooster2));
        _numBooster3InputField = page.Row("Booster 3", "Booster3Field", ("Add", "AddBooster3", AddBooster3), ("Clear", "ClearBooster3", ClearBooster3));
        _infiniteBooster3TimeInputField = page.Row("Infinite 3 (min)", "InfiniteBooster3Field",
            ("Add", "AddInfiniteBooster3", AddInfiniteBooster3), ("Stop", "StopInfiniteBooster3", StopInfiniteBooster3));
        page.Heading("Powerups");
        _numPowerup1InputField = page.Row("Powerup 1", "Powerup1Field", ("Add", "AddPowerup1", AddPowerup1), ("Clear", "ClearPowerup1", ClearPowerup1));
        _numPowerup2InputField = page.Row("Powerup 2", "Powerup2Field", ("Add", "AddPowerup2", AddPowerup2), ("Clear", "ClearPowerup2", ClearPowerup2));
        _numPowerup3InputField = page.Row("Powerup 3", "Powerup3Field", ("Add", "AddPowerup3", AddPowerup3), ("Clear", "ClearPowerup3", ClearPowerup3));
        _numPowerup4InputField = page.Row("Powerup 4", "Powerup4Field", ("Add", "AddPowerup4", AddPowerup4), ("Clear", "ClearPowerup4", ClearPowerup4));
    }

    private void FillLevels(DebugPage page)
    {
        page.Heading("Levels");
        _maxMatch3DebugLevelText = page.Info("MaxDebugLevel", "Max Debug Level: ");
        _match3LevelInputField = page.Row("Next level", "LevelField", ("Set", "SetMatch3Level", SetMatch3Level), ("Final", "SetFinalMatch3Level", SetFinalMatch3Level));
        page.Row("Random mode", null, ("On", "EnableRandomMode", EnableRandomMode), ("Off", "DisableRandomMode", DisableRandomMode));
        page.Row("Player survey", null, ("Again", "ResetPlayerSurveyProgress", ResetPlayerSurveyProgress));
        page.Row("Everything", null, ("Reset", "ResetProgress", ResetProgress));
        page.Heading("Tasks");
        _tasksPageCurrentAreaName = page.Info("TasksArea", " Tasks");
        // These lambdas read the button fields when pressed, not now; the fields are still unset
        // here and are assigned just after the row exists.
        page.Row("Current tasks", null, ("Reset", "ResetCurrentTasks", () => _resetCurrentTasksButton?.GetComponent<DebugSetCompletedTaskButton>()?.ResetCompletedTasks()),
            ("All done", "SetCurrentTasksComplete", () => _setCurrentTasksCompleteButton?.GetComponent<DebugSetCompletedTaskButton>()?.SetAllTasksCompleted()));
        // The path is made of "Row ", the row's caption and the button's node name. Changing the
        // caption "Current tasks" alone makes Find return null, and the null-conditional calls
        // then turn both buttons into silent no-ops.
        _resetCurrentTasksButton = page.Content.Find("Row Current tasks/ResetCurrentTasks")?.GetComponent<Button>();
        _setCurrentTasksCompleteButton = page.Content.Find("Row Current tasks/SetCurrentTasksComplete")?.GetComponent<Button>();
        // The component goes onto the two ordinary row buttons so that they can call the same
        // class as the task buttons for their bulk actions. Awake later gives both the callback
        // that updates the task icons.
        _resetCurrentTasksButton?.Node.AddComponent<DebugSetCompletedTaskButton>();
        _setCurrentTasksCompleteButton?.Node.AddComponent<DebugSetCompletedTaskButton>();
        _debugSetCompletedTaskButtonsParent = page;
        _taskList = null;
        // This first run happens while the frame is inactive and _currentAreaID is not yet read.
        // Awake runs it again once the area is known.
        RebuildTaskButtons();
        page.Heading("Areas");
        _areasPageCurrentAreaName = page.Info("CurrentArea", "Current Area: ");
        _debugLoadAreaButtonsParent = page;
    }

    private void FillIdle(DebugPage page)
    {
        page.Heading("Business map");
        _idleUnlockPatternField = page.Row("Unlock skins", "SkinPatternField|name part", ("Unlock", "UnlockIdleSkins", UnlockIdleSkins));
        _idleDecorateStoreTimer = page.Row("Store wait (s)", "StoreTimerField", ("Set", "SetIdleDecorateStoreTimer", SetIdleDecorateStoreTimer));
        page.Row("Momentum", null, ("Switch", "ChangeIdleScroll", ChangeIdleScroll));
        page.Row("Idle progress", null, ("Reset", "ResetIdleProgress", ResetIdleProgress));
    }

    private void FillEvents(DebugPage page)
    {
        page.Heading("Tokens");
        _tokensInputField = page.Row("Tokens", "TokensField", ("Add", "AddTokens", AddTokens), ("Clear", "ClearTokens", ClearTokens), ("Count", "ShowTokenCount", ShowTokenCount));
        page.Heading("Scheduled events");
        _events2ResetProgressField = page.Row("Reset by type", "EventPatternField|type part", ("Reset", "ResetEventProgress", ResetEventProgress));
        page.Row("Status", null, ("Show", "ShowEvents2DebugInfo", ShowEvents2DebugInfo), ("Resched.", "ChangeAlwaysRescheduleEvents", ChangeAlwaysRescheduleEvents));
        page.Heading("Season pass");
        _seasonPassEndTimeInputField = page.Row("End time", "SeasonPassEndField|dd/MM/yyyy h:mm tt", ("Set", "SetSeasonPassEndTime", SetSeasonPassEndTime), ("Clear", "ClearSeasonPassEndTime", ClearSeasonPassEndTime));
        // Awake's BuildSeasonPassButton appends its row to this page, so "Season pass" has to stay
        // the last heading for that row to land under it.
        _setSeasonPassCompleteButtonParent = page;
    }

    private void FillTutorials(DebugPage page)
    {
        page.Heading("Tutorials");
        page.Row("All tutorials", null, ("Reset", "ResetAllCompletedTutorials", ResetAllCompletedTutorials));
        page.Info("TutorialsHint", "Tap a tutorial to let it run again:");
        _tutorialInfos = new List<TutorialBlueprint>();
        foreach (var path in new[] { MainMenuTutorialDescriptions.PATH, Match3TutorialDescriptions.PATH })
        {
            // A blueprint that does not load is left out, so the list holds no null entries and
            // one missing asset does not cost the other its options.
            if (Engine.Resources.Load<TutorialBlueprint>(path) is { } info)
                _tutorialInfos.Add(info);
        }
        _resetSpecificTutorialsScrollRect = page;
    }

    private void FillTime(DebugPage page)
    {
        page.Heading("Clock");
        // This row has no button of its own. Set on the local time row below submits both fields
        // together.
        _serverTimeInputField = page.Row("Server time", "ServerTimeField|dd/MM/yyyy h:mm tt");
        _localTimeInputField = page.Row("Local time", "LocalTimeField|dd/MM/yyyy h:mm tt", ("Set", "SetServerAndLocalTime", SetServerAndLocalTime),
            ("Now", "SetTimeToCurrent", SetTimeToCurrent));
        _serverTimeDebugFeedback = page.Info("TimeFeedback", "", 2);
        page.Heading("Presets");
        page.Row("FirstOfNextMonth", null, ("Go", "SetTimeToFirstOfNextMonth", SetTimeToFirstOfNextMonth));
        // LastCaption refers to the row just added, so it must be taken before the next Row call.
        // The caption text passed above is provisional, and SetTimeSyncInfo replaces it with the
        // actual date when Awake runs.
        _1stNextMonthText = page.LastCaption;
        page.Row("SixthOfNextMonth", null, ("Go", "SetTimeToSixthOfNextMonth", SetTimeToSixthOfNextMonth));
        _6thNextMonthText = page.LastCaption;
        page.Row("OneMonthForward", null, ("Go", "SetTimeOneMonthForward", SetTimeOneMonthForward));
        _oneMonthForwardText = page.LastCaption;
        page.Row("EndOfMonth", null, ("Go", "SetTimeToEndOfMonth", SetTimeToEndOfMonth));
        _endOfCurrentMonthText = page.LastCaption;
    }

    private void FillServer(DebugPage page)
    {
        page.Heading("Game server");
        _nakamaUsernameText = page.Info("Username", "Username: ");
        _nakamaUserIdText = page.Info("UserId", "UserId: ");
        page.Row("Copy id", null, ("Server", "CopyNakamaId", CopyNakamaId), ("Player", "CopyVossarkId", CopyVossarkId));
        page.Row("Print", null, ("Profile", "NakamaPrintProfile", NakamaPrintProfile), ("Links", "NakamaPrintThirdPartyLinks", NakamaPrintThirdPartyLinks),
            ("Cloud", "NakamaPrintCloudData", NakamaPrintCloudData), ("Log", "ShowSenorDebugPrintDialog", ShowSenorDebugPrintDialog));
        page.Heading("Device");
        // The "en" caption is provisional too: Start calls ShowLocales after the screen is built.
        // The control is a plain button that steps through NextLocale, despite the name of the
        // field it is kept in.
        page.Row("Language", null, ("en", "LanguageSelect", NextLocale));
        _languageSelectDropdown = page.Content.Find("Row Language/LanguageSelect")?.GetComponent<Button>();
        page.Row("Haptics", null, ("Tap", "HapticsPlayPreset", () => HapticsPlayPreset(0)), ("Light", "HapticsQuarter", () => HapticsPlayEmphasis_QuarterAmplitude(150)),
            ("Medium", "HapticsHalf", () => HapticsPlayEmphasis_HalfAmplitude(150)), ("Full", "HapticsFull", () => HapticsPlayEmphasis_FullAmplitude(150)));
    }
}
