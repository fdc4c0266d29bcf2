/*
 * Carries out the swap of two powerups and supplies the default table that says which pair makes
 * what. CreatePowerup looks the pair up with FindComboType and passes the result to
 * CreatePowerupCombo, which launches the effects at the power tile's cell through PowerupsFactory.
 * The partner piece is then emptied, and the collection manager is told where it lay.
 */
namespace Mossgrove.Match3;

public sealed partial class Match3MatchHandler
{
    public void CreatePowerupCombo(ComboType comboType, Tile powerTile, Piece matchedPiece)
    {
        var factory = PowerupsFactory.Instance;
        var cell = powerTile.BoardPos;
        // Both types are read up front, because the partner is set to NONE further down and some
        // effects depend on what each piece was.
        var ownType = powerTile.Piece == null ? PieceType.NONE : powerTile.Piece.GetPieceType();
        var partnerType = matchedPiece.GetPieceType();
        var breakPartner = false;
        switch (comboType)
        {
            case ComboType.DOUBLE_ROCKET:
                factory?.CreateVerticalRocket(cell, null, false, null);
                factory?.CreateHorizontalRocket(cell, null, false, null);
                break;
            case ComboType.DOUBLE_BOMB:
                factory?.CreateBomb(cell, true, false, null);
                break;
            case ComboType.DOUBLE_HELICOPTER:
                factory?.CreateHelicopter(cell, PieceType.NONE, true, 1, null);
                factory?.CreateHelicopter(cell, PieceType.NONE, false, 2, null);
                factory?.CreateHelicopter(cell, PieceType.NONE, false, 3, null);
                break;
            case ComboType.ROCKET_BOMB:
                factory?.CreateRocketBomb(powerTile, matchedPiece);
                break;
            case ComboType.HELICOPTER_FERRY:
                // The helicopter may be on either side of the swap, so the cargo is whichever type
                // is not the helicopter. With a vertical rocket on the power tile and a helicopter
                // as partner, ownType is carried; the other way round it is partnerType.
                factory?.CreateHelicopter(cell, partnerType == PieceType.HELICOPTER ? ownType : partnerType, true, 0, null);
                break;
            case ComboType.DISCO_COMBO:
                // Picks the non-disco side in the same way. It goes into the third argument,
                // unlike in CreateBasicPowerup, where the partner's type goes into the second as
                // the target.
                factory?.CreateDisco(cell, PieceType.NONE, Piece.IsDiscoType(partnerType) ? ownType : partnerType, null, null);
                breakPartner = true;
                break;
            case ComboType.DOUBLE_DISCO:
                factory?.CreateDiscoBomb(cell);
                break;
        }
        // The partner is consumed first, so breaking it cannot fire it as a second, lone powerup.
        matchedPiece.SetPieceType(PieceType.NONE);
        // Only a disco combo breaks the partner explicitly; in the other cases it is just left
        // with type NONE.
        if (breakPartner)
            matchedPiece.OnBroken(false, PieceType.NONE, null, null);
        PieceCollectionManager.Instance?.NotifyComboFormed(matchedPiece.Node.Position);
    }

    /// <summary>Every pair of the six powerup kinds, so that no swap of two powerups is left without a result.</summary>
    public static List<ComboPattern> DefaultComboPatterns()
    {
        const PieceType rv = PieceType.ROCKET_VERTICAL, rh = PieceType.ROCKET_HORIZONTAL, bomb = PieceType.BOMB;
        const PieceType heli = PieceType.HELICOPTER, disco = PieceType.DISCO, super = PieceType.SUPER_DISCO;
        // Six kinds give 6 equal and 15 mixed pairs, 21 rows in all. Each mixed pair appears in
        // one order only, so the lookup relies on SortAndComparePairs accepting both orders. A new
        // powerup kind needs a row with itself and one with each existing kind. Every call builds
        // a new list, so a handler can change its own table.
        return new List<ComboPattern>
        {
            new(ComboType.DOUBLE_ROCKET, rv, rv),
            new(ComboType.DOUBLE_ROCKET, rh, rh),
            new(ComboType.DOUBLE_ROCKET, rv, rh),
            new(ComboType.DOUBLE_BOMB, bomb, bomb),
            new(ComboType.DOUBLE_HELICOPTER, heli, heli),
            new(ComboType.ROCKET_BOMB, rv, bomb),
            new(ComboType.ROCKET_BOMB, rh, bomb),
            new(ComboType.HELICOPTER_FERRY, heli, rv),
            new(ComboType.HELICOPTER_FERRY, heli, rh),
            new(ComboType.HELICOPTER_FERRY, heli, bomb),
            new(ComboType.DISCO_COMBO, disco, rv),
            new(ComboType.DISCO_COMBO, disco, rh),
            new(ComboType.DISCO_COMBO, disco, bomb),
            new(ComboType.DISCO_COMBO, disco, heli),
            new(ComboType.DISCO_COMBO, super, rv),
            new(ComboType.DISCO_COMBO, super, rh),
            new(ComboType.DISCO_COMBO, super, bomb),
            new(ComboType.DISCO_COMBO, super, heli),
            new(ComboType.DOUBLE_DISCO, disco, disco),
            new(ComboType.DOUBLE_DISCO, super, super),
            new(ComboType.DOUBLE_DISCO, disco, super),
        };
    }
}
