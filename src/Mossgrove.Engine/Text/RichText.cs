/*
 * Turns marked-up text into a flat list of characters, each carrying the style in force at its
 * place. Parse walks the string once; at a '<', TryTag splits out a name and value, and TryColour
 * and TrySize check the values. Open colours, sizes and links each have a stack, so the innermost
 * one wins and closing it brings back the one outside it. Nothing is kept between calls except the
 * ids appended to the caller's link list.
 */
using System.Globalization;
using System.Text;

namespace Mossgrove.Engine;

/// <summary>One visible character with the tags in force over it.</summary>
public readonly record struct StyledChar(int Codepoint, Rgba? Colour, float? Size, bool SizeIsRelative, bool Bold, int Link);

/// <summary>
/// Reads &lt;color=#RRGGBB[AA]&gt;, &lt;b&gt;, &lt;size=N&gt; or &lt;size=N%&gt;, and &lt;link=id&gt;, each closed by its
/// &lt;/tag&gt;, and &lt;sprite=N&gt;, an inline picture that its owner draws. Anything else in angle brackets is
/// ordinary text, so "&lt;3" survives.
/// </summary>
public static class RichText
{
    /// <summary>
    /// With rich false, angle brackets are ordinary characters. Each opening link tag appends to
    /// links, even for a repeated id, and StyledChar.Link is an index into that list, or -1 outside
    /// a link.
    /// </summary>
    public static List<StyledChar> Parse(string text, bool rich, List<string> links)
    {
        var result = new List<StyledChar>(text.Length);
        var colours = new Stack<Rgba>();
        var sizes = new Stack<(float, bool)>();
        var linkStack = new Stack<int>();
        var bold = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (rich && text[i] == '<' && TryTag(text, i, out var tag, out var value, out var closing, out var end))
            {
                var known = true;
                switch (tag)
                {
                    // With no colour open the pop fails, so the stray closing tag stays visible as
                    // text.
                    case "color" when closing: known = colours.TryPop(out _); break;
                    case "color" when TryColour(value, out var c): colours.Push(c); break;
                    // Bold is a depth, so nested tags need as many closings. A surplus closing is
                    // swallowed and the depth stays at 0.
                    case "b": bold += closing ? (bold > 0 ? -1 : 0) : 1; break;
                    case "size" when closing: known = sizes.TryPop(out _); break;
                    case "size" when TrySize(value, out var s): sizes.Push(s); break;
                    case "link" when closing: known = linkStack.TryPop(out _); break;
                    case "link" when !string.IsNullOrEmpty(value): links.Add(value); linkStack.Push(links.Count - 1); break;
                    // An inline picture is drawn beside the text by its owner; the text keeps its place only.
                    case "sprite" when !closing && int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _): break;
                    default: known = false; break;
                }
                if (known)
                {
                    i = end;
                    continue;
                }
            }
            // A refused tag also lands here: only its '<' is taken as text, and scanning resumes
            // at the next character, so a valid tag further on is still found.
            var rune = Rune.GetRuneAt(text, i);
            (float Size, bool Rel)? size = sizes.Count > 0 ? sizes.Peek() : null;
            result.Add(new StyledChar(rune.Value, colours.Count > 0 ? colours.Peek() : null, size?.Size, size?.Rel ?? false,
                bold > 0, linkStack.Count > 0 ? linkStack.Peek() : -1));
            i += rune.Utf16SequenceLength;
        }
        return result;
    }

    private static bool TryTag(string text, int start, out string tag, out string value, out bool closing, out int end)
    {
        tag = value = "";
        closing = false;
        // From here end is the first '>', then one past it, which is where Parse resumes.
        end = text.IndexOf('>', start);
        if (end < 0)
            return false;
        var body = text.AsSpan(start + 1, end - start - 1);
        end++;
        if (body.Length > 0 && body[0] == '/')
        {
            closing = true;
            body = body[1..];
        }
        var eq = body.IndexOf('=');
        tag = (eq < 0 ? body : body[..eq]).ToString().ToLowerInvariant();
        value = eq < 0 ? "" : body[(eq + 1)..].ToString().Trim('"', ' ');
        // Names match in any letter case, because tag was lowered above. A closing tag that
        // carries a value is refused.
        return tag is "color" or "b" or "size" or "link" && (!closing || eq < 0);
    }

    private static bool TryColour(string value, out Rgba colour)
    {
        colour = default;
        if (!value.StartsWith('#') || value.Length is not (7 or 9) || !value.AsSpan(1).ToString().All(Uri.IsHexDigit))
            return false;
        colour = Rgba.Hex(value);
        return true;
    }

    /// <summary>
    /// "150%" gives (1.5, true), a factor on the base size; "30" gives (30, false). Zero, negative
    /// or unreadable numbers return false, and Parse then leaves the tag in the text.
    /// </summary>
    private static bool TrySize(string value, out (float, bool) size)
    {
        var relative = value.EndsWith('%');
        var ok = float.TryParse(relative ? value[..^1] : value, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && n > 0;
        size = (relative ? n / 100 : n, relative);
        return ok;
    }
}
