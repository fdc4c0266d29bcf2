/*
 * Lets a screen start only the tutorials it lists, and only when the manager also reports them
 * runnable as HOOK tutorials. The public start methods make these checks and then pass to Run,
 * which registers the callbacks and loads the tutorial. A refused start returns silently, with no
 * callback registered.
 */
using Mossgrove.Engine;

namespace Mossgrove.Tutorial;

/// <summary>The tutorials a screen may start, by name and run level; each must also be a HOOK tutorial of the loaded descriptions.</summary>
public sealed class TutorialHook : SceneActor
{
    /// <summary>
    /// Order matters: the first entry's level is what StartFirstTutorial uses. While the list is
    /// empty, nothing starts.
    /// </summary>
    private TutorialLevelNameInfo[] _tutorialInfos = Array.Empty<TutorialLevelNameInfo>();

    public void SetInfos(params TutorialLevelNameInfo[] infos) => _tutorialInfos = infos;

    public void StartTutorial(int level, Action? beginEvent, Action? endEvent, Action? onFlagCompleteEvent,
        bool useManagerForMouseOverChecks, TutorialDynamicConfig? dynamicConfig)
    {
        if (!TutorialManager.HasInstance)
            return;
        var manager = TutorialManager.Instance!;
        var name = manager.GetRunnableTutorialNameByLevel(level, TutorialStartType.HOOK, null);
        // The manager picks the name, and the list must hold that name with this same level.
        if (name == null || !_tutorialInfos.Any(i => i.RunLevel == level && i.Name == name))
            return;
        Run(manager, name, beginEvent, endEvent, onFlagCompleteEvent, useManagerForMouseOverChecks, dynamicConfig);
    }

    public void StartTutorial(string name, Action? beginEvent, Action? endEvent, Action? onFlagCompleteEvent,
        bool useManagerForMouseOverChecks, TutorialDynamicConfig? dynamicConfig)
    {
        if (string.IsNullOrEmpty(name) || !TutorialManager.HasInstance)
            return;
        var manager = TutorialManager.Instance!;
        // Only the name is compared here, so the entry's RunLevel does not limit a start by name.
        if (!manager.HasRunnableTutorialWithName(name, TutorialStartType.HOOK, null, false) || !_tutorialInfos.Any(i => i.Name == name))
            return;
        Run(manager, name, beginEvent, endEvent, onFlagCompleteEvent, useManagerForMouseOverChecks, dynamicConfig);
    }

    private static void Run(TutorialManager manager, string name, Action? begin, Action? end, Action? flag, bool mouseOver, TutorialDynamicConfig? config)
    {
        // Callbacks and config go in before Load, so that they are in place for anything it raises
        // or reads.
        if (begin != null)
            manager.TutorialBeginAddListener(begin);
        if (end != null)
            manager.TutorialEndAddListener(end);
        if (flag != null)
            manager.OnFlaggedCompleteAddListener(flag);
        if (config != null)
            manager.SetDynamicConfig(config);
        manager.Load(name, mouseOver);
    }

    public void StartFirstTutorial(Action? beginEvent, Action? endEvent, Action? onFlagCompleteEvent, bool useManagerForMouseOverChecks)
    {
        // Only the level is passed on, so with entries (5, "A") and (5, "B") the manager's choice
        // of "B" starts "B".
        if (_tutorialInfos.Length > 0)
            StartTutorial(_tutorialInfos[0].RunLevel, beginEvent, endEvent, onFlagCompleteEvent, useManagerForMouseOverChecks, null);
    }

    public bool IsFirstTutorialRunnable() =>
        TutorialManager.HasInstance && _tutorialInfos.Length > 0
        && TutorialManager.Instance!.GetRunnableTutorialNameByLevel(_tutorialInfos[0].RunLevel, TutorialStartType.HOOK, null) != null;
}
