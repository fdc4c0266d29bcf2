/*
 * Shows or hides a slot's bubble and turns a tap on it into a change of the idle game's state.
 * Visibility is that of the child node in _parent, so without one the bubble counts as hidden and
 * taps do nothing.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>The bubble over a slot in decorate mode; tapping it opens the slot's options. Lessons find it by its name.</summary>
public sealed partial class DecorationBubble : SceneActor
{
    public const string BUBBLE_NAME = "DecorateBubble_{0}_{1}";
    public const string BUBBLE_ICON_NAME = "DecorateBubbleIcon_{0}_{1}";
    public const string CLICK_SFX = "button_click";

    public SceneNode? _parent;
    public SceneNode? _bubbleIcon;
    public DecorateBubbleNotification? Notification;

    public void SetName(string businessName, string slotName)
    {
        Node.Name = string.Format(BUBBLE_NAME, businessName, slotName);
        if (_bubbleIcon != null)
            _bubbleIcon.Name = string.Format(BUBBLE_ICON_NAME, businessName, slotName);
    }

    public void Show() => _parent?.SetActive(true);

    public void Hide() => _parent?.SetActive(false);

    public bool IsShown => _parent != null && _parent.ActiveSelf;

    public void OnClicked()
    {
        if (!IsShown)
            return;
        // Sounds before the state machine is looked up, so a tap is heard even when no state
        // change follows.
        SoundManager.TryPlay(CLICK_SFX);
        if (IdleGame.Instance?.StateMachine is not { } machine || machine.GetState<ChooseDecorationIdleState>() is not { } choose)
            return;
        // Set before the state is entered, so that the slot is already there when the state
        // starts.
        choose.SelectedSlot = GetComponentInParent<Decoration>();
        machine.SetState(choose);
    }

    public Point3 GetPosition() => Node.Position;

    public string GetName() => Node.Name;

    public string GetIconName() => _bubbleIcon?.Name ?? "";
}
