/*
 * Reveals a skin by setting one trigger on its animator; with no animator it logs the node's name
 * and does nothing.
 */
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>The reveal of a skin's visual.</summary>
public sealed class ShowSkinAnimation : SceneActor
{
    public const string TRIGGER_ANIMATION = "TRIGGER_ANIMATION";

    public Animator? Animator;

    public void Show()
    {
        if (Animator == null)
        {
            Log.Error("Missing animator for: " + Node.Name);
            return;
        }
        Animator.SetTrigger(TRIGGER_ANIMATION);
    }
}
