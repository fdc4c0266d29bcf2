using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>A speech bubble with a line of text, popped in by its animator's "SHOW".</summary>
public sealed class BusinessUIPopup : SceneActor
{
    public const string TRIGGER = "SHOW";

    public Label _text = null!;
    public Animator? _animator;

    public string Text => _text.Text;

    public void Show(string text)
    {
        _text.Text = text;
        _animator?.SetTrigger(TRIGGER);
    }

    /// <summary>A bubble that pops in, holds and shrinks away each time it is told to show.</summary>
    public static BusinessUIPopup Build(SceneNode parent, Point2 size, Point2 at)
    {
        var box = Kit.Box(parent, "Popup", size);
        box.AnchoredPosition = at;
        var popup = box.Node.AddComponent<BusinessUIPopup>();
        var bubble = IdleUi.Bubble(box.Node, size, "", null);
        popup._text = bubble.GetComponentInChildren<Label>(includeInactive: true)!;
        popup._animator = bubble.Animator(states => states
            .State("Hidden").Default()
            .FromAny("Showing", c => c.Trigger(TRIGGER), canTransitionToSelf: true)
            .State("Showing", IdleUi.PopIn(bubble))
            .GoTo("Holding", exitTime: 1)
            .State("Holding", IdleUi.Hold(bubble, 2.2f))
            .GoTo("Hiding", exitTime: 1)
            .State("Hiding", IdleUi.ShrinkAway(bubble))
            .GoTo("Hidden", exitTime: 1));
        // Hidden at first; only after the clips took the bubble's full size as the one they scale.
        bubble.LocalScale = new Point3(0, 0, 1);
        return popup;
    }
}
