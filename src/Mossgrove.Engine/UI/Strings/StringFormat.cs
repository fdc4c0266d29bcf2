using System.Collections;
using System.Globalization;
using System.Text;

namespace Mossgrove.Engine;

/// <summary>
/// Placeholders in localised text, always formatted with invariant culture:
/// <list type="bullet">
/// <item><c>{Name}</c> or <c>{0}</c>: the argument as text;</item>
/// <item><c>{Amount:N0}</c>: a numeric format ("N0" gives 2,450);</item>
/// <item><c>{Tries:plural:one try|# tries}</c>: the first form for exactly one, else the second; '#' is the number;</item>
/// <item><c>{{</c> and <c>}}</c>: literal braces.</item>
/// </list>
/// A placeholder with no matching argument stays as written, so a missing argument shows rather than hides.
/// </summary>
public static class StringFormat
{
    public static string Format(string template, object? named, params object?[]? positional)
    {
        var sb = new StringBuilder(template.Length + 16);
        for (var i = 0; i < template.Length; i++)
        {
            var c = template[i];
            if ((c == '{' || c == '}') && i + 1 < template.Length && template[i + 1] == c)
            {
                sb.Append(c);
                i++;
                continue;
            }
            var close = c == '{' ? template.IndexOf('}', i + 1) : -1;
            if (close < 0)
            {
                sb.Append(c);
                continue;
            }
            var body = template.Substring(i + 1, close - i - 1);
            sb.Append(Expand(body, named, positional) ?? "{" + body + "}");
            i = close;
        }
        return sb.ToString();
    }

    private static string? Expand(string body, object? named, object?[]? positional)
    {
        var colon = body.IndexOf(':');
        var name = (colon < 0 ? body : body[..colon]).Trim();
        var spec = colon < 0 ? "" : body[(colon + 1)..];
        if (!TryArgument(name, named, positional, out var value))
            return null;
        if (spec.StartsWith("plural:", StringComparison.Ordinal))
        {
            var forms = spec["plural:".Length..].Split('|');
            var number = Convert.ToDecimal(value ?? 0, CultureInfo.InvariantCulture);
            var form = number == 1 || forms.Length == 1 ? forms[0] : forms[1];
            return form.Replace("#", number.ToString("N0", CultureInfo.InvariantCulture));
        }
        return value switch
        {
            null => "",
            IFormattable f when spec.Length > 0 => f.ToString(spec, CultureInfo.InvariantCulture),
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString(),
        };
    }

    private static bool TryArgument(string name, object? named, object?[]? positional, out object? value)
    {
        value = null;
        if (int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
        {
            if (positional is null || index >= positional.Length)
                return false;
            value = positional[index];
            return true;
        }
        switch (named)
        {
            case null:
                return false;
            case IDictionary dictionary:
                if (!dictionary.Contains(name))
                    return false;
                value = dictionary[name];
                return true;
            default:
                var property = named.GetType().GetProperty(name);
                if (property is null)
                    return false;
                value = property.GetValue(named);
                return true;
        }
    }
}
