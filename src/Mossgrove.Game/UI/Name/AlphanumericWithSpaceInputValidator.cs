namespace Mossgrove.UI;

/// <summary>Lets only plain letters, digits and the space into a name, up to a length.</summary>
public sealed class AlphanumericWithSpaceInputValidator
{
    /// <summary>0 or less: no limit.</summary>
    public int CharacterLimit { get; set; }

    public char Validate(string text, int position, char character)
    {
        if (CharacterLimit > 0 && text.Length >= CharacterLimit)
            return '\0';
        var accepted = character == ' ' || character is >= '0' and <= '9' or >= 'A' and <= 'Z' or >= 'a' and <= 'z';
        return accepted ? character : '\0';
    }
}
