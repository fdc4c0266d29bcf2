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

    /// <summary>
    /// Whether the grove is open (running, its first business open): false before, and false (logged) without
    /// the grove. A grove authored without a business list counts as open with no list.
    /// </summary>
    protected static bool IsGroveOpen(string missingGrove, out List<Business>? businesses)
    {
        businesses = null;
        if (IdleGame.Instance is not { } idle)
        {
            Log.Error(missingGrove);
            return false;
        }
        if (!IdleGame.IsIdleRunning)
            return false;
        if (idle.Businesses is null)
            return true;
        if (idle.Businesses.Count == 0 || idle.Businesses[0].IsLocked())
            return false;
        businesses = idle.Businesses;
        return true;
    }
}
