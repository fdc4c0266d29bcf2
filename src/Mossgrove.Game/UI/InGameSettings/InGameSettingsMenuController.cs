/*
 * Runs the pop-out menu behind the level's settings button, from hooking it up to flying its
 * controls out and back. Attach starts it: it stores the callbacks, and the next LateUpdate
 * enables the button. The contents are built on first need by EnsureBuilt, so earlier steps test
 * IsBuilt and leave their share for the build to catch up on. OnOpenSettings shows the menu and
 * starts the flights; OnCloseSettings sends the controls back, and OnRest hides the menu once the
 * animator rests. Both directions share _flights, _closing and the rest positions that
 * LayOutColumn records.
 */
using System.Collections;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.UI;

/// <summary>
/// The level's settings menu: a column of controls (close, sound, music, quit) that flies out of the level's
/// settings button. Quit opens the quit panel, which shows what leaving now would cost before it quits.
/// </summary>
public sealed partial class InGameSettingsMenuController : SceneActor, IScreenCover
{
    public enum SettingsButtonType { NONE = 0, SETTINGS = 1, SFX = 2, MUSIC = 3, QUIT = 4 }

    /// <summary>
    /// OPEN and CLOSE double as animator trigger names through nameof, and REST's number is the
    /// state the rest listener is registered for, so a renamed or renumbered member must be matched
    /// in the animator.
    /// </summary>
    public enum AnimationState { REST = 0, OPEN = 1, CLOSE = 2 }

    public sealed class SettingsButton
    {
        public SettingsButtonType SettingsButtonType;
        public RectBox RectTransform = null!;
    }

    private static InGameSettingsMenuController? _instance;

    /// <summary>
    /// A static field outlives the scene, so Statics is handed a callback that clears it.
    /// </summary>
    static InGameSettingsMenuController() => Statics.Register(() => _instance = null);

    public static InGameSettingsMenuController? Instance => _instance != null ? _instance : null;

    private Canvas _canvas = null!;
    private Animator? _animator;
    private AnimatorStateHandler? _animatorStateHandler;
    private SceneNode? _parent;
    private QuitPanelController? _quitPanelController;
    private QuitPanelController? _quitPanelAlternateController;
    private SceneNode? _buttonsParent;
    /// <summary>
    /// When true, this class places the controls and flies them; when false, the column's parent is
    /// only moved onto the level's button and the animator triggers do the rest.
    /// </summary>
    private bool _doCodeSetupAndAnimations = true;
    private RectBox? _inGameSettingsRectTrans;
    /// <summary>
    /// Order matters: a control's index sets its vertical slot, its starting delay and its
    /// overshoot, and the last entry is the one that re-enables the buttons after opening.
    /// </summary>
    private readonly List<SettingsButton> _settingsButtons = new();
    private float _verticalSpacing = -170;
    private float _moveSpeed = 2400;
    private float _animateInDelay = 0.1f;
    private float _overShootDist = 24;
    private RectBox? _menuSettingsButtonRectTrans;
    private Button? _menuSettingsButton;
    private RectBox? _quitButton;
    private Toggle? _musicToggle;
    private Toggle? _sfxToggle;
    private Button? _inGameSettingsButton;
    /// <summary>
    /// World positions, renewed at each layout. The SETTINGS control gets no entry because it does
    /// not fly.
    /// </summary>
    private readonly Dictionary<RectBox, Point3> _restPositions = new();
    /// <summary>
    /// Holds the opening sequence as well as the single flights, so StopFlights also prevents
    /// flights that have not started yet.
    /// </summary>
    private readonly List<Routine> _flights = new();

    public bool IsOpen => _parent != null && _parent.ActiveSelf;

    /// <summary>The shade, the column and the quit panel cover the level while the menu is out.</summary>
    public Canvas? ShownCover => IsOpen ? _canvas : null;

    public QuitPanelController? ActiveQuitPanel =>
        WinStreakManager.Instance is { UseAlternateSystem: true } && _quitPanelAlternateController != null
            ? _quitPanelAlternateController
            : _quitPanelController;

    public Button? LevelSettingsButton => _inGameSettingsButton;

    /// <summary>A quit panel for the alternate win-streak system; without one the ordinary panel serves both.</summary>
    public QuitPanelController? AlternateQuitPanel { get => _quitPanelAlternateController; set => _quitPanelAlternateController = value; }

    protected override void Awake()
    {
        _instance = this;
        _parent?.SetActive(false);
        ScreenCovers.Add(this);
    }

    protected override void OnDestroy()
    {
        ScreenCovers.Remove(this);
        // Another menu may have taken over the instance in its own Awake, and that reference must
        // survive.
        if (_instance == this)
            _instance = null;
    }

    private Action? _pendingQuit;
    /// <summary>
    /// While this is set, EnsureBuilt leaves SetUpContents to the coming LateUpdate, so a menu
    /// opened right after Attach is not set up twice.
    /// </summary>
    private bool _setUpPending;
    /// <summary>
    /// Remembers listeners added before the close button exists; EnsureBuilt wires them afterwards.
    /// </summary>
    private readonly List<Action> _closeListeners = new();

    /// <summary>The column and the quit panel have been built (they are on the menu's first open).</summary>
    private bool IsBuilt => _parent != null;

    /// <summary>A close that the animator's next rest finishes; the rest it starts in closes nothing.</summary>
    private bool _closing;

    private Func<bool>? _held;
    private bool _heldNow;

    /// <summary>
    /// How the level hooks the menu to its settings button: opening pauses play, closing resumes it, quitting
    /// leaves. The button takes no press while <paramref name="held"/> says so (the level making its entrance,
    /// with the button still on its way in and play not yet open).
    /// </summary>
    public void Attach(Camera2D? camera, RectBox levelSettingsButton, Action onOpen, Action onClose, Action quit, Func<bool>? held = null)
    {
        _held = held;
        Init(camera, 10, levelSettingsButton);
        AddSettingsOpenListener(OnOpenSettings);
        AddSettingsOpenListener(onOpen);
        // Before the build there is no close button, and EnsureBuilt adds this listener instead.
        // On both paths it goes on ahead of the level's own close action.
        if (IsBuilt)
            _menuSettingsButton?.OnClick.AddListener(OnCloseSettings);
        AddSettingsCloseListener(onClose);
        _pendingQuit = quit;
        _setUpPending = true;
    }

    protected override void LateUpdate()
    {
        // This must precede HoldWhileAsked: on the first pass _heldNow is still false, so SetUp
        // enables the button, and the hold check then disables it again within the same call if
        // the level asks for that.
        if (_setUpPending)
        {
            _setUpPending = false;
            SetUp(_pendingQuit);
        }
        HoldWhileAsked();
    }

    private void HoldWhileAsked()
    {
        var held = _held?.Invoke() ?? false;
        // Acting only on a change keeps this check from overwriting, frame after frame, the state
        // that opening and closing give the button.
        if (held == _heldNow)
            return;
        _heldNow = held;
        SetInteractable(_inGameSettingsButton, !held && !IsOpen);
    }

    /// <summary>
    /// Leaves the level's button disabled until SetUp enables it. A null button is logged and ends
    /// the wiring early.
    /// </summary>
    public void Init(Camera2D? camera, int sortingOrder, RectBox? inGameSettingsRectTrans)
    {
        _canvas.SortingOrder = sortingOrder;
        _inGameSettingsRectTrans = inGameSettingsRectTrans;
        if (inGameSettingsRectTrans == null)
        {
            Log.Error("Missing In-Game Settings RectTransform");
            return;
        }
        _inGameSettingsButton = inGameSettingsRectTrans.Node.GetComponent<Button>();
        SetInteractable(_inGameSettingsButton, false);
        if (IsBuilt)
            WireControls();
    }

    /// <summary>
    /// Builds the column and the quit panel if the menu has not yet been opened, and hooks them to the level as
    /// <see cref="Attach"/> asked.
    /// </summary>
    public void EnsureBuilt()
    {
        if (IsBuilt)
            return;
        BuildContents();
        WireControls();
        _menuSettingsButton?.OnClick.AddListener(OnCloseSettings);
        foreach (var action in _closeListeners)
            WireCloseListener(action);
        if (!_setUpPending)
            SetUpContents();
    }

    /// <summary>
    /// Fills the typed fields from _settingsButtons, so BuildContents must have run. A control of
    /// type NONE matches no case and stays unwired.
    /// </summary>
    private void WireControls()
    {
        var sound = SoundManager.Instance;
        foreach (var control in _settingsButtons)
        {
            switch (control.SettingsButtonType)
            {
                case SettingsButtonType.SETTINGS:
                    _menuSettingsButtonRectTrans = control.RectTransform;
                    if (_menuSettingsButtonRectTrans == null)
                        Log.Error("Missing In-Menu Settings Button");
                    else
                        _menuSettingsButton = _menuSettingsButtonRectTrans.Node.GetComponent<Button>();
                    break;
                case SettingsButtonType.SFX:
                    _sfxToggle = control.RectTransform.Node.GetComponent<Toggle>();
                    Attach(_sfxToggle, sound, SoundType.SoundEffect, OnSfxToggle);
                    break;
                case SettingsButtonType.MUSIC:
                    _musicToggle = control.RectTransform.Node.GetComponent<Toggle>();
                    Attach(_musicToggle, sound, SoundType.Music, OnMusicToggle);
                    break;
                case SettingsButtonType.QUIT:
                    _quitButton = control.RectTransform;
                    if (_quitButton == null)
                        Log.Error("Missing In-Menu Quit Button");
                    break;
            }
        }
        _buttonsParent!.SetActive(true);
        _quitPanelController?.Hide();
        _quitPanelAlternateController?.Hide();
        _animatorStateHandler!.AddListener((int)AnimationState.REST, OnRest);
    }

    /// <summary>A switch is on when its sound is muted.</summary>
    private static void Attach(Toggle? toggle, SoundManager? sound, SoundType type, Action<bool> handler)
    {
        if (toggle == null || sound == null)
            return;
        // The stored state is shown without notifying and before the handler is added, so that
        // showing it does not write it back to the sound manager.
        toggle.SetIsOnWithoutNotify(!sound.GetSoundTypeOnOff(type));
        toggle.OnValueChanged.AddListener(handler);
    }

    public void SetUp(Action? quitCallback)
    {
        _pendingQuit = quitCallback;
        SetInteractable(_inGameSettingsButton, !_heldNow);
        if (IsBuilt)
            SetUpContents();
    }

    /// <summary>
    /// Relies on the fields that WireControls fills. Both quit panels get the callback, since
    /// ActiveQuitPanel decides between them only when it is read.
    /// </summary>
    private void SetUpContents()
    {
        if (_menuSettingsButtonRectTrans == null)
        {
            Log.Error("Missing In-Menu Settings Button");
            return;
        }
        _quitPanelController?.Init(_pendingQuit);
        _quitPanelAlternateController?.Init(_pendingQuit);
        if (_inGameSettingsRectTrans == null)
            return;
        if (!_doCodeSetupAndAnimations)
        {
            _buttonsParent!.Position = _inGameSettingsRectTrans.Node.Position;
            return;
        }
        // Each control's own X is saved here so that LayOutColumn can return to it at the next
        // open, even if a stopped flight left the control partway.
        foreach (var control in _settingsButtons)
            _restX[control.RectTransform] = control.RectTransform.AnchoredPosition.X;
        LayOutColumn();
    }

    private readonly Dictionary<RectBox, float> _restX = new();

    /// <summary>
    /// The column hangs from wherever the level's settings button stands when the menu opens, not where it stood
    /// when the level was built: the button slides in with the level's entrance, and the window may have been resized.
    /// </summary>
    private void LayOutColumn()
    {
        if (_inGameSettingsRectTrans == null || _menuSettingsButtonRectTrans == null)
            return;
        for (var i = 0; i < _settingsButtons.Count; i++)
        {
            var control = _settingsButtons[i];
            var box = control.RectTransform;
            box.SizeDelta = _inGameSettingsRectTrans.SizeDelta;
            // This control sits exactly on the level's button. The other entries measure from the
            // Y it receives here, so it has to come before them in the list.
            if (control.SettingsButtonType == SettingsButtonType.SETTINGS)
            {
                box.Node.Position = _inGameSettingsRectTrans.Node.Position;
                continue;
            }
            var x = _restX.TryGetValue(box, out var restX) ? restX : box.AnchoredPosition.X;
            // The index counts every entry, the SETTINGS one included: with a spacing of -170,
            // index 2 lies at -340 from the settings control and index 3 at -510.
            box.AnchoredPosition = new Point2(x, _menuSettingsButtonRectTrans.AnchoredPosition.Y + _verticalSpacing * i);
            // Read back as a world position after the anchored one is set, because the flights
            // move nodes in world space.
            _restPositions[box] = box.Node.Position;
        }
    }

    public void AddSettingsOpenListener(Action action) => _inGameSettingsButton?.OnClick.AddListener(action);

    public void AddSettingsCloseListener(Action action)
    {
        _closeListeners.Add(action);
        if (IsBuilt)
            WireCloseListener(action);
    }

    /// <summary>
    /// The menu's button collects every listener, while the quit panel holds a single callback, so
    /// there the action wired last is the one that runs.
    /// </summary>
    private void WireCloseListener(Action action)
    {
        _menuSettingsButton?.OnClick.AddListener(action);
        ActiveQuitPanel?.AddSettingsCloseListener(action);
    }

    /// <summary>
    /// Forces the build, since there is nothing to skin before it. The image must be on the
    /// control's own node; a control without one is skipped.
    /// </summary>
    public void SkinButtonBacking(SettingsButtonType type, Sprite sprite)
    {
        EnsureBuilt();
        foreach (var control in _settingsButtons)
        {
            if (control.SettingsButtonType == type && control.RectTransform.Node.GetComponent<Image>() is { } image)
                image.Sprite = sprite;
        }
    }

    public void OnOpenSettings()
    {
        EnsureBuilt();
        // Flights left over from an unfinished close must end first, or two routines would move
        // the same node.
        StopFlights();
        SetInteractable(_inGameSettingsButton, false);
        SetInteractable(_menuSettingsButton, false);
        _parent!.SetActive(true);
        // OnClickQuit hides the column and closing does not bring it back, so it is shown again
        // here.
        _buttonsParent!.SetActive(true);
        _quitPanelController?.Hide();
        _quitPanelAlternateController?.Hide();
        // Drops a close still in progress, so that a late rest does not hide the menu just
        // reopened.
        _closing = false;
        _animator!.SetTrigger(nameof(AnimationState.OPEN));
        if (_doCodeSetupAndAnimations)
        {
            LayOutColumn();
            _flights.Add(StartRoutine(OpenSequence()));
        }
    }

    public void OnCloseSettings()
    {
        // The quit panel's close button leads here too; with the menu already hidden, no trigger
        // is set and no flight starts.
        if (!IsOpen)
            return;
        SetInteractable(_inGameSettingsButton, false);
        SetInteractable(_menuSettingsButton, false);
        _quitPanelController?.Hide();
        _quitPanelAlternateController?.Hide();
        StopFlights();
        if (_doCodeSetupAndAnimations)
        {
            // No flight is marked last on the way back, because OnRest re-enables the buttons once
            // the animator has finished.
            for (var i = 0; i < _settingsButtons.Count; i++)
                _flights.Add(StartRoutine(AnimateButton(_settingsButtons[i], i, false, false)));
        }
        _closing = true;
        _animator!.SetTrigger(nameof(AnimationState.CLOSE));
    }

    public void OnRest()
    {
        if (!_closing)
            return;
        _closing = false;
        SetInteractable(_inGameSettingsButton, !_heldNow);
        SetInteractable(_menuSettingsButton, true);
        if (_inGameSettingsRectTrans != null)
            _inGameSettingsRectTrans.Node.LocalRotation = 0;
        _parent?.SetActive(false);
    }

    public void OnClickQuit()
    {
        EnsureBuilt();
        _buttonsParent!.SetActive(false);
        ActiveQuitPanel?.OnOpen();
    }

    /// <summary>
    /// The switch carries "muted" while the sound manager takes "on", hence the negation: true from
    /// the switch turns the effects off.
    /// </summary>
    public void OnSfxToggle(bool muted) => SoundManager.Instance?.SetSoundTypeOnOff(SoundType.SoundEffect, !muted);

    public void OnMusicToggle(bool muted) => SoundManager.Instance?.SetSoundTypeOnOff(SoundType.Music, !muted);

    /// <summary>
    /// Staggers the starts: with a delay of 0.1, index 3 sets off about 0.3 seconds after index 0.
    /// Every flight joins _flights so that it can be stopped singly.
    /// </summary>
    private IEnumerator OpenSequence()
    {
        for (var i = 0; i < _settingsButtons.Count; i++)
        {
            _flights.Add(StartRoutine(AnimateButton(_settingsButtons[i], i, true, i == _settingsButtons.Count - 1)));
            yield return Wait.Seconds(_animateInDelay);
        }
    }

    /// <summary>
    /// One control flies between its rest place, off to the side, and its place in the column above the settings
    /// button, overshooting the column a little more the higher it stands.
    /// </summary>
    private IEnumerator AnimateButton(SettingsButton control, int i, bool flyIn, bool isLast)
    {
        if (control.SettingsButtonType is not (SettingsButtonType.SFX or SettingsButtonType.MUSIC or SettingsButtonType.QUIT)
            || _menuSettingsButtonRectTrans == null || !_restPositions.TryGetValue(control.RectTransform, out var rest))
        {
            // A last entry that does not fly must still do this, or the buttons disabled by
            // OnOpenSettings would stay so.
            if (isLast)
                SetBothInteractable();
            yield break;
        }
        var node = control.RectTransform.Node;
        var x0 = _menuSettingsButtonRectTrans.Node.Position.X;
        // Keeps the rest place's height and depth, so the two ends of a flight differ only in X.
        var column = new Point3(x0, rest.Y, rest.Z);
        var start = flyIn ? rest : column;
        var end = flyIn ? column : rest;
        // The middle point lies beyond the column and bends the path toward it: with an overshoot
        // of 24, index 3 gets a point 72 units past the column.
        var curve = new BezierCurve(start, new Point3(x0 - _overShootDist * i, rest.Y, rest.Z), end);
        // Speed is constant, so time follows distance: 1200 units at 2400 take 0.5 seconds. The
        // floor avoids a division by zero when both ends coincide.
        var duration = Math.Max(0.01f, Point3.Distance(start, end) / _moveSpeed);
        var elapsed = 0f;
        var t = 0f;
        while (t < 1)
        {
            elapsed += Clock.DeltaTime;
            t = Maths.Clamp01(elapsed / duration);
            node.Position = curve.GetPosition(t);
            yield return null;
        }
        node.Position = end;
        if (isLast)
            SetBothInteractable();
    }

    private void SetBothInteractable()
    {
        SetInteractable(_inGameSettingsButton, !_heldNow);
        SetInteractable(_menuSettingsButton, true);
    }

    private void StopFlights()
    {
        foreach (var flight in _flights)
            StopRoutine(flight);
        _flights.Clear();
    }

    /// <summary>
    /// Accepts null so that callers can name controls that do not exist before the build.
    /// </summary>
    private static void SetInteractable(Selectable? control, bool on)
    {
        if (control != null)
            control.Interactable = on;
    }
}
