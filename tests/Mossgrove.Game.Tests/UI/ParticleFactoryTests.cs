/*
 * Exercises how UIParticleFactory keeps a pool of effects per scene node: when it adds an effect,
 * reuses one, or plays nothing, and when the pool is dropped. The tests play effects on a node,
 * step the world to let them run out, and then read the pool back through PoolOf. Some go through
 * the callers, a coin counter and UIFlourish, whose teardown has to release the pool.
 */
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Progression;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.UI;

public sealed class ParticleFactoryTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so this world exists before the nodes below are
    /// made.
    /// </summary>
    private readonly ProgressionWorld _w = new();
    private readonly SceneNode _counter = Kit.Box(Kit.Screen("Screen").Node, "Counter").Node;
    private readonly UIParticleFactory _factory = new SceneNode("Factory").AddComponent<UIParticleFactory>();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Needs a pool: before the first effect is played on the counter, PoolOf has none to give and
    /// this throws.
    /// </summary>
    private int Busy => _factory.PoolOf(_counter)!.PooledParticles.Count(p => p.HasActiveSystems());

    [Fact]
    public void A_full_pool_of_busy_effects_plays_nothing_more_and_reuses_one_once_it_is_idle()
    {
        // Eleven plays against a limit of 10, with no step between them: the last finds ten busy
        // effects and adds nothing.
        for (var i = 0; i < 11; i++)
            _factory.CreatePooledAndPlay(_counter, TolvaUIParticle.Sparkles, 10, false);
        Assert.Equal((10, 10), (_factory.PoolOf(_counter)!.PooledParticles.Count, Busy));
        _w.Step(70);
        Assert.Equal(0, Busy);
        _factory.CreatePooledAndPlay(_counter, TolvaUIParticle.Sparkles, 10, false);
        Assert.Equal((10, 1), (_factory.PoolOf(_counter)!.PooledParticles.Count, Busy));
    }

    [Fact]
    public void A_pool_of_one_with_restart_restarts_its_effect_and_keeps_its_first_limit()
    {
        _factory.CreatePooledAndPlay(_counter, TolvaUIParticle.Sparkles, 1, true);
        var effect = _factory.PoolOf(_counter)!.PooledParticles.Single();
        _w.Step(30);
        var before = effect.UIParticle!.Systems.Sum(s => s.ParticleCount);
        // Asks for a limit of 10, but the pool was made with 1 and stays there, so the one effect
        // has to serve again.
        _factory.CreatePooledAndPlay(_counter, TolvaUIParticle.Sparkles, 10, true);
        Assert.Single(_factory.PoolOf(_counter)!.PooledParticles);
        Assert.True(effect.UIParticle.Systems.Sum(s => s.ParticleCount) >= before);
        Assert.Equal(1, _factory.PoolOf(_counter)!.PoolLimit);
    }

    [Fact]
    public void Without_a_limit_a_new_effect_comes_whenever_all_are_busy()
    {
        for (var i = 0; i < 4; i++)
            _factory.CreatePooledAndPlay(_counter, TolvaUIParticle.Sparkles, -1, false);
        Assert.Equal(4, _factory.PoolOf(_counter)!.PooledParticles.Count);
    }

    [Fact]
    public void A_coin_counter_torn_down_with_its_screen_drops_its_pool()
    {
        // The screen's teardown destroys the counter's icon, a child, before the counter itself.
        var screen = Kit.Screen("Menu").Node;
        var counter = Kit.Counter(screen, Icons.Coin);
        var view = counter.Node.AddComponent<CoinsHUDView>();
        view.Configure(counter, null);
        view.Flourish();
        // The icon is kept in a local because the pool is looked up by this node after the screen
        // is destroyed.
        var icon = counter.Icon.Node;
        Assert.NotNull(_factory.PoolOf(icon));
        EngineObject.Destroy(screen);
        _w.Step();
        Assert.Null(_factory.PoolOf(icon));
    }

    [Fact]
    public void A_single_effect_removes_itself_and_a_destroyed_flourish_forgets_its_pool()
    {
        var single = _factory.CreateSingleInstance(_counter, TolvaUIParticle.Sparkles);
        _w.Step(70);
        // The local is never reassigned, so this relies on the engine's own equality for destroyed
        // objects, which Assert.Null would not use.
        Assert.True(single == null);
        var flourish = _counter.AddComponent<UIFlourish>();
        flourish.Play(isPooled: true, playAnimation: false);
        Assert.NotNull(_factory.PoolOf(_counter));
        // Only the component is destroyed; the counter node lives on, so the pool must go with the
        // flourish.
        EngineObject.Destroy(flourish);
        _w.Step();
        Assert.Null(_factory.PoolOf(_counter));
    }

    [Fact]
    public void A_menu_button_keeps_one_flourish_whose_bursts_stay_at_three()
    {
        var flourish = MenuDialogsContent.ButtonFlourish(_counter);
        for (var i = 0; i < 5; i++)
            MenuDialogsContent.ButtonFlourish(_counter).Play(isPooled: true, playAnimation: true);
        Assert.Same(flourish, _counter.GetComponent<UIFlourish>());
        Assert.Equal(3, _factory.PoolOf(_counter)!.PooledParticles.Count);
    }
}
