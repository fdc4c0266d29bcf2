using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>
/// The page that lays collections out and answers an item's "where to get it". One at a time: a second one removes
/// itself as it wakes.
/// </summary>
public abstract class BaseCollectionsPopupPageController : SceneActor
{
    private static BaseCollectionsPopupPageController? _instance;

    static BaseCollectionsPopupPageController() => Statics.Register(() => _instance = null);

    public static BaseCollectionsPopupPageController? Instance => _instance != null ? _instance : null;

    protected override void Awake()
    {
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            Destroy(Node);
            return;
        }
        _instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    /// <summary>Opens the information about an item, with ways to close the page, bring its bar back and refresh the tile.</summary>
    public abstract void CreateCollectionItemInfoDialog(CollectionItem item, Action? closeParentDialogCallback, Action? showParentHUDCallback,
        Action? updateRewardPanelStatusCallback);
}
