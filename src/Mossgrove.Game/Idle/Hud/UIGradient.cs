/*
 * Gives the idle screens one shared shade, reached through Instance and switched by Show and Hide.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>The soft shade behind full-screen idle screens, which keeps the map visible but quiet.</summary>
public sealed class UIGradient : SceneActor
{
    private static UIGradient? _instance;

    static UIGradient() => Statics.Register(() => _instance = null);

    public static UIGradient? Instance => _instance != null ? _instance : null;

    public SceneNode _parent = null!;

    public bool IsShown => _parent.ActiveSelf;

    /// <summary>
    /// Starts hidden, which needs _parent assigned before this runs. IsShown reads the node's own
    /// flag, so no separate state can drift from it.
    /// </summary>
    protected override void Awake()
    {
        _instance = this;
        Hide();
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public void Show() => _parent.SetActive(true);

    public void Hide() => _parent.SetActive(false);
}
