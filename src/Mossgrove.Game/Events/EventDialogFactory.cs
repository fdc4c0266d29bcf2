using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>Opens the event screens that other parts of the game ask for; the event screens install themselves here.</summary>
public static class EventDialogFactory
{
    static EventDialogFactory() => Statics.Register(() => RewardDialog = null);

    /// <summary>The standard reward dialog: rewards, title, whether the menu bar animates, source key, and what follows its close.</summary>
    public static Action<List<EventRewardParameter>, string?, bool, string, Action?>? RewardDialog { get; set; }

    /// <summary>Without the dialog installed the rewards are already granted, so only what follows the close runs.</summary>
    public static void CreateEventRewardDialog(List<EventRewardParameter> rewards, string? title, bool animateMenuBar, string sourceKey, Action? onComplete)
    {
        if (RewardDialog is null)
        {
            onComplete?.Invoke();
            return;
        }
        RewardDialog(rewards, title, animateMenuBar, sourceKey, onComplete);
    }
}
