/*
 * Runs one full-screen overlay image through a small state machine, so that a caller can cover the
 * app and later show it again. The static fade methods act on the one registered instance and do
 * nothing while there is none: they set colour, speed and state, and Update then moves the alpha
 * frame by frame. A captured fade first waits in SCREEN_CAPTURE until LateUpdate has started a
 * routine that takes the picture at the end of the frame, and only then fades in. Awake registers
 * the instance and Start leaves the overlay hidden.
 */
using System.Collections;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Core;

/// <summary>
/// Covers the whole screen and fades the overlay in or out, with a colour or a frozen picture of the last frame.
/// State names are seen from the overlay: the overlay fading in is the app fading out.
/// </summary>
public sealed partial class ScreenFader : SceneActor
{
    public enum eFadeStates
    {
        HIDDEN = 0,
        FADING_IN = 1,
        VISIBLE = 2,
        FADING_OUT = 3,
        SCREEN_CAPTURE = 4,
    }

    /// <summary>
    /// The fader the static methods act on. Awake sets it; OnDestroy and the reset registered below
    /// clear it.
    /// </summary>
    private static ScreenFader? _CurrentScreenFaderInstance;

    static ScreenFader() => Statics.Register(() => _CurrentScreenFaderInstance = null);

    /// <summary>Takes a picture of the surface as last drawn; the host sets it where it can read back frames.</summary>
    public static Func<Sprite?>? CaptureScreen { get; set; }

    private Image ScreenFaderRenderer = null!;
    private eFadeStates _CurrentState;
    private float _FadeSpeed;
    private Rgba _FadeColour;
    private bool _RequestScreenCapture;
    private Sprite? _ScreenCapturedTexture;
    /// <summary>
    /// Lets Update and LateUpdate return at once while nothing fades. SetFadeElementsCommon turns
    /// it on, and Update turns it off once it meets a resting state.
    /// </summary>
    private bool _stepping;

    private static ScreenFader? Current => _CurrentScreenFaderInstance != null ? _CurrentScreenFaderInstance : null;

    public static eFadeStates? State => Current?._CurrentState;

    public static float Alpha => Current?._FadeColour.A ?? 0;

    public static void FadeOutApplication_Coloured(Rgba FadeColour, float FadeTimeInSeconds)
    {
        if (Current is not { } f)
            return;
        // An earlier captured fade leaves its picture on the overlay, so the plain white sprite is
        // put back for the colour to tint.
        f.ScreenFaderRenderer.Sprite = Art.White;
        f.SetFadeElementsCommon(FadeColour with { A = 0 }, eFadeStates.FADING_IN, FadeTimeInSeconds);
        f.Apply();
    }

    public static void FadeOutApplication_ScreenCaptured(float FadeTimeInSeconds) =>
        FadeOutApplication_ScreenCaptured(Rgba.White, FadeTimeInSeconds);

    public static void FadeOutApplication_ScreenCaptured(Rgba ScreenTint, float FadeTimeInSeconds)
    {
        if (Current is not { } f)
            return;
        f.SetFadeElementsCommon(ScreenTint with { A = 0 }, eFadeStates.SCREEN_CAPTURE, FadeTimeInSeconds);
        // LateUpdate picks this up once; until the routine has run, Update leaves the alpha alone.
        f._RequestScreenCapture = true;
        f.Apply();
    }

    public static void FadeInApplication(float FadeTimeInSeconds)
    {
        if (Current is not { } f)
            return;
        // Starts from full cover whatever the alpha was and keeps the last fade's colour, so on a
        // visible app the overlay jumps to opaque before it fades.
        f.SetFadeElementsCommon(f._FadeColour with { A = 1 }, eFadeStates.FADING_OUT, FadeTimeInSeconds);
        f.Apply();
    }

    /// <summary>
    /// With no fader nothing covers the app, so it counts as visible and the three questions below
    /// answer false.
    /// </summary>
    public static bool IsApplicationVisible() => Current is not { } f || f._CurrentState == eFadeStates.HIDDEN;

    public static bool IsApplicationHidden() => Current is { } f && f._CurrentState == eFadeStates.VISIBLE;

    /// <summary>
    /// Waiting for the picture already counts as fading out, although the overlay is still clear.
    /// </summary>
    public static bool IsApplicationFadingOut() => Current is { } f && f._CurrentState is eFadeStates.FADING_IN or eFadeStates.SCREEN_CAPTURE;

    public static bool IsApplicationFadingIn() => Current is { } f && f._CurrentState == eFadeStates.FADING_OUT;

    /// <summary>Alpha per second for a fade of the given length; a zero length fades in one second.</summary>
    public static float SecondsToStep(float FadeTimeInSeconds)
    {
        // Times up to a millisecond, negative ones too, count as no length, which also keeps the
        // division below away from zero.
        if (FadeTimeInSeconds <= 0.001f)
            return 1;
        // The step rate cancels out and leaves 1 / seconds: a fade of 0.5 seconds gives 2 alpha
        // per second.
        var perFrame = 1f / Clock.StepsPerSecond / FadeTimeInSeconds;
        return perFrame * Clock.StepsPerSecond;
    }

    /// <summary>
    /// Speed is a length in seconds, not a rate. The image's own colour is not touched here, so the
    /// callers follow with Apply.
    /// </summary>
    public void SetFadeElementsCommon(Rgba FadeColour, eFadeStates State, float Speed)
    {
        _FadeColour = FadeColour;
        _FadeSpeed = SecondsToStep(Speed);
        _CurrentState = State;
        ScreenFaderRenderer.Node.SetActive(true);
        _stepping = true;
    }

    private void Apply() => ScreenFaderRenderer.Colour = _FadeColour;

    protected override void Awake()
    {
        // A later fader leaves the registered one in place and destroys its own node in Start.
        if (Current is not null)
            return;
        _CurrentScreenFaderInstance = this;
        World.Current.Scenes.KeepAcrossLoads(Node);
    }

    protected override void Start()
    {
        if (!ReferenceEquals(Current, this))
        {
            Destroy(Node);
            return;
        }
        _CurrentState = eFadeStates.HIDDEN;
        _FadeSpeed = 2;
        _FadeColour = Rgba.Clear;
        ScreenFaderRenderer.Sprite = Art.White;
        Apply();
        ScreenFaderRenderer.Node.SetActive(false);
        _stepping = false;
    }

    protected override void Update()
    {
        if (!_stepping)
            return;
        switch (_CurrentState)
        {
            // The frame after a fade in ends lands here, and stepping stops until the next fade is
            // asked for.
            case eFadeStates.HIDDEN or eFadeStates.VISIBLE:
                _stepping = false;
                return;
            case eFadeStates.FADING_IN:
                // At speed 2, a frame of 0.1 seconds adds 0.2. The cap makes the last step land on
                // exactly 1, which ends the fade.
                _FadeColour = _FadeColour with { A = Math.Min(1, _FadeColour.A + _FadeSpeed * Clock.DeltaTime) };
                if (_FadeColour.A >= 1)
                    _CurrentState = eFadeStates.VISIBLE;
                break;
            case eFadeStates.FADING_OUT:
                _FadeColour = _FadeColour with { A = Math.Max(0, _FadeColour.A - _FadeSpeed * Clock.DeltaTime) };
                if (_FadeColour.A <= 0)
                {
                    _CurrentState = eFadeStates.HIDDEN;
                    ScreenFaderRenderer.Node.SetActive(false);
                    _ScreenCapturedTexture = null;
                }
                break;
            case eFadeStates.SCREEN_CAPTURE:
                // TakeCapture moves the state on, not this method.
                return;
            default:
                _CurrentState = eFadeStates.HIDDEN;
                ScreenFaderRenderer.Node.SetActive(false);
                return;
        }
        Apply();
    }

    protected override void LateUpdate()
    {
        if (!_stepping || !_RequestScreenCapture)
            return;
        _RequestScreenCapture = false;
        StartRoutine(TakeCapture());
    }

    // Taken while the overlay is still clear, so the picture shows the app as it was.
    private IEnumerator TakeCapture()
    {
        yield return Wait.EndOfFrame;
        _ScreenCapturedTexture = CaptureScreen?.Invoke();
        // Without a capture hook, or when it returns no picture, the fade goes on as a plain tint
        // over the white sprite.
        ScreenFaderRenderer.Sprite = _ScreenCapturedTexture ?? Art.White;
        _FadeColour = _FadeColour with { A = 0 };
        Apply();
        // Set last, so that Update starts raising the alpha only when the picture is in place.
        _CurrentState = eFadeStates.FADING_IN;
    }

    protected override void OnDestroy()
    {
        // A surplus fader that destroys itself must not unregister the one in use.
        if (ReferenceEquals(_CurrentScreenFaderInstance, this))
            _CurrentScreenFaderInstance = null;
    }
}

public sealed partial class ScreenFader
{
    /// <summary>Authoring: the full-screen overlay.</summary>
    internal void UseOverlay(Image overlay) => ScreenFaderRenderer = overlay;
}
