/*
 * Fills the Tools page and runs the helpers held by DebugToolbox. A button usually goes through
 * RunTool, which passes the typed names to the tool and then raises its RunFlag; RunDialogTool
 * closes the cheat menu before doing so. The season pass controls are added later, from Awake,
 * because they depend on which passes exist at that moment.
 */
using Mossgrove.Common.NarrativeKit;
using Mossgrove.Engine;
using Mossgrove.Idle;
using Mossgrove.Tutorial;
using Mossgrove.UI;

namespace Mossgrove.Debug;

public sealed partial class MainMenuDebugSceneController
{
    private InputField? _toolBusinessField;
    private InputField? _toolSkinField;
    private Label? _remoteConfigText;

    /// <summary>The tools that run by their flag, one row each, and the narrative tester.</summary>
    private void FillTools(DebugPage page)
    {
        page.Heading("Story");
        page.Row("Mascot arrives", null, ("Play", "PlayNarrative", PlayNarrative));
        page.Heading("Business map tools");
        _toolBusinessField = page.Row("Business", "ToolBusinessField|business name");
        _toolSkinField = page.Row("Skin", "ToolSkinField|business_slot_skin");
        // The lambdas look the business up when pressed, so they use the text then in the field.
        // The same holds for the skin row.
        page.Row("Business", null, ("Unlocked", "RunBusinessUnlockedScreen", () => RunTool(t => t.BusinessUnlockedScreen.Business = Business(), t => t.BusinessUnlockedScreen)),
            ("Scroll to", "RunScrollToBusiness", () => RunTool(t => t.ScrollToBusiness.Business = Business(), t => t.ScrollToBusiness)),
            ("Toast", "RunDecorationUnlockedToast", () => RunTool(t => t.DecorationUnlockedToast.Business = Business(), t => t.DecorationUnlockedToast)));
        // "Fly (O)" passes no tool, so it only stores the chosen skin and raises no flag.
        page.Row("Skin", null, ("Snap to", "RunSnapCameraToSkin", () => RunTool(t => t.SnapCameraToSkin.Skin = Skin(), t => t.SnapCameraToSkin)),
            ("Fly (O)", "ChooseFlySkin", () => RunTool(t => t.FlySkinToUI.Skin = Skin(), null)));
        // Parent becomes null when there is no IdleGame instance; the flag is raised all the same.
        page.Row("Map", null, ("Skin views", "RunAddSkinViews", () => RunTool(t => t.AddSkinViews.Parent = IdleGame.Instance?.Node, t => t.AddSkinViews)),
            ("Scroll spots", "RunCalculateScrollLocations", () => RunTool(t => t.CalculateScrollLocations.Parent = IdleGame.Instance?.Node, t => t.CalculateScrollLocations)),
            ("Duplicates", "RunCheckForDuplicateSkins", () => RunTool(null, t => t.CheckForDuplicateSkins)),
            ("Unlock all", "RunUnlockAllSkins", () => RunTool(null, t => t.UnlockAllSkins)));
        page.Row("Idle config", null, ("Read", "ReadRemoteOverride", ReadRemoteOverride), ("Gallery", "OpenSkinGallery", OpenSkinGallery));
        _remoteConfigText = page.Info("RemoteIdleConfig", "", 3);
        page.Heading("Event tools");
        page.Row("Menu", null, ("Area done", "RunAreaComplete", () => RunDialogTool(t => t.AreaComplete)),
            ("Clear data", "RunClearRunningData", () => RunTool(null, t => t.ClearRunningData)));
        page.Row("Leaderboard", null, ("Help", "RunLeaderboardInstructions", () => RunDialogTool(t => t.LeaderboardInstructions)));
    }

    /// <summary>Every skin of the map as the events show it, over the cheat menu.</summary>
    public void OpenSkinGallery() => DebugSkinGallery.Open(Node.Parent ?? Node);

    /// <summary>Closes the menu and plays the sample story over the main menu.</summary>
    public void PlayNarrative()
    {
        CloseDebugScene();
        // A story that is already running is left alone, and the cheat menu has closed in either
        // case.
        if (NarrativeManager.Instance is { IsRunning: false } manager)
            manager.Load(MascotArrivesNarrative.NAME);
    }

    // A tool that opens one of the menu's dialogs closes the cheat menu first, which would stand over the dialog.
    private void RunDialogTool(Func<DebugToolbox, DebugRunTool> tool)
    {
        CloseDebugScene();
        // RunTool is static and works through DebugToolbox.Instance, so it needs nothing from the
        // menu that is being unloaded.
        RunTool(null, tool);
    }

    /// <summary>
    /// Either argument may be null: no setUp for a tool without input, no tool to set values
    /// without running. Without a toolbox the press does nothing.
    /// </summary>
    private static void RunTool(Action<DebugToolbox>? setUp, Func<DebugToolbox, DebugRunTool>? tool)
    {
        if (DebugToolbox.Instance is not { } box)
            return;
        // The values go in before the flag is raised, so the tool cannot start with the previous
        // business or skin.
        setUp?.Invoke(box);
        if (tool is not null)
            tool(box).RunFlag = true;
    }

    /// <summary>
    /// Gives null when the finder has no match, and the callers pass that null on to the tool.
    /// Spaces around the typed name are ignored.
    /// </summary>
    private Business? Business() => SkinFinder.FindBusiness(_toolBusinessField?.Text.Trim() ?? "");

    private Skin? Skin() => SkinFinder.FindSkinByFullName(_toolSkinField?.Text.Trim() ?? "");

    private void ReadRemoteOverride()
    {
        if (DebugToolbox.Instance?.RemoteOverride is not { } tool)
            return;
        // Switching off first makes the next line a real change even if the tool was already
        // enabled. ConfigString is read only after that.
        tool.Enabled = false;
        tool.Enabled = true;
        // The label has room for three lines, so long text is cut: 160 characters are shown whole,
        // while 161 become the first 160 plus three dots.
        SetText(_remoteConfigText, tool.ConfigString.Length > 160 ? tool.ConfigString[..160] + "..." : tool.ConfigString);
    }

    /// <summary>With a running or expired season pass (not a dormant one), a button that completes every standard step, and the step completer.</summary>
    private void BuildSeasonPassButton()
    {
        // A missing EventManager is treated like having no passes, which ends in the log line
        // below.
        var passes = Events.EventManager.Instance?.GetSeasonPassOrganizers(true, false) ?? new List<Events.SeasonPassEventOrganizer>();
        if (passes.Count == 0)
        {
            Log.Info("DEBUG: no active season passes");
            return;
        }
        if (_setSeasonPassCompleteButtonParent is not { } page || _setSeasonPassCompleteButtonTemplate is not { } template)
            return;
        // The caption names the first pass only, while Initialize below receives the whole list.
        page.Row("Season " + passes[0].EventID, null, ("Next step", "CompleteSeasonPassStep", CompleteSeasonPassStep),
            ("Premium", "RunPremiumPassDialog", () => RunDialogTool(t => t.PremiumPassDialog)));
        // AddToLastRow puts the button into the row made just above, so no other Row call may come
        // between. If it returns null, "Next step" and "Premium" still remain.
        _setSeasonPassCompleteButton = page.AddToLastRow(template.Instantiate);
        if (_setSeasonPassCompleteButton is null)
            return;
        _setSeasonPassCompleteButton.Node.Name = "SetSeasonPassComplete";
        _setSeasonPassCompleteButton.Initialize(passes);
    }

    /// <summary>Completes the next step of the running season pass and saves it.</summary>
    public void CompleteSeasonPassStep()
    {
        if (DebugToolbox.Instance?.SeasonPassDebugger is not { } debugger)
            return;
        // The id is read again on each press, so the step goes to the pass running now, which need
        // not be the one named in the row's caption. FindOrganizer must follow the new id, and
        // CompleteStep must follow FindOrganizer.
        debugger.EventID = Events.EventManager.Instance?.GetRunningSeasonPassEventID() ?? "";
        debugger.FindOrganizer();
        debugger.CompleteStep();
    }
}
