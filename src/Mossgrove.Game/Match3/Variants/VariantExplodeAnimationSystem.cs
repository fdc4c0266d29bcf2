using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The explode animation of a special piece; the piece leaves the board when it reaches its explode point.</summary>
public abstract class VariantExplodeAnimationSystem : SceneActor
{
    public int EXPLODE_STATE;
    protected Animator? _animator;
    protected AnimatorStateHandler? _animatorStateHandler;
    protected string _customMatchSoundId = "";

    public abstract void StartAnimator();

    public abstract void AddListenerToExplode(Action callback);

    public abstract void PlaySound();
}
