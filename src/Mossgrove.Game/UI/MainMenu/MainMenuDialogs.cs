using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// Dialogs of the main menu that other areas of the game build, named by popup key. Each main-menu scene builds the
/// registered ones into its dialog layer under their keys (so the popup queue can find them by key) and opens them by
/// key. A button whose dialog has no builder stays hidden.
/// </summary>
public static class MainMenuDialogs
{
    public const string BUILD_MENU = "BuildMenu";
    public const string NEXT_AREA = "NextAreaDialog";
    public const string RANDOM_MODE = "SnackleModeDialog";
    public const string SUPER_DISCO = "SuperDiscoBallDialog";
    public const string WIN_STREAK_OVERVIEW = "WinStreakOverviewDialog";
    public const string OUT_OF_LIVES = "OutOfLivesDialog";
    public const string FULL_LIVES = "FullLivesDialog";
    public const string OUT_OF_STARS = "OutOfStarsDialog";
    public const string END_OF_CONTENT = "EndOfContentDialog";
    public const string AREA_COMPLETE = "AreaCompleteDialog";
    public const string AREA_COMPLETE_REWARD = "AreaCompleteRewardDialog";
    public const string SAVE_PROGRESS = "SaveProgressDialog";
    public const string PLAYER_SURVEY = "PlayerSurveyDialog";
    public const string PROFILE = "ProfileDialog";
    public const string CREDITS = "CreditsDialog";

    private static readonly Dictionary<string, Func<SceneNode, BasePopupDialogController>> Builders = new();
    private static readonly Dictionary<string, BasePopupDialogController> Built = new();

    public static void Register(string popupKey, Func<SceneNode, BasePopupDialogController> build) => Builders[popupKey] = build;

    public static bool Has(string popupKey) => Builders.ContainsKey(popupKey);

    /// <summary>The built dialog of the current main menu, or null.</summary>
    public static BasePopupDialogController? Get(string popupKey) =>
        Built.TryGetValue(popupKey, out var dialog) && dialog != null ? dialog : null;

    public static bool Open(string popupKey)
    {
        if (Get(popupKey) is not { } dialog)
        {
            Log.Warning($"[MainMenu] No dialog for popup key {popupKey}");
            return false;
        }
        dialog.OpenDialog();
        return true;
    }

    /// <summary>Builds every registered dialog under the layer; called once by each main-menu scene.</summary>
    internal static void BuildAll(SceneNode layer)
    {
        Built.Clear();
        foreach (var (key, build) in Builders)
            Add(key, build(layer));
    }

    internal static void Add(string key, BasePopupDialogController dialog)
    {
        dialog.Node.Name = key;
        Built[key] = dialog;
        if (PopupManager.Instance is { } popups && !popups.NonEventDialogs.HasKey(key))
            popups.NonEventDialogs.PopupDialogDictionary.Add(new PopupDialogParameter { DialogName = key, Dialog = dialog });
        else if (PopupManager.Instance is { } p && p.NonEventDialogs.PopupDialogDictionary.FirstOrDefault(e => e.DialogName == key) is { } entry)
            entry.Dialog = dialog;
    }
}
