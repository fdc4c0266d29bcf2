namespace Mossgrove.UI;

/// <summary>The characters a player can wear on the profile; stored in the profile record by member name.</summary>
public enum AvatarType
{
    NONE = 0,
    HEDGEHOG = 1,
    FOX = 2,
    RABBIT = 3,
    SQUIRREL = 4,
    BADGER = 5,
    OWL = 6,
    ROBIN = 7,
    FROG = 8,
    MOUSE = 9,
    MOLE = 10,
    DEER = 11,
    DUCK = 12,
    CAT = 13,
    BEE = 14,
    BUTTERFLY = 15,
    LADYBIRD = 16,
    SNAIL = 17,
    TORTOISE = 18,
}

public static class AvatarTypes
{
    /// <summary>Exact member names only; a decimal number is taken as the numeric value, as the stored records allow.</summary>
    public static bool TryParse(string? name, out AvatarType type)
    {
        type = AvatarType.NONE;
        if (string.IsNullOrEmpty(name))
            return false;
        if (int.TryParse(name, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var number))
        {
            type = (AvatarType)number;
            return true;
        }
        return Enum.TryParse(name, ignoreCase: false, out type) && Enum.IsDefined(type);
    }
}
