using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>A mark of the grove that shows itself each frame while its rule holds.</summary>
public abstract class IdleMark : SceneActor
{
    public SceneNode _parent = null!;

    // The menu's bar stands before the grove is set up; the mark waits for it.
    protected override void Update()
    {
        var show = IdleGame.HasInstance && ShouldShow();
        if (_parent.ActiveSelf != show)
            _parent.SetActive(show);
    }

    public abstract bool ShouldShow();

    /// <summary>The grove's businesses once the first is open; none before, and none (logged) without the grove.</summary>
    protected static List<Business>? OpenBusinesses(string missingGrove)
    {
        if (IdleGame.Instance is not { } idle)
        {
            Log.Error(missingGrove);
            return null;
        }
        if (!IdleGame.IsIdleRunning || idle.Businesses.Count == 0 || idle.Businesses[0].IsLocked())
            return null;
        return idle.Businesses;
    }
}
