using Mossgrove.Tutorial;

namespace Mossgrove.Events;

/// <summary>The three lessons a chase-prize event gives at its first run, and the stage at which each waits for the event's list.</summary>
public static class ChasePrizeTutorials
{
    public const string SKIN = ChasePrizeTutorial.SKIN;
    public const string CASH = ChasePrizeTutorial.CASH;
    public const string TOKEN = ChasePrizeTutorial.TOKEN;

    public static readonly IReadOnlyList<string> Names = new[] { SKIN, CASH, TOKEN };

    /// <summary>One of the three lessons is running.</summary>
    public static bool IsRunning() => TutorialManager.Instance is { IsTutorialRunning: true } manager && manager.GetCurrTutorialName() is { } name && Names.Contains(name);

    /// <summary>When one of the lessons is running at the stage that waits for the event's list, that list moves it on.</summary>
    public static void AdvanceOnListOpened()
    {
        if (TutorialManager.Instance is not { IsTutorialRunning: true } manager)
            return;
        var stage = manager.GetCurrStageIndex();
        var name = manager.GetCurrTutorialName();
        if (name == SKIN && stage == 4 || (name == CASH || name == TOKEN) && stage == 3)
            manager.DoManualAdvance();
    }
}
