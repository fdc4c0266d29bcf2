/*
 * Play fires the animator trigger and starts a new effect under the parent, and either half is
 * skipped when its parts are missing.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>A trigger on its animator and an effect made afresh under a parent, kept there.</summary>
public sealed class AnimateAndParticleFlourishUI : SceneActor
{
    public Template<TolvaUIParticle>? _effectsTemplate { get; set; }
    public SceneNode? _particlesParent { get; private set; }
    public Animator? _animator { get; set; }
    public string _animationStartTriggerName { get; set; } = "START";

    public void Play()
    {
        if (_animator != null)
            _animator.SetTrigger(_animationStartTriggerName);
        if (_effectsTemplate is not null && _particlesParent != null)
            _effectsTemplate.Instantiate(_particlesParent).UIParticle?.Play();
    }

    /// <summary>
    /// Null keeps the earlier parent; until a parent is set, Play makes no effect.
    /// </summary>
    public void SetParticleParent(SceneNode? target)
    {
        if (target != null)
            _particlesParent = target;
    }
}
