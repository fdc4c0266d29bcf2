using Mossgrove.Tutorial;

namespace Mossgrove.Idle;

public partial class IdleGame
{
    /// <summary>Authoring: the map's scrolling and the hook that starts its lessons.</summary>
    public void Use(IdleScrolling? scrolling, TutorialHook? tutorialHook)
    {
        _idleScrolling = scrolling;
        _tutorialHook = tutorialHook;
    }
}
