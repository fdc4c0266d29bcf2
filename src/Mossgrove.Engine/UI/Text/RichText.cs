using System.Text.RegularExpressions;

namespace Mossgrove.Engine;

/// <summary>
/// The rich-text tags labels understand: &lt;b&gt;, &lt;i&gt;, &lt;color=#RRGGBB&gt;, &lt;size=N&gt;,
/// &lt;sprite name="icons/coin"&gt; (an inline picture, one character wide) and &lt;link=id&gt;...&lt;/link&gt;.
/// </summary>
public static partial class RichText
{
    [GeneratedRegex("<(/?)(b|i|color|size|link|sprite)(=[^>]*|\\s[^>]*)?>", RegexOptions.IgnoreCase)]
    private static partial Regex Tag();

    /// <summary>The visible characters (an inline sprite counts as one) with the index of the link each belongs to, or -1.</summary>
    public static (List<(char Char, int Link)> Chars, List<string> LinkIds) Strip(string text)
    {
        var chars = new List<(char, int)>();
        var ids = new List<string>();
        var link = -1;
        var at = 0;
        foreach (Match m in Tag().Matches(text))
        {
            foreach (var c in text.AsSpan(at, m.Index - at))
                chars.Add((c, link));
            at = m.Index + m.Length;
            var name = m.Groups[2].Value.ToLowerInvariant();
            var closing = m.Groups[1].Value == "/";
            if (name == "link")
            {
                if (closing)
                {
                    link = -1;
                }
                else
                {
                    ids.Add(m.Groups[3].Value.TrimStart('=', ' ').Trim('"', '\''));
                    link = ids.Count - 1;
                }
            }
            else if (name == "sprite" && !closing)
            {
                chars.Add(('\u25a0', link));
            }
        }
        foreach (var c in text.AsSpan(at))
            chars.Add((c, link));
        return (chars, ids);
    }

    /// <summary>The text without tags, as a player would read it.</summary>
    public static string Plain(string text) => new(Strip(text).Chars.Select(c => c.Char).ToArray());
}
