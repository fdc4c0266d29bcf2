using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>
/// The map's own buttons: the decorate store (once the first business is open), decorate mode (once some slot has a
/// choice) and the list of businesses.
/// </summary>
public sealed partial class PrizeScreen : SceneActor
{
    private static PrizeScreen? _instance;

    static PrizeScreen() => Statics.Register(() => _instance = null);

    public static PrizeScreen? Instance => _instance != null ? _instance : null;

    public SceneNode _parent = null!;
    public Button _decorateStoreButton = null!;
    public Button _decorateModeButton = null!;
    public Button _businessesScreenButton = null!;
    public SceneNode _decorateStoreButtonParent = null!;

    public bool IsShown => _parent.ActiveSelf;

    /// <summary>
    /// Where the column of buttons stands on the screen, captions included, while it shows; the map's name plates
    /// keep clear of it. A button bouncing for attention counts at its resting size, so that a plate beside it stays
    /// still instead of following the bounce.
    /// </summary>
    public bool TryGetColumnBounds(out RectF bounds)
    {
        bounds = default;
        if (!_parent.ActiveInHierarchy)
            return false;
        // The plates ask each frame: the buttons' boxes and captions are looked up once.
        _columnParts ??= new[] { _decorateStoreButton, _decorateModeButton, _businessesScreenButton }
            .Select(b => (b.Node, b.Node.GetComponent<RectBox>()!, b.Node.Find("Label")?.GetComponent<RectBox>())).ToArray();
        var any = false;
        foreach (var (node, box, caption) in _columnParts)
        {
            if (!node.ActiveInHierarchy)
                continue;
            var part = AtRest(box, caption == null ? box.ScreenBounds : RectF.Union(box.ScreenBounds, caption.ScreenBounds));
            bounds = any ? RectF.Union(bounds, part) : part;
            any = true;
        }
        return any;
    }

    private (SceneNode Node, RectBox Box, RectBox? Caption)[]? _columnParts;

    // The button's own scale undone about its pivot, on the screen (whose y runs up).
    private static RectF AtRest(RectBox box, RectF shown)
    {
        var scale = box.Node.LocalScale.X;
        if (scale <= 0 || scale == 1)
            return shown;
        var whole = box.ScreenBounds;
        var pivot = new Point2(whole.X + box.Pivot.X * whole.Width, whole.Y + box.Pivot.Y * whole.Height);
        return RectF.FromMinMax(pivot + (shown.Min - pivot) / scale, pivot + (shown.Max - pivot) / scale);
    }

    protected override void Awake()
    {
        _instance = this;
        _decorateStoreButton.OnClick.AddListener(ShowDecorateStore);
        _decorateModeButton.OnClick.AddListener(ShowDecorateMode);
        _businessesScreenButton.OnClick.AddListener(ShowBusinessesScreen);
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public void Show()
    {
        _parent.SetActive(true);
        CurrencyTopBar.Instance?.Show();
    }

    // The balances stay in view over the store and the list.
    public void Hide()
    {
        _parent.SetActive(false);
        CurrencyTopBar.Instance?.Show();
    }

    public void ShowDecorateStore() => IdleGame.Instance?.StateMachine?.SetState<DecorateStoreIdleState>();

    public void ShowDecorateMode()
    {
        IdleStateHelpers.HideMenu();
        IdleGame.Instance?.StateMachine?.SetState<DecorateModeIdleState>();
    }

    public void ShowBusinessesScreen() => IdleGame.Instance?.StateMachine?.SetState<BusinessesScreenIdleState>();

    public void UpdateButtonVisibility()
    {
        if (IdleGame.Instance is not { } idle)
            return;
        var classic = IdleGame.Configuration.UseClassicDecorateSture;
        SetActive(_decorateStoreButtonParent, classic);
        if (classic)
            SetActive(_decorateStoreButton.Node, idle.Businesses.Count > 0 && !idle.Businesses[0].IsLocked());
        SetActive(_decorateModeButton.Node, HasChoice(idle));
    }

    private static bool HasChoice(IdleGame idle)
    {
        foreach (var business in idle.Businesses)
        {
            foreach (var slot in business.DecorateSlots)
            {
                if (slot.GetUnlockedSkinCount() > 1)
                    return true;
            }
        }
        return false;
    }

    // Asked every frame: only a change touches the tree.
    private static void SetActive(SceneNode node, bool active)
    {
        if (node.ActiveSelf != active)
            node.SetActive(active);
    }
}
