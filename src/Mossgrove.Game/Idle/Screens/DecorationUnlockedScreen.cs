/*
 * Shows the banner for a won skin over the map, together with the screen's gradient. Show and Hide
 * work as a pair: both switch the gradient, the remembered skin and the parent node. Landmarks
 * reports the screen bounds of the banner, notes and button that are active, and nothing while the
 * screen is hidden. The button passes control to the idle state's NextState, and hiding is left to
 * a call of Hide.
 */
using System.Globalization;
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>The won skin in place on the map: a banner with its name and points over the quieted map, and one button.</summary>
public sealed class DecorationUnlockedScreen : SceneActor, Tutorial.ILessonLandmarks
{
    private static DecorationUnlockedScreen? _instance;

    static DecorationUnlockedScreen() => Statics.Register(() => _instance = null);

    public static DecorationUnlockedScreen? Instance => _instance != null ? _instance : null;

    public SceneNode _parent = null!;
    public Button _button = null!;
    public Label _decorationNameText = null!;
    public Label _decorationPointsText = null!;
    public List<Image> _businessIcons = new();
    public SceneNode _newSlotParent = null!;
    public SceneNode _newDecorationParent = null!;
    private Skin? _skin;

    public Skin? Skin => _skin;

    public bool IsShown => _parent.ActiveSelf;

    public string PointsText => _decorationPointsText.Text;

    /// <summary>The banner with the skin's name and points, the note and the button, which a lesson's skip button leaves in sight.</summary>
    public IEnumerable<RectF> Landmarks =>
        !_parent.ActiveInHierarchy ? Enumerable.Empty<RectF>()
        : new[] { _parent.Find("Banner"), _newSlotParent, _newDecorationParent, _button.Node }.OfType<SceneNode>()
            .Where(n => n.ActiveInHierarchy).Select(n => n.GetComponent<RectBox>()!.ScreenBounds);

    protected override void Awake()
    {
        _instance = this;
        _button.OnClick.AddListener(OnButtonClicked);
        // Starts hidden. Hide also hides the gradient, so waking this screen affects that shared
        // object too.
        Hide();
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public void Show(Skin skin)
    {
        UIGradient.Instance?.Show();
        _skin = skin;
        _parent.SetActive(true);
        _decorationNameText.Text = skin.GetDisplayName();
        _decorationPointsText.Text = string.Format(CultureInfo.InvariantCulture, SkinIconScreen.DECORATION_POINTS_TEXT, skin.Points);
        foreach (var icon in _businessIcons)
            IdleUi.SetPicture(icon, IdleUi.BusinessIcon(skin.Business));
        // A slot with one unlocked skin has just been opened by this one, provided the skin was
        // unlocked before Show; exactly one of the two notes is visible.
        var opensSlot = skin.Slot.GetUnlockedSkinCount() == 1;
        _newSlotParent.SetActive(opensSlot);
        _newDecorationParent.SetActive(!opensSlot);
    }

    public void Hide()
    {
        UIGradient.Instance?.Hide();
        // Forgetting the skin means that Skin is null whenever the screen has been hidden.
        _skin = null;
        _parent.SetActive(false);
    }

    public void OnButtonClicked() => DecorationUnlockedScreenIdleState.Instance?.NextState();
}
