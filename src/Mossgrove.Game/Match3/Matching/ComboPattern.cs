/*
 * Ties two piece types to the combo they make, as one row of the ordered table that FindComboType
 * searches.
 */
namespace Mossgrove.Match3;

/// <summary>An entry of the combination table.</summary>
public sealed class ComboPattern
{
    public ComboType _comboType;
    public PowerupPair _powerupPair = new();

    public ComboPattern()
    {
    }

    public ComboPattern(ComboType comboType, PieceType first, PieceType second)
    {
        _comboType = comboType;
        _powerupPair = new PowerupPair(first, second);
    }
}
