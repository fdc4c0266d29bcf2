using System.Globalization;
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>The first screen of a newly won skin: its picture, name and points, and whether it opened a new slot.</summary>
public partial class DecorationUnlockedIconScreen : SceneActor
{
    public const string DECORATION_POINTS_TEXT = "+{0}";
    public const string sfx = "new_skin";

    private static DecorationUnlockedIconScreen? _instance;

    static DecorationUnlockedIconScreen() => Statics.Register(() => _instance = null);

    public static DecorationUnlockedIconScreen? Instance => _instance != null ? _instance : null;

    public SceneNode _parent = null!;
    public Image _skinImage = null!;
    public Image _decorationPointsImage = null!;
    public Label _skinNameText = null!;
    public Label _decorationPointsText = null!;
    public Image _businessIcon = null!;
    public SceneNode _newSlotParent = null!;
    public SceneNode _newDecorationParent = null!;
    public Button _doneButton = null!;

    public Image SkinImage => _skinImage;

    public bool IsShown => _parent.ActiveSelf;

    public bool NewSlotShown => _newSlotParent.ActiveSelf;

    public string PointsText => _decorationPointsText.Text;

    protected override void Awake()
    {
        _instance = this;
        _parent.SetActive(false);
        _doneButton.OnClick.AddListener(OnDoneClicked);
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public virtual void Show(Skin skin)
    {
        _parent.SetActive(true);
        IdleUi.SetPicture(_skinImage, skin.GetIcon());
        _skinNameText.Text = skin.GetDisplayName();
        IdleUi.SetPicture(_decorationPointsImage, IdleUi.BusinessIcon(skin.Business));
        _decorationPointsText.Text = string.Format(CultureInfo.InvariantCulture, DECORATION_POINTS_TEXT, skin.Points);
        SoundManager.TryPlay(sfx);
        IdleUi.SetPicture(_businessIcon, IdleUi.BusinessIcon(skin.Business));
        var opensSlot = skin.Slot.GetUnlockedSkinCount() == 1;
        _newSlotParent.SetActive(opensSlot);
        _newDecorationParent.SetActive(!opensSlot);
    }

    public void OnDoneClicked()
    {
        _parent.SetActive(false);
        DecorationUnlockedIconScreenIdleState.Instance?.NextState();
    }
}
