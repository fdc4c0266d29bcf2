using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

/// <summary>The event elements shown with the map's prize screen, and where rewards fly on the map.</summary>
public sealed class EventUI : SceneActor
{
    private static EventUI? _instance;

    static EventUI() => Statics.Register(() => _instance = null);

    public static EventUI? Instance => _instance != null ? _instance : null;

    public List<SceneNode> _uiElements = new();
    public SceneNode? _idleRewardParent;

    public SceneNode? IdleRewardParent => _idleRewardParent;

    /// <summary>The home page's button: boosters and power-ups bought on the map land there, out of the map's way.</summary>
    public UIFlourish? _homeButtonFlourish;

    public UIFlourish? HomeButtonFlourish => _homeButtonFlourish;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public void Show()
    {
        foreach (var element in _uiElements)
            element.SetActive(true);
    }

    public void Hide()
    {
        foreach (var element in _uiElements)
            element.SetActive(false);
    }
}
