using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Match3;

/// <summary>
/// Shown while a consumable is chosen: its name, picture and what it does over the top of the level, the powerup
/// bar switched off, and for the shuffle a confirm button. Any other press closes the choice.
/// </summary>
public sealed partial class ConsumablesScreen : SceneActor
{
    private static ConsumablesScreen? _instance;

    // The level screen the choice is made on when first shown, and its place among that screen's parts.
    private static (SceneNode Screen, int At)? _madeOn;

    static ConsumablesScreen() => Statics.Register(() => (_instance, _madeOn) = (null, null));

    public static ConsumablesScreen? Instance => _instance != null ? _instance : null;

    private SceneNode _parent = null!;
    private Label _nameText = null!;
    private Label _descriptionText = null!;
    private Image _image = null!;
    private Button _consumableButton = null!;
    private SceneNode _topPanelObject = null!;
    private BoosterAndPowerupGameModeLibrary? _boosterAndPowerupSettings;

    public Consumable? Shown { get; private set; }

    public bool IsShown => _parent.ActiveSelf;

    public bool ConfirmShown => _consumableButton.Node.ActiveSelf;

    public string ShownName => _nameText.Text;

    protected override void Awake()
    {
        _instance = this;
        // The shuffle's confirm press must not close the choice: input asks which control took the press.
        Match3HandlePlayerClicks.SelectedObjectName ??= () => World.Current.Ui.SelectedObject?.Name;
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    /// <summary>
    /// Has the screen made on the level screen, at the place its parts now reach, the first time a consumable is
    /// chosen: most levels are played without one, and the card, its button and its texts are a level's first start's
    /// cost otherwise.
    /// </summary>
    public static void MakeWhenChosen(SceneNode screen) => _madeOn = (screen, screen.ChildCount);

    /// <summary>The level screen is gone: nothing is made on it, and it is not held after the level.</summary>
    public static void NotOn(SceneNode screen)
    {
        if (_madeOn is { } on && on.Screen == screen)
            _madeOn = null;
    }

    public static void Show(Consumable consumable) => (Instance ?? MadeNow())?.ShowScreen(consumable);

    private static ConsumablesScreen? MadeNow()
    {
        if (_madeOn is not { } on || on.Screen.IsDestroyed)
            return null;
        var made = Build(on.Screen);
        // The dark frame, then the card, where they would have stood had they been made with the level screen.
        made._pushBack.SiblingIndex = on.At;
        made.Node.SiblingIndex = on.At + 1;
        return made;
    }

    public static void Hide() => _instance?.HideScreen();

    /// <summary>As <see cref="Hide"/>, but the interface stays pushed back behind the dimmed frame around the board.</summary>
    public static void HideButKeepDepth() => _instance?.HideScreen(keepPushedBack: true);

    public void ShowScreen(Consumable consumable)
    {
        var tutorial = Mossgrove.Tutorial.TutorialManager.HasInstance ? Mossgrove.Tutorial.TutorialManager.Instance : null;
        var trigger = tutorial?.GetButtonActionTriggerName()?.ToUpperInvariant();
        if (trigger == "HAMMER")
        {
            // The lesson waits for the hammer's own button; the choice stays closed until then.
            PowerupManager.Instance?.ToggleAllSelectables(false, true);
            return;
        }
        _boosterAndPowerupSettings ??= GameModeSettings.GetBoosterAndPowerupGameModeSettings(GameModeMatch3.GAME_MODE);
        var info = _boosterAndPowerupSettings?.PowerupLibrary.Find(p => p.NumKey == consumable.NumKey);
        if (info is null)
        {
            Log.Error("Missing powerup info for powerup with NumKey " + consumable.NumKey);
            return;
        }
        Shown = consumable;
        _parent.SetActive(true);
        _topPanelObject.SetActive(true);
        _nameText.Text = info.Name;
        _descriptionText.Text = info.Description;
        _image.Sprite = UiStyle.Sprite(info.Texture);
        PowerupManager.Instance?.ToggleAllSelectables(false, true);
        InGameSettingsMenuController.Instance?.OnCloseSettings();
        _consumableButton.OnClick.RemoveAllListeners();
        if (consumable is ShuffleConsumable shuffle)
        {
            _consumableButton.Node.SetActive(true);
            _consumableButton.OnClick.AddListener(shuffle.OnClick);
            PlaceConfirm();
        }
        // A lesson that waits for a button and fails meanwhile must not leave the choice showing.
        if (trigger != null)
            tutorial!.AddTutorialFailedListener(Hide);
        if (consumable is not ShuffleConsumable)
        {
            // Aimed at the board: everything around it is pushed back behind a dark frame until the use starts.
            PushBack();
            _consumableButton.Node.SetActive(false);
        }
    }

    /// <summary>
    /// The confirm button stands in the room between the board's lowest cells and the powerup bar, shrunk to fit
    /// it, so that it covers neither the pieces nor the bar's lit buttons; where the bar stands close under the
    /// board, it stands on the lawn under the bar instead. Without a board it keeps its place.
    /// </summary>
    private void PlaceConfirm()
    {
        var box = _consumableButton.Node.GetComponent<RectBox>();
        var parent = box?.ParentBox;
        var board = Board.Instance;
        var camera = Camera2D.Main;
        var bar = PowerupManager.Instance?.Node.GetComponent<RectBox>();
        if (box == null || parent == null || board == null || camera == null || bar == null)
            return;
        var tiles = board.GetAllTiles();
        if (tiles.Count == 0)
            return;
        // Half a cell in world units, and a little more for the frame around the cells.
        var half = System.Numerics.Vector2.TransformNormal(new System.Numerics.Vector2(0, board.BoardView.GetTileRestPos(default).Y),
            board.BoardView.GridParent.WorldMatrix).Length();
        var lowest = tiles.Min(t => t.Node.Position.Y) - half * 1.3f;
        var bottomOfBoard = camera.WorldToScreenPoint(new Point3(0, lowest, 0)).Y;
        if (!parent.ScreenToLocal(new Point2(0, bottomOfBoard), out var boardEdge)
            || !parent.ScreenToLocal(new Point2(0, bar.ScreenBounds.YMax), out var barEdge))
            return;
        var top = boardEdge.Y - parent.Rect.Y;
        var floor = barEdge.Y - parent.Rect.Y;
        if (top - floor - 24 < ConfirmMinHeight && parent.ScreenToLocal(new Point2(0, bar.ScreenBounds.Y), out var barFoot))
        {
            top = barFoot.Y - parent.Rect.Y;
            floor = 0;
        }
        var height = Maths.Clamp(top - floor - 24, ConfirmMinHeight, ConfirmSize.Y);
        box.SetSize(new Point2(ConfirmSize.X * height / ConfirmSize.Y, height));
        box.AnchoredPosition = new Point2(0, MathF.Max(floor, (top + floor - height) / 2));
    }

    public void HideScreen(bool keepPushedBack = false)
    {
        Shown = null;
        _consumableButton.OnClick.RemoveAllListeners();
        _parent.SetActive(false);
        if (!keepPushedBack)
            _pushBack.SetActive(false);
    }
}
