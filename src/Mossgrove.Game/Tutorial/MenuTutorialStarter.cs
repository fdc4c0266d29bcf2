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
            if (level < info.RunLevel || !TutorialManager.Instance.HasRunnableTutorialWithName(info.Name, TutorialStartType.HOOK, null, true)
                || !GameTutorials.TargetsShown(TutorialManager.Instance, info.Name))
                continue;
            _hook.StartTutorial(info.Name, null, null, null, true, null);
            return;
        }
    }
}
