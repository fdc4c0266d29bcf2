/*
 * Turns a request for a powerup at a cell into a live scene object. Each Create method picks a
 * template from the current settings and hands it to Spawn, which parents the copy under a disco
 * or non-disco firing group. The method then fills in what that kind needs and calls Init last, as
 * Init may rely on those values. Whether the super disco ball is active is asked afresh per
 * request, and it changes the template for disco balls, disco bombs and converted bombs. Every
 * Create method can return null.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Makes firing powerups from the templates of the match-3 settings: copies one under the board view's firing
/// group, sets what the kind needs, then runs the kind's initialisation, which places it on its cell. A missing
/// template or settings asset makes nothing.
/// </summary>
public partial class PowerupsFactory : SceneActor
{
    private static PowerupsFactory? _instance;

    /// <summary>
    /// Kept for its initialiser, which hands Statics a callback that drops the static reference to
    /// the factory.
    /// </summary>
    private static readonly bool ResetRegistered = Statics.Registered(() => _instance = null);

    /// <summary>The latest factory to wake.</summary>
    public static PowerupsFactory? Instance => _instance;

    protected override void Awake() => _instance = this;

    /// <summary>
    /// Setting the field to null outright would lose a newer factory that woke before this one was
    /// destroyed.
    /// </summary>
    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    /// <summary>
    /// Looked up on each use, so a new game mode's settings apply from the next powerup; null while
    /// no game mode exists.
    /// </summary>
    private static Match3GameSettings? Settings => GameModeBase.Instance?.GameSettings;

    private static bool SuperDiscoActive => Match3Hooks.IsSuperDiscoBallActive();

    /// <summary>
    /// Without settings the answer is false, although the setting itself starts as true.
    /// </summary>
    public bool ShouldRotateHelicopter() => Settings?.RotateHelicopter ?? false;

    /// <summary>Copies the template under the firing group; null without a template or a board.</summary>
    protected static T? Spawn<T>(Template<T>? mould, bool disco) where T : SceneActor, new()
    {
        var view = Board.Instance?.BoardView;
        // Checked before instantiating, so a failed request leaves no unparented copy behind.
        if (mould is null || view == null)
            return null;
        var made = mould.Instantiate();
        if (disco)
            view.AddChildToFiringDiscoPowerups(made.Node);
        else
            view.AddChildToFiringNonDiscoPowerups(made.Node);
        return made;
    }

    public virtual HorizontalRocket? CreateHorizontalRocket(CellPos boardPos, object? origin, bool helicopterFerried, object? triggerSource)
    {
        var rocket = Spawn(Settings?.HorizontalRocketTemplate, false);
        if (rocket == null)
            return null;
        rocket.BoardPos = boardPos;
        rocket.Init(origin, helicopterFerried, triggerSource);
        return rocket;
    }

    public virtual VerticalRocket? CreateVerticalRocket(CellPos boardPos, object? origin, bool helicopterFerried, object? triggerSource)
    {
        var rocket = Spawn(Settings?.VerticalRocketTemplate, false);
        if (rocket == null)
            return null;
        rocket.BoardPos = boardPos;
        rocket.Init(origin, helicopterFerried, triggerSource);
        return rocket;
    }

    public virtual Bomb? CreateBomb(CellPos boardPos, bool isBigBomb, bool helicopterFerried, object? triggerSource)
    {
        var settings = Settings;
        var bomb = Spawn(settings?.BombTemplate, false);
        if (bomb == null)
            return null;
        bomb.BoardPos = boardPos;
        bomb.IsBigBomb = isBigBomb;
        bomb.HelicopterFerried = helicopterFerried;
        // A bomb exists only if settings supplied its template, so settings cannot be null here.
        // With the defaults, a big bomb gets 3 and a normal one 2.
        bomb.Init(isBigBomb ? settings!.BigBombRadius : settings!.BombRadius, triggerSource);
        return bomb;
    }

    /// <summary>A disco ball's converted bomb: it shares the caller's set of hit tiles.</summary>
    public virtual Bomb? CreateBomb(CellPos boardPos, HashSet<Tile> hitTiles, object? source)
    {
        var settings = Settings;
        // Both kinds are handled as Bomb and get the same setup below, including BombRadius, so
        // the super version differs only by its template.
        Bomb? bomb = SuperDiscoActive ? Spawn(settings?.DoubleBombTemplate, false) : Spawn(settings?.BombTemplate, false);
        if (bomb == null)
            return null;
        bomb.BoardPos = boardPos;
        bomb.IsBigBomb = false;
        bomb.HitTiles = hitTiles;
        bomb.Source = source;
        bomb.Init(settings!.BombRadius, null);
        return bomb;
    }

    public virtual Helicopter? CreateHelicopter(CellPos boardPos, PieceType powerupToFerry, bool hitAdjacent, uint spawnOffsetIndex, object? triggerSource)
    {
        var helicopter = Spawn(Settings?.HelicopterTemplate, false);
        if (helicopter == null)
            return null;
        helicopter.BoardPos = boardPos;
        helicopter.PowerupToFerry = powerupToFerry;
        helicopter.HitAdjacent = hitAdjacent;
        helicopter.SpawnOffsetIndex = spawnOffsetIndex;
        helicopter.Init(triggerSource);
        return helicopter;
    }

    public virtual DiscoBall? CreateDisco(CellPos boardPos, PieceType targetColor, PieceType powerup, List<Tile>? matchedTiles, object? triggerSource)
    {
        // Read once, so that the chosen template and the flag given to the ball agree.
        var super = SuperDiscoActive;
        var disco = Spawn(super ? Settings?.SuperDiscoBallTemplate : Settings?.DiscoBallTemplate, true);
        if (disco == null)
            return null;
        disco.BoardPos = boardPos;
        disco.TargetColor = targetColor;
        disco.PowerupToBecome = powerup;
        disco.MatchedTiles = matchedTiles;
        disco.SuperDiscoActive = super;
        disco.Init(triggerSource);
        return disco;
    }

    public virtual Bomb? CreateDiscoBomb(CellPos boardPos)
    {
        // Goes under the non-disco group despite its name; only CreateDisco uses the disco one.
        Bomb? bomb = SuperDiscoActive ? Spawn(Settings?.SuperDiscoBombTemplate, false) : Spawn(Settings?.DiscoBombTemplate, false);
        if (bomb == null)
            return null;
        bomb.BoardPos = boardPos;
        bomb.Init(0, null);
        return bomb;
    }

    public virtual RocketBomb? CreateRocketBomb(Tile powerTile, Piece? matchedPiece)
    {
        var rocketBomb = Spawn(Settings?.RocketBombTemplate, false);
        // No cell is set beforehand: the tile and matched piece go straight to Init, which is
        // skipped when nothing was spawned.
        rocketBomb?.Init(powerTile, matchedPiece);
        return rocketBomb;
    }
}
