using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>Slides the main menu's interface out of the way and back; the last one to wake is the one reached.</summary>
public abstract class Meta : SceneActor
{
    private static Meta? _instance;

    static Meta() => Statics.Register(() => _instance = null);

    public static Meta? Instance => _instance != null ? _instance : null;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public abstract void ShowUI(Action? beforeStartAction, Action? onCompleteAction);

    public abstract void HideUI(Action? beforeStartAction, Action? onCompleteAction);
}
