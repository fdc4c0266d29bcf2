using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Turns matches into breaks and powerups, and fires powerups. Pre-actions see every batch of matches, even an
/// empty one, before it is handled. The concrete handler sets the instance.
/// </summary>
public abstract class MatchHandler : SceneActor
{
    private static MatchHandler? _instance;

    static MatchHandler() => Statics.Register(() => _instance = null);

    public static MatchHandler? Instance
    {
        get => _instance;
        protected set => _instance = value;
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    protected Action<List<Match>, List<Tile>, bool>? _preOnHandleMatchesAction;

    public void AddPreHandleMatchesAction(Action<List<Match>, List<Tile>, bool> action) => _preOnHandleMatchesAction += action;

    public void RemovePreHandleMatchesAction(Action<List<Match>, List<Tile>, bool> action) => _preOnHandleMatchesAction -= action;

    public abstract void HandleMatches(List<Match> matches, List<Tile> swappedTiles, bool automatch);

    /// <summary>Fires the powerup on the tile (a combination when the partner is a powerup too).</summary>
    public abstract void CreatePowerup(Tile powerTile, Piece? matchedPiece, object? triggerSource);
}
