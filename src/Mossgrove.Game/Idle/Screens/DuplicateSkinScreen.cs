using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>Another copy of an owned skin: the skin and the points it adds to its business.</summary>
public sealed class DuplicateSkinScreen : SkinIconScreen
{
    private static DuplicateSkinScreen? _instance;

    static DuplicateSkinScreen() => Statics.Register(() => _instance = null);

    public static DuplicateSkinScreen? Instance => _instance != null ? _instance : null;

    protected override void Awake()
    {
        _instance = this;
        base.Awake();
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public void Show(Skin skin) => ShowSkin(skin);

    public override void OnDoneClicked()
    {
        _parent.SetActive(false);
        DuplicateSkinScreenIdleState.Instance?.OnDoneClicked();
    }
}
