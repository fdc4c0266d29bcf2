using System.Globalization;
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>Another copy of an owned skin: the skin and the points it adds to its business.</summary>
public sealed class DuplicateSkinScreen : SceneActor
{
    public const string DECORATION_POINTS_TEXT = "+{0}";
    public const string sfx = "new_skin";

    private static DuplicateSkinScreen? _instance;

    static DuplicateSkinScreen() => Statics.Register(() => _instance = null);

    public static DuplicateSkinScreen? Instance => _instance != null ? _instance : null;

    public SceneNode _parent = null!;
    public Image _skinImage = null!;
    public Image _decorationPointsImage = null!;
    public Label _skinNameText = null!;
    public Label _decorationPointsText = null!;
    public Button _doneButton = null!;

    public Image SkinImage => _skinImage;

    public bool IsShown => _parent.ActiveSelf;

    public string PointsText => _decorationPointsText.Text;

    protected override void Awake()
    {
        _instance = this;
        _parent.SetActive(false);
        _doneButton.OnClick.AddListener(OnDoneClicked);
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public void Show(Skin skin)
    {
        _parent.SetActive(true);
        IdleUi.SetPicture(_skinImage, skin.GetIcon());
        _skinNameText.Text = skin.GetDisplayName();
        IdleUi.SetPicture(_decorationPointsImage, IdleUi.BusinessIcon(skin.Business));
        _decorationPointsText.Text = string.Format(CultureInfo.InvariantCulture, DECORATION_POINTS_TEXT, skin.Points);
        SoundManager.TryPlay(sfx);
    }

    public void OnDoneClicked()
    {
        _parent.SetActive(false);
        DuplicateSkinScreenIdleState.Instance?.OnDoneClicked();
    }
}
