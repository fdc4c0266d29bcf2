using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>One collected goal piece on its way into an event's icon; it removes itself on arrival.</summary>
public sealed partial class CollectionEventFlyingItem : SceneActor
{
    public const string POP_TRIGGER = "POP";

    private FlyToTargetUI _motor = null!;
    private Image? _image;
    private CollectionEventFlyingItemText? _amountText;
    private UIFlourish? _flourish;
    private Animator? _animator;
    // The ad bonus shown over the piece ("+N" or "xN") while its count grows; off the rest of the time.
    private Label? multiplierText;

    public Label? MultiplierText => multiplierText;
    public CollectionEventFlyingItemText? AmountLabel => _amountText;

    protected override void Awake() => multiplierText?.Node.SetActive(false);

    public void Init(Sprite? sprite, SceneNode dest, Point3 spawnPosition, string? spawnSfx, Action? onCollect, Point2? destScale = null)
    {
        if (_image != null && sprite != null)
            _image.Sprite = sprite;
        if (!string.IsNullOrEmpty(spawnSfx))
            SoundManager.TryPlay(spawnSfx);
        Node.Position = spawnPosition;
        Node.SetAsFirstSibling();
        // The motor sizes its box: the arrival scale is taken as a share of the item's own size.
        if (destScale is { } scale && GetComponent<RectBox>() is { } box)
            _motor.InitAndControlScale(dest, new Point2(box.SizeDelta.X * scale.X, box.SizeDelta.Y * scale.Y), null);
        else
            _motor.Init(dest, false, null);
        _motor.SetCompleteCallback(() => onCollect?.Invoke());
        if (_flourish != null)
            _motor.AddListenerToPrepToMove(() => _flourish.HideAllParticles());
    }

    public void Run() => _motor.StartAnimation();

    public void SetText(string text) => _amountText?.SetText(text);

    public void SetFontColor(Rgba colour) => _amountText?.SetFontColor(colour);

    public void AnimatePop()
    {
        _animator?.SetTrigger(POP_TRIGGER);
        _amountText?.AnimatePop();
        _amountText?.Flourish();
    }

    public void ExitText() => _amountText?.AnimateExit();

    public void Flourish(bool flourishText)
    {
        _flourish?.Play(false, true);
        if (flourishText)
            _amountText?.Flourish();
    }

    public SceneNode? GetTextTransform() => _amountText?.Node;

    public void AddListenerToMotor(Action action) => _motor.AddListenerToPrepToMove(action);
}
