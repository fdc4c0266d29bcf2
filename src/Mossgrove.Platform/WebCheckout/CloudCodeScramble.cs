namespace Mossgrove.Platform;

/// <summary>
/// The light scramble that the checkout endpoints and the game share: each character is shifted by the character
/// of the mangle at the same place (the mangle repeating) less a fixed offset, wrapping within 16 bits, so the
/// text keeps its length. It hides the request from a casual look only; it is no protection.
/// </summary>
public static class CloudCodeScramble
{
    public static string Scramble(string text, string mangle, int offset) => Shift(text, mangle, offset, +1);

    public static string Unscramble(string text, string mangle, int offset) => Shift(text, mangle, offset, -1);

    private static string Shift(string text, string mangle, int offset, int direction)
    {
        if (mangle.Length == 0)
            throw new ArgumentException("The mangle may not be empty", nameof(mangle));
        var chars = new char[text.Length];
        for (var i = 0; i < text.Length; i++)
        {
            var shift = mangle[i % mangle.Length] - offset;
            chars[i] = (char)((text[i] + direction * shift) & 0xFFFF);
        }
        return new string(chars);
    }
}
