using Mossgrove.Engine;
using Mossgrove.Platform;

namespace Mossgrove.Core;

/// <summary>
/// Hands each deep link to the first registered listener that takes it; a link nobody takes waits until a
/// listener registers that does, so a link that started the app is not lost before the menus listen.
/// </summary>
public sealed class DeepLinkManager : SceneActor
{
    private static DeepLinkManager? _instance;
    private static bool _quitting;

    private readonly List<Func<string, bool>> _listeners = new();
    private readonly List<string> _pendingDeepLinks = new();

    static DeepLinkManager() => Statics.Register(() =>
    {
        _instance = null;
        _quitting = false;
    });

    /// <summary>The dispatcher, created on first use; null once the app is quitting.</summary>
    public static DeepLinkManager? Instance
    {
        get
        {
            if (_instance == null && !_quitting)
                new SceneNode(nameof(DeepLinkManager)).AddComponent<DeepLinkManager>();
            return _quitting ? null : _instance;
        }
    }

    public IReadOnlyList<string> PendingDeepLinks => _pendingDeepLinks;

    protected override void Awake()
    {
        if (_instance != null && !ReferenceEquals(_instance, this))
        {
            Destroy(Node);
            return;
        }
        _instance = this;
        World.Current.Scenes.KeepAcrossLoads(Node);
        DeepLinks.Activated += FollowDeepLink;
        if (!string.IsNullOrEmpty(DeepLinks.StartUrl))
            FollowDeepLink(DeepLinks.StartUrl);
    }

    protected override void OnQuit() => _quitting = true;

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(_instance, this))
            return;
        DeepLinks.Activated -= FollowDeepLink;
        _instance = null;
        _quitting = true;
    }

    public void RegisterListener(Func<string, bool> listener)
    {
        _listeners.Add(listener);
        for (var i = 0; i < _pendingDeepLinks.Count;)
        {
            if (listener(_pendingDeepLinks[i]))
                _pendingDeepLinks.RemoveAt(i);
            else
                i++;
        }
    }

    public void UnregisterListener(Func<string, bool> listener) => _listeners.Remove(listener);

    public void FollowDeepLink(string url)
    {
        foreach (var listener in _listeners.ToArray())
        {
            if (listener(url))
                return;
        }
        _pendingDeepLinks.Add(url);
    }
}
