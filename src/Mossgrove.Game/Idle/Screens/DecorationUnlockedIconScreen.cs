/*
 * Presents a newly won skin on top of the shared skin screen, adding the business icon and one of
 * two notes. The done button hides the screen first and then asks the idle state to move on.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>The first screen of a newly won skin: its picture, name and points, and whether it opened a new slot.</summary>
public class DecorationUnlockedIconScreen : SkinIconScreen
{
    private static DecorationUnlockedIconScreen? _instance;

    static DecorationUnlockedIconScreen() => Statics.Register(() => _instance = null);

    public static DecorationUnlockedIconScreen? Instance => _instance != null ? _instance : null;

    public Image _businessIcon = null!;
    public SceneNode _newSlotParent = null!;
    public SceneNode _newDecorationParent = null!;

    public bool NewSlotShown => _newSlotParent.ActiveSelf;

    protected override void Awake()
    {
        _instance = this;
        base.Awake();
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public virtual void Show(Skin skin)
    {
        ShowSkin(skin);
        IdleUi.SetPicture(_businessIcon, IdleUi.BusinessIcon(skin.Business));
        // The count is expected to include this skin already, so it must be unlocked before Show:
        // a count of 1 means it is the slot's first and the new-slot note appears, while 2 or more
        // shows the new-decoration note.
        var opensSlot = skin.Slot.GetUnlockedSkinCount() == 1;
        _newSlotParent.SetActive(opensSlot);
        _newDecorationParent.SetActive(!opensSlot);
    }

    public override void OnDoneClicked()
    {
        _parent.SetActive(false);
        DecorationUnlockedIconScreenIdleState.Instance?.NextState();
    }
}
