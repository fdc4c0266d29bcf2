/*
 * Applies the found matches to the board and decides what a triggered powerup does. HandleMatches
 * passes each match to HandleMatch, which tells the pieces what happened to them or hands a
 * powerup-forming match to FormPowerup. CreatePowerup is a separate entrance for a powerup that
 * goes off: it chooses between CreateBasicPowerup and, through the _comboPatterns table,
 * CreatePowerupCombo. GetSwappedTileInMatch links the matches to the player's swap, and without a
 * swap it finds nothing.
 */
using Mossgrove.Core;

namespace Mossgrove.Match3;

/// <summary>
/// Plain matches break their pieces; powerup-forming matches gather at the swapped tile (or, in a cascade, at
/// the first tile found) and become the powerup; a swapped powerup fires, alone or combined with its partner.
/// </summary>
public sealed partial class Match3MatchHandler : MatchHandler
{
    private List<ComboPattern> _comboPatterns = DefaultComboPatterns();

    public List<ComboPattern> ComboPatterns { get => _comboPatterns; set => _comboPatterns = value; }

    protected override void Awake() => Instance = this;

    /// <summary>
    /// The callback runs before the first match is handled, so it still sees the pieces as they
    /// were matched.
    /// </summary>
    public override void HandleMatches(List<Match> matches, List<Tile> swappedTiles, bool automatch)
    {
        _preOnHandleMatchesAction?.Invoke(matches, swappedTiles, automatch);
        foreach (var match in matches)
            HandleMatch(match, swappedTiles, automatch);
    }

    public void HandleMatch(Match match, List<Tile> swappedTiles, bool automatch)
    {
        switch (match.MyMatchType)
        {
            case Match.MatchType.NORMAL:
                foreach (var tile in match.Tiles)
                    tile.Piece?.OnMatched(null, match, automatch);
                SoundManager.TryPlay(automatch ? SoundDictionary.AUTO_MATCH : SoundDictionary.NORMAL_MATCH_ID, false, 0);
                break;
            case Match.MatchType.POWERUP_USED:
                var piece = match.Tiles.Count > 0 ? match.Tiles[0].Piece : null;
                // The kind is checked here, so a tile that is empty or no longer holds a powerup
                // is passed over. The piece receives its swap partner, or null when it was not
                // swapped.
                if (piece != null && piece.IsPowerup())
                    piece.OnMatched(GetSwappedTileInMatch(match, swappedTiles)?.Piece, match, automatch);
                break;
            case Match.MatchType.NONE:
                break;
            // Takes the types that make a powerup, from the rockets to SUPER_DISCO. A new match
            // type that makes none needs its own case above.
            default:
                FormPowerup(match, swappedTiles, automatch);
                break;
        }
    }

    private void FormPowerup(Match match, List<Tile> swappedTiles, bool automatch)
    {
        // Guards the fallback to Tiles[0] below, which needs at least one tile.
        if (match.Tiles.Count == 0)
            return;
        var powerTile = GetSwappedTileInMatch(match, swappedTiles) ?? match.Tiles[0];
        foreach (var tile in match.Tiles)
            tile.Piece?.OnFormedPowerup(match, powerTile, automatch, false);
        // A second pass, so that obstacles are hit only after the whole match has been told where
        // it gathers. The piece is read again because forming the powerup may have changed what
        // the tile holds.
        foreach (var tile in match.Tiles)
        {
            var piece = tile.Piece;
            if (piece == null)
                continue;
            piece.CheckObstacleHitTile(tile);
            piece.CheckObstacleHitsAdjacent(tile);
        }
    }

    /// <summary>For a used powerup the tile it was swapped with; otherwise the swapped tile inside the match.</summary>
    public Tile? GetSwappedTileInMatch(Match match, List<Tile> swappedTiles)
    {
        var used = match.MyMatchType == Match.MatchType.POWERUP_USED;
        foreach (var tile in swappedTiles)
        {
            // One comparison covers both cases. Say A and B were swapped. If A is a used powerup,
            // the match contains A but not B, so B is returned as the partner. If a bomb match
            // contains only B, then B is returned as the tile to gather at.
            if (match.Tiles.Contains(tile) != used)
                return tile;
        }
        return null;
    }

    /// <summary>
    /// Does nothing unless the tile holds a powerup. A partner that is no powerup, or none at all,
    /// leads to the basic effect; a powerup partner leads to a combo, which does not receive
    /// triggerSource.
    /// </summary>
    public override void CreatePowerup(Tile powerTile, Piece? matchedPiece, object? triggerSource)
    {
        var piece = powerTile == null ? null : powerTile.Piece;
        if (piece == null || !piece.IsPowerup())
            return;
        if (matchedPiece == null || !matchedPiece.IsPowerup())
            CreateBasicPowerup(powerTile!, matchedPiece, triggerSource);
        else
            CreatePowerupCombo(FindComboType(new PowerupPair(piece.GetPieceType(), matchedPiece.GetPieceType())), powerTile!, matchedPiece);
    }

    /// <summary>
    /// Expects a tile whose piece is a powerup, as CreatePowerup has checked; the piece is used
    /// here without a null test.
    /// </summary>
    public void CreateBasicPowerup(Tile powerTile, Piece? matchedPiece, object? triggerSource)
    {
        var factory = PowerupsFactory.Instance;
        if (factory == null)
            return;
        var cell = powerTile.BoardPos;
        switch (powerTile.Piece!.GetPieceType())
        {
            case PieceType.ROCKET_VERTICAL:
                factory.CreateVerticalRocket(cell, null, false, triggerSource);
                break;
            case PieceType.ROCKET_HORIZONTAL:
                factory.CreateHorizontalRocket(cell, null, false, triggerSource);
                break;
            case PieceType.BOMB:
                factory.CreateBomb(cell, false, false, triggerSource);
                break;
            case PieceType.HELICOPTER:
                factory.CreateHelicopter(cell, PieceType.NONE, true, 0, triggerSource);
                break;
            case PieceType.DISCO:
            case PieceType.SUPER_DISCO:
                // A disco swapped with a purple piece gets PURPLE as its target; one set off
                // without a partner gets NONE.
                var target = matchedPiece == null ? PieceType.NONE : matchedPiece.GetPieceType();
                factory.CreateDisco(cell, target, PieceType.NONE, null, triggerSource);
                break;
        }
    }

    /// <summary>
    /// The first matching row wins, so order matters if a table assigned through ComboPatterns
    /// lists a pair twice. A pair without a row gives NONE.
    /// </summary>
    public ComboType FindComboType(PowerupPair usedPair)
    {
        foreach (var pattern in _comboPatterns)
        {
            if (pattern._powerupPair.SortAndComparePairs(usedPair))
                return pattern._comboType;
        }
        return ComboType.NONE;
    }
}
