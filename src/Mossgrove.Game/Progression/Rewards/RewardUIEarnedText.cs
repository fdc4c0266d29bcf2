using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>The "+N" text over a reward; it removes itself when its animation returns to rest (state 0).</summary>
public sealed partial class RewardUIEarnedText : SceneActor
{
    public const string START_TRIGGER = "START";

    private Label _text = null!;
    private Animator _animator = null!;
    private AnimatorStateHandler _animatorStateHandler = null!;

    public string Text => _text.Text;

    protected override void Awake() => _animatorStateHandler.AddListener(0, () => Destroy(Node));

    public void Init(Point3 position, string text, bool animateImmediately)
    {
        Node.Position = position;
        _text.Text = text;
        if (animateImmediately)
            Animate();
    }

    public void Animate() => _animator.SetTrigger(START_TRIGGER);

    /// <summary>
    /// Keeps the text, at the largest it pops to, inside <paramref name="room"/> world units across: it shrinks to fit
    /// a narrower box. A room of 0 leaves it as it is.
    /// </summary>
    public void KeepWithin(float room)
    {
        if (room <= 0)
            return;
        var box = Node.GetComponent<RectBox>()!;
        box.SizeDelta = box.SizeDelta with { X = Math.Min(box.SizeDelta.X, room / (PopScale * Math.Max(Node.LossyScale.X, 1e-4f))) };
    }
}
