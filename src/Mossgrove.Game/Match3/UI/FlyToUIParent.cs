/*
 * Holds the flying icons in two layers, its own node and a nested one for magic hat flights, and
 * reports from their child counts whether any remain.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The layer under which every flight to the goals lives; the end of a level waits while it holds one.</summary>
public sealed class FlyToUIParent : SceneActor
{
    private static FlyToUIParent? _instance;

    static FlyToUIParent() => Statics.Register(() => _instance = null);

    public static FlyToUIParent? Instance => _instance;

    private SceneNode _magicHatFlyToUIParent = null!;
    private int _numPermanentChildren;

    protected override void Awake()
    {
        _instance = this;
        if (_magicHatFlyToUIParent is null)
        {
            _magicHatFlyToUIParent = new SceneNode("MagicHatFlights", Node);
            _magicHatFlyToUIParent.AddComponent<RectBox>().Stretch();
        }
        // Counted after the nested layer is added, so that layer is not taken for a flight: with a
        // baseline of 1, one icon makes 2.
        _numPermanentChildren = Node.ChildCount;
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public SceneNode Rect => Node;

    /// <summary>
    /// Magic hat flights are grandchildren of Node, so its own child count misses them.
    /// </summary>
    public bool HasChildren() => Node.ChildCount > _numPermanentChildren || HasMagicHatGems();

    public bool HasMagicHatGems() => _magicHatFlyToUIParent.ChildCount > 0;

    public SceneNode GetMagicHatFlyToUIParent() => _magicHatFlyToUIParent;

    public int GetNumMagicHatGems() => _magicHatFlyToUIParent.ChildCount;
}
