using System.Collections;

namespace Mossgrove.Engine;

/// <summary>
/// A dialog built by <see cref="Kit.DialogFrame"/>. Hiding disables its canvas only: the dialog's actors,
/// routines and animators keep running and it takes no clicks. Showing pops the window in with an overshoot.
/// </summary>
public sealed class DialogFrame : SceneActor
{
    public RectBox Window { get; set; } = null!;

    public RectBox Content { get; set; } = null!;

    public Label Title { get; set; } = null!;

    public Button Close { get; set; } = null!;

    /// <summary>Covers the screen behind the window and swallows its clicks.</summary>
    public Button Backdrop { get; set; } = null!;

    public UiGroup Group { get; set; } = null!;

    public Canvas Canvas => Node.GetComponent<Canvas>()!;

    public bool IsShown => Canvas.Enabled;

    public UiEvent Closed { get; } = new();

    public void Show()
    {
        Canvas.Enabled = true;
        Node.SetAsLastSibling();
        if (IsActiveAndEnabled)
            StartRoutine(Pop());
    }

    public void Hide()
    {
        if (!Canvas.Enabled)
            return;
        Canvas.Enabled = false;
        Closed.Invoke();
    }

    private IEnumerator Pop()
    {
        // Scale from 0.6 on a spring that overshoots once and settles within about a third of a second.
        float scale = 0.6f, velocity = 0;
        for (var t = 0f; t < 0.6f; t += Clock.UnscaledDeltaTime)
        {
            var dt = Clock.UnscaledDeltaTime;
            velocity += ((1 - scale) * 600f - velocity * 22f) * dt;
            scale += velocity * dt;
            Window.Node.LocalScale = new Point3(scale, scale, 1);
            Group.Alpha = Maths.Clamp01(t / 0.12f);
            yield return null;
        }
        Window.Node.LocalScale = Point3.One;
        Group.Alpha = 1;
    }
}
