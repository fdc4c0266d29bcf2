/*
 * Carries the common part of the screens for a won skin: Awake hides the screen and wires the
 * button, ShowSkin fills and reveals it, and a subclass decides in OnDoneClicked what follows. The
 * fields must be set before Awake runs, so the builders keep the root inactive until then.
 */
using System.Globalization;
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>What the screens of a won skin's picture share: the skin, its name, the points it adds and a done button.</summary>
public abstract class SkinIconScreen : SceneActor
{
    public const string DECORATION_POINTS_TEXT = "+{0}";
    public const string sfx = "new_skin";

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
        _parent.SetActive(false);
        _doneButton.OnClick.AddListener(OnDoneClicked);
    }

    protected void ShowSkin(Skin skin)
    {
        _parent.SetActive(true);
        // A null icon leaves the picture shown before in place.
        IdleUi.SetPicture(_skinImage, skin.GetIcon());
        _skinNameText.Text = skin.GetDisplayName();
        IdleUi.SetPicture(_decorationPointsImage, IdleUi.BusinessIcon(skin.Business));
        // A skin worth 25 points reads "+25".
        _decorationPointsText.Text = string.Format(CultureInfo.InvariantCulture, DECORATION_POINTS_TEXT, skin.Points);
        SoundManager.TryPlay(sfx);
    }

    public abstract void OnDoneClicked();
}
