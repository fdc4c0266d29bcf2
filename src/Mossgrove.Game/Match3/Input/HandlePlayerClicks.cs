using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The player's input on the board. Matching asks whether input rests and tells it when a shuffle starts; the
/// input package supplies the rest.
/// </summary>
public partial class HandlePlayerClicks : SceneActor
{
    private static HandlePlayerClicks? _instance;

    static HandlePlayerClicks() => Statics.Register(() => _instance = null);

    public static HandlePlayerClicks? Instance => _instance;

    protected override void Awake() => _instance = this;

    /// <summary>No swipe, tap, consumable or shuffle is under way.</summary>
    public virtual bool IsAtRest() => true;

    /// <summary>A shuffle has begun; input waits until no piece shuffles any more.</summary>
    public virtual void OnShuffle()
    {
    }
}
