using Mossgrove.Engine;

namespace Mossgrove.Debug;

/// <summary>
/// Seam for the on-screen debug log of the developer tools, which replaces this file and keeps these members.
/// Until its component is in a scene there is no instance, and nothing is posted.
/// </summary>
public class InGameDebugLogger : SceneActor
{
    public static InGameDebugLogger? Instance { get; private set; }

    static InGameDebugLogger() => Statics.Register(() => Instance = null);

    protected override void Awake() => Instance = this;

    public virtual void PostMessage(string message) => Log.Info(message);
}
