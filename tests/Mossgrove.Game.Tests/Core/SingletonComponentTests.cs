/*
 * Checks that a singleton lookup which finds nothing is not final: switching the node on lets the
 * next read of Instance find the component.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Game.Tests.Core;

[Collection(CoreWorldCollection.Name)]
public sealed class SingletonComponentTests
{
    /// <summary>Never registers itself on waking, so only the search of the loaded scenes can find it.</summary>
    private sealed class Unregistered : SingletonComponent<Unregistered>
    {
        protected override void Awake()
        {
        }
    }

    [Fact]
    public void A_search_that_found_none_is_made_again_once_the_scenes_change_and_every_miss_is_warned()
    {
        using var world = new CoreWorld();
        Assert.Null(Unregistered.Instance);
        Assert.Null(Unregistered.Instance);
        var node = new SceneNode("Later");
        node.SetActive(false);
        var component = node.AddComponent<Unregistered>();
        // The component exists but its node is inactive, so the search misses it; this is the last
        // of the three misses counted below.
        Assert.Null(Unregistered.Instance);
        node.SetActive(true);
        Assert.Same(component, Unregistered.Instance);
        Assert.Equal(3, world.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains(nameof(Unregistered))));
    }
}
