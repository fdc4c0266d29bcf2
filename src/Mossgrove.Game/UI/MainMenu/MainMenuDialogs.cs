using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// Dialogs of the main menu that other areas of the game build, named by popup key. Each main-menu scene builds the
/// registered ones into its dialog layer under their keys (so the popup queue can find them by key) and opens them by
/// key. A button whose dialog has no builder stays hidden. The menu opens with none of them showing, so they are built
/// in the frame after the menu's first; one asked for before then is built at that moment.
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
    // The current menu's dialogs not built yet, and the layer they go in.
    private static readonly List<string> Waiting = new();
    private static SceneNode? _layer;

    public static void Register(string popupKey, Func<SceneNode, BasePopupDialogController> build) => Builders[popupKey] = build;

    public static bool Has(string popupKey) => Builders.ContainsKey(popupKey);

    /// <summary>The built dialog of the current main menu (built now if it was still waiting), or null.</summary>
    public static BasePopupDialogController? Get(string popupKey)
    {
        if (Built.TryGetValue(popupKey, out var dialog))
            return dialog != null ? dialog : null;
        return Waiting.Contains(popupKey) ? BuildWaiting(popupKey) : null;
    }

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

    /// <summary>
    /// Registers every dialog under the layer, to be built in the frame after this one or when first asked for; called
    /// once by each main-menu scene.
    /// </summary>
    internal static void BuildAll(SceneNode layer)
    {
        Built.Clear();
        Waiting.Clear();
        _layer = layer;
        foreach (var key in Builders.Keys)
        {
            Waiting.Add(key);
            if (PopupManager.Instance is not { } popups)
                continue;
            var k = key;
            if (popups.NonEventDialogs.PopupDialogDictionary.FirstOrDefault(e => e.DialogName == key) is { } entry)
                entry.StandLater(() => Get(k));
            else
                popups.NonEventDialogs.PopupDialogDictionary.Add(PopupDialogParameter.Later(key, () => Get(k)));
        }
        layer.AddComponent<WaitingDialogs>();
    }

    internal static void Add(string key, BasePopupDialogController dialog)
    {
        dialog.Node.Name = key;
        Built[key] = dialog;
        Waiting.Remove(key);
        if (PopupManager.Instance is { } popups && !popups.NonEventDialogs.HasKey(key))
            popups.NonEventDialogs.PopupDialogDictionary.Add(new PopupDialogParameter { DialogName = key, Dialog = dialog });
        else if (PopupManager.Instance is { } p && p.NonEventDialogs.PopupDialogDictionary.FirstOrDefault(e => e.DialogName == key) is { } entry)
            entry.Dialog = dialog;
    }

    private static BasePopupDialogController? BuildWaiting(string key)
    {
        Waiting.Remove(key);
        // A layer gone with its menu builds nothing more.
        if (_layer is not { IsDestroyed: false } layer || !Builders.TryGetValue(key, out var build))
            return null;
        BasePopupDialogController? dialog = null;
        World.Current.Build(() => dialog = build(layer));
        Add(key, dialog!);
        return dialog;
    }

    /// <summary>Builds the dialogs still waiting in the frame after the menu's first.</summary>
    private sealed class WaitingDialogs : SceneActor
    {
        private int _startFrame;

        protected override void Start() => _startFrame = Clock.FrameCount;

        protected override void Update()
        {
            if (Clock.FrameCount == _startFrame)
                return;
            Enabled = false;
            if (!ReferenceEquals(_layer, Node))
                return;
            while (Waiting.Count > 0)
                BuildWaiting(Waiting[0]);
        }
    }
}
