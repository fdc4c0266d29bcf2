using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Tutorial;

/// <summary>
/// The menu's hook: once its after-level sequence has finished and nothing else is open, it starts the first of
/// its tutorials that the player's level has reached, one per visit of the menu.
/// </summary>
public sealed class MenuTutorialStarter : SceneActor
{
    private TutorialHook _hook = null!;
    private MainMenuMetaController? _triedFor;

    public static readonly TutorialLevelNameInfo[] Infos =
    {
        new() { Name = StatDescriptions.PROFILE_TUTORIAL, RunLevel = StatDescriptions.PROFILE_TUTORIAL_LEVEL },
        new() { Name = StatDescriptions.NARRATIVE_PROFILE_TUTORIAL, RunLevel = StatDescriptions.PROFILE_TUTORIAL_LEVEL },
        new() { Name = MainMenuTutorialDescriptions.WIN_STREAK, RunLevel = 32 },
    };

    protected override void Awake()
    {
        _hook = Node.AddComponent<TutorialHook>();
        _hook.SetInfos(Infos);
    }

    protected override void Update()
    {
        var menu = MainMenuMetaController.Instance;
        if (menu == null || ReferenceEquals(menu, _triedFor) || menu.UpdateState != MainMenuMetaController.UIUpdateState.NONE
            || !TutorialManager.HasInstance || TutorialManager.Instance!.IsTutorialRunning
            || PopupManager.Instance is { IsPopupOpen: true } || MainMenuInputController.Instance is { IsInputEnabled: false })
            return;
        _triedFor = menu;
        var level = (ProgressionHandler.HasInstance ? ProgressionHandler.Instance!.GetLevelsCompleted("Match3") : 0) + 1;
        foreach (var info in Infos)
        {
            // The mascot's introduction is reached only as the profile tutorial's choice.
            if (info.Name == StatDescriptions.NARRATIVE_PROFILE_TUTORIAL || level < info.RunLevel || !TutorialManager.Instance.HasRunnableTutorialWithName(info.Name, TutorialStartType.HOOK, null, true)
                || !GameTutorials.TargetsShown(TutorialManager.Instance, info.Name))
                continue;
            _hook.StartTutorial(ProfileChoice(info.Name), null, null, null, true, null);
            return;
        }
    }

    /// <summary>A player who never chose a name, nor a picture, meets the mascot's own introduction before the profile.</summary>
    private static string ProfileChoice(string name)
    {
        if (name != StatDescriptions.PROFILE_TUTORIAL || ProgressionHandler.Instance is not MossgroveProgressionHandler progression)
            return name;
        var profile = progression.GetProfileStatData();
        var unnamed = !profile.NameSet && (string.IsNullOrEmpty(profile.AvatarName) || profile.AvatarName == "NONE");
        return unnamed && TutorialManager.Instance!.HasRunnableTutorialWithName(StatDescriptions.NARRATIVE_PROFILE_TUTORIAL, TutorialStartType.HOOK, null, true)
            ? StatDescriptions.NARRATIVE_PROFILE_TUTORIAL
            : name;
    }
}
