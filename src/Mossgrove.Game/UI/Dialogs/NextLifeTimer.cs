using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.UI;

/// <summary>The wait for the next life in the refill dialogs, hidden while lives are full.</summary>
public sealed class NextLifeTimer : SceneActor
{
    public TimerView Timer { get; set; } = null!;

    public SceneNode Row { get; set; } = null!;

    protected override void Update()
    {
        var progression = Player.Progression;
        var waiting = progression != null && NewLivesTimerManager.HasInstance && progression.GetNumLives() < progression.GetMaxLives();
        Row.SetActive(waiting);
        if (waiting)
            Timer.UpdateTimerText(NewLivesTimerManager.Instance!.GetLivesRegenTimeRemaining());
    }
}
