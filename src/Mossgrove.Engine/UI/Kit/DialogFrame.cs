using System.Collections;

namespace Mossgrove.Engine;

/// <summary>
/// A dialog built by <see cref="Kit.DialogFrame"/>. Hiding disables its canvas only: the dialog's actors,
/// routines and animators keep running and it takes no clicks. Showing pops the window in with an overshoot, and
/// the window takes no tap until it has popped in.
/// </summary>
public sealed class DialogFrame : SceneActor
{
    /// <summary>
    /// How long a dialog that has just appeared swallows taps. A dialog that opens by itself (a popup) appears under
    /// a finger already on its way to what was there, and that tap must not land on the dialog's buttons; a third
    /// of a second is the pop-in's own length and shorter than anyone takes to read a dialog and answer it.
    /// </summary>
    public const float OpeningSeconds = 0.35f;

    /// <summary>
    /// In a window, how long the dialog must also have been on screen before it takes a tap: a dialog shown in a slow
    /// frame counts its opening in the steps the window then takes together, and was on screen for a few hundredths of
    /// a second, or not yet, when a tap made before anyone could see it arrived. A quarter of a second is about as soon
    /// as a player who sees it appear can stop a tap; in a frame on time the opening outlasts it.
    /// </summary>
    public const float SeenSeconds = 0.25f;

    public RectBox Window { get; set; } = null!;

    public RectBox Content { get; set; } = null!;

    public Label Title { get; set; } = null!;

    public Button Close { get; set; } = null!;

    /// <summary>Covers the screen behind the window and swallows its clicks.</summary>
    public Button Backdrop { get; set; } = null!;

    public UiGroup Group { get; set; } = null!;

    /// <summary>
    /// The shade's own group, on only while a dialog that takes over from one just closed pops in: the shade then
    /// stays at its full strength instead of fading in with the window, so the page behind does not flash between them.
    /// </summary>
    public UiGroup BackdropGroup { get; set; } = null!;

    /// <summary>A clear cover over the whole dialog, there while it pops in: the taps it takes do nothing.</summary>
    public SceneNode OpeningGuard { get; set; } = null!;

    /// <summary>Whether the dialog is still popping in and takes no tap.</summary>
    public bool IsOpening => OpeningGuard.ActiveSelf;

    public Canvas Canvas => Node.GetComponent<Canvas>()!;

    public bool IsShown => Canvas.Enabled;

    public UiEvent Closed { get; } = new();

    private Routine? _pop;

    public void Show() => Show(false);

    /// <summary>Shows the dialog; <paramref name="takesOver"/> when it follows straight on from a dialog just closed.</summary>
    public void Show(bool takesOver)
    {
        Canvas.Enabled = true;
        Node.SetAsLastSibling();
        if (!IsActiveAndEnabled)
            return;
        OpeningGuard.SetAsLastSibling();
        OpeningGuard.SetActive(true);
        // A pop-in still running from an earlier showing would lift the guard early.
        StopRoutine(_pop);
        _pop = StartRoutine(Pop(takesOver));
    }

    public void Hide()
    {
        if (!Canvas.Enabled)
            return;
        Canvas.Enabled = false;
        OpeningGuard.SetActive(false);
        BackdropGroup.Enabled = false;
        Closed.Invoke();
    }

    // The pop-in's routine ends with the node; the guard must not outlive it.
    protected internal override void OnDisable()
    {
        if (OpeningGuard is { IsDestroyed: false })
            OpeningGuard.SetActive(false);
        if (BackdropGroup is { IsDestroyed: false })
            BackdropGroup.Enabled = false;
    }

    private IEnumerator Pop(bool keepShade)
    {
        BackdropGroup.Enabled = keepShade;
        var shown = TimeOnScreen.Start();
        // Scale from 0.6 on a spring that overshoots once and settles within about a third of a second.
        float scale = 0.6f, velocity = 0;
        for (var t = 0f; t < 0.6f; t += Clock.UnscaledDeltaTime)
        {
            var dt = Clock.UnscaledDeltaTime;
            velocity += ((1 - scale) * 600f - velocity * 22f) * dt;
            scale += velocity * dt;
            Window.Node.LocalScale = new Point3(scale, scale, 1);
            Group.Alpha = Maths.Clamp01(t / 0.12f);
            LiftGuardOnceSeen(ref shown, Group.Alpha >= 0.5f);
            yield return null;
        }
        BackdropGroup.Enabled = false;
        Window.Node.LocalScale = Point3.One;
        Group.Alpha = 1;
        // Shown in a slow frame, the dialog may have popped in before it was on screen for long.
        while (OpeningGuard.ActiveSelf)
        {
            LiftGuardOnceSeen(ref shown, true);
            yield return null;
        }
    }

    private void LiftGuardOnceSeen(ref TimeOnScreen shown, bool visible)
    {
        shown.Step(visible);
        if (OpeningGuard.ActiveSelf && shown.HasStood(OpeningSeconds, SeenSeconds))
            OpeningGuard.SetActive(false);
    }
}
