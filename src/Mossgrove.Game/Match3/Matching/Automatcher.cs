using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The cascade driver. Pieces call its hooks when they rest or change tiles.</summary>
public partial class Automatcher : SceneActor
{
    private static Automatcher? _instance;

    static Automatcher() => Statics.Register(() => _instance = null);

    public static Automatcher? Instance => _instance;

    protected override void Awake() => _instance = this;

    public void OnPieceReachedRest()
    {
    }

    public void OnPieceChangedTile()
    {
    }
}
