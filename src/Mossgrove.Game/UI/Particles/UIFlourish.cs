using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>A pulse, a sound and a burst of particles when something lands on a counter or a button.</summary>
public class UIFlourish : SceneActor
{
    public Animator? _animator { get; set; }
    public string _animationPlayName { get; set; } = "PULSE";
    public SceneNode? _particlesParent { get; private set; }
    public Template<TolvaUIParticle>? _particleTemplate { get; set; } = TolvaUIParticle.Sparkles;
    public int _poolLimit { get; set; } = -1;
    public bool _restartForRepeat { get; set; }
    public string _soundId { get; set; } = "";
    public TolvaUIParticle? _activeParticle { get; private set; }

    protected override void Awake()
    {
        _animator ??= GetComponent<Animator>();
        _particlesParent ??= Node;
    }

    public void Play(bool isPooled, bool playAnimation)
    {
        if (playAnimation)
            PlayAnimation();
        if (!string.IsNullOrEmpty(_soundId))
            SoundManager.Instance?.Play(_soundId, false);
        if (_particleTemplate is null || _particlesParent == null || UIParticleFactory.Instance is not { } factory)
            return;
        if (isPooled)
            factory.CreatePooledAndPlay(_particlesParent, _particleTemplate, _poolLimit, _restartForRepeat);
        else
            _activeParticle = factory.CreateSingleInstance(_particlesParent, _particleTemplate);
    }

    public virtual void PlayAnimation()
    {
        if (_animator != null && _animator.HasParameter(_animationPlayName))
            _animator.SetTrigger(_animationPlayName);
    }

    public void SetParticleParent(SceneNode? target)
    {
        if (target != null)
            _particlesParent = target;
    }

    public void HideAllParticles() => _particlesParent?.SetActive(false);

    protected override void OnDestroy()
    {
        // It may be a child, already torn down when the flourish goes with its scene: its pool is dropped all the same.
        if (_particlesParent is not null)
            UIParticleFactory.Instance?.RemoveParent(_particlesParent);
    }
}
