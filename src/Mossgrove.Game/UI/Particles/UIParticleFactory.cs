using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// Pools interface effects per parent, so that repeated flourishes on one counter reuse their effects. The first
/// request for a parent fixes its pool's limit.
/// </summary>
public sealed class UIParticleFactory : SceneActor
{
    private static UIParticleFactory? _instance;
    private readonly Dictionary<SceneNode, UIParticlePoolInfo> _particlePoolDict = new();

    static UIParticleFactory() => Statics.Register(() => _instance = null);

    public static UIParticleFactory? Instance => _instance != null ? _instance : null;

    public int PooledParentCount => _particlePoolDict.Count;

    public UIParticlePoolInfo? PoolOf(SceneNode parent) => _particlePoolDict.GetValueOrDefault(parent);

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }

    /// <summary>A developer aid: how many parents have pools.</summary>
    public void LogPoolCount() => Log.Info($"[UIParticleFactory] Number of items in the Dictionary: {_particlePoolDict.Count}");

    public void CreatePooledAndPlay(SceneNode parent, Template<TolvaUIParticle> template, int poolLimit, bool restart)
    {
        if (CreatePooledInstance(parent, template, poolLimit) is null)
            PlayNextPooled(parent, restart);
    }

    /// <summary>A new playing effect, or none when the pool is full or has an idle effect to reuse.</summary>
    public TolvaUIParticle? CreatePooledInstance(SceneNode parent, Template<TolvaUIParticle> template, int poolLimit)
    {
        TolvaUIParticle effect;
        if (_particlePoolDict.TryGetValue(parent, out var pool))
        {
            pool.PooledParticles.RemoveAll(p => p == null);
            if (pool.PoolLimit >= 0 && pool.PooledParticles.Count >= pool.PoolLimit)
                return null;
            if (pool.PooledParticles.Any(p => !p.HasActiveSystems()))
                return null;
            effect = template.Instantiate(parent);
            pool.PooledParticles.Add(effect);
        }
        else
        {
            effect = template.Instantiate(parent);
            pool = new UIParticlePoolInfo { PoolLimit = poolLimit };
            pool.PooledParticles.Add(effect);
            _particlePoolDict[parent] = pool;
        }
        effect.UIParticle?.Play();
        return effect;
    }

    /// <summary>Plays the first idle effect; with restart, the first busy one met is restarted instead.</summary>
    public void PlayNextPooled(SceneNode parent, bool restart)
    {
        if (!_particlePoolDict.TryGetValue(parent, out var pool))
            return;
        foreach (var effect in pool.PooledParticles)
        {
            if (effect == null)
                continue;
            if (!effect.HasActiveSystems())
            {
                effect.UIParticle?.Play();
                return;
            }
            if (restart)
            {
                effect.RestartSystem();
                return;
            }
        }
    }

    /// <summary>An effect of its own that removes itself once its particles have died.</summary>
    public TolvaUIParticle CreateSingleInstance(SceneNode parent, Template<TolvaUIParticle> template)
    {
        var effect = template.Instantiate(parent);
        effect.DestroyWhenDone = true;
        effect.UIParticle?.Play();
        return effect;
    }

    public void RemoveParent(SceneNode parent) => _particlePoolDict.Remove(parent);

    public void Reset() => _particlePoolDict.Clear();
}
