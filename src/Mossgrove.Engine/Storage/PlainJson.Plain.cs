using System.Globalization;

namespace Mossgrove.Engine;

public static partial class PlainJson
{
    // Deeper text is left to the document reader, which knows the exact limit and reports it.
    private const int PlainDepth = 16;

    /// <summary>
    /// Reads JSON of the plainest kind straight into the record, as the document reader would: strings without
    /// escapes, whole numbers and decimals without exponents, each value of the kind its field takes. On anything else
    /// (an escape, an exponent, a value of another kind, deep nesting, text that is not JSON) it gives up, answering
    /// false, and the document reader reads or rejects the text as it always has. A level's first read pays for none
    /// of the document reader's setting up, which costs more than reading the level.
    /// </summary>
    internal static bool TryReadPlain(string text, object target, Contract contract)
    {
        var reader = new PlainReader(text);
        try
        {
            return reader.Root(target, contract);
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException or InvalidCastException)
        {
            return false;
        }
    }

    /// <summary>
    /// Reads a plain object of texts (or nulls) into the table, a later copy of a key winning, as the document reader
    /// would; false, with the table in any state, for anything else. Null text reads as no entries.
    /// </summary>
    internal static bool TryReadTextTable(string text, Dictionary<string, string> table) => new PlainReader(text).Table(table);

    private sealed class PlainReader(string text)
    {
        private int _at;

        public bool Table(Dictionary<string, string> table)
        {
            Space();
            if (Word("null"))
                return End();
            if (!Is('{'))
                return false;
            _at++;
            Space();
            if (Is('}'))
            {
                _at++;
                return End();
            }
            while (true)
            {
                if (!Key(out var name))
                    return false;
                if (Word("null"))
                    table[name] = null!;
                else if (Is('"') && Text(out var value))
                    table[name] = value;
                else
                    return false;
                Space();
                if (Is('}'))
                {
                    _at++;
                    return End();
                }
                if (!Is(','))
                    return false;
                _at++;
            }
        }

        private bool End()
        {
            Space();
            return _at == text.Length;
        }

        public bool Root(object target, Contract contract)
        {
            Space();
            return Is('{') && Record(target, contract, 1) && End();
        }

        private bool Record(object record, Contract contract, int depth)
        {
            _at++;
            Space();
            if (Is('}'))
            {
                _at++;
                return Fill(record, contract);
            }
            while (true)
            {
                if (!Key(out var name))
                    return false;
                if (contract.ByName.TryGetValue(name, out var field))
                {
                    if (!Value(field.Contract, field.Info.GetValue(record), depth, out var value))
                        return false;
                    field.Info.SetValue(record, value);
                }
                else if (!Skip(depth))
                {
                    return false;
                }
                Space();
                if (Is('}'))
                {
                    _at++;
                    return Fill(record, contract);
                }
                if (!Is(','))
                    return false;
                _at++;
            }
        }

        /// <summary>Lists and arrays that the text left out are empty, never null.</summary>
        private static bool Fill(object record, Contract contract)
        {
            foreach (var field in contract.Fields)
            {
                if (field.Contract.Kind is Kind.List or Kind.Array && field.Info.GetValue(record) is null)
                    field.Info.SetValue(record, MakeSequence(field.Contract, new List<object?>()));
            }
            return true;
        }

        private bool Value(Contract contract, object? existing, int depth, out object? value)
        {
            value = null;
            switch (contract.Kind)
            {
                case Kind.Bool:
                    if (Word("true"))
                        value = true;
                    else if (Word("false"))
                        value = false;
                    else
                        return false;
                    return true;
                case Kind.Text:
                    if (Word("null"))
                    {
                        value = "";
                        return true;
                    }
                    if (!Is('"') || !Text(out var text))
                        return false;
                    value = text;
                    return true;
                case Kind.Integer:
                    if (!Whole(out var whole))
                        return false;
                    value = Narrow(whole, contract.Type, "");
                    return true;
                case Kind.Enum:
                    if (!Whole(out var number))
                        return false;
                    value = Enum.ToObject(contract.Type, Narrow(number, Enum.GetUnderlyingType(contract.Type), ""));
                    return true;
                case Kind.Single:
                case Kind.Double:
                    if (!Real(out var real))
                        return false;
                    if (contract.Kind == Kind.Single)
                        value = float.Parse(real, NumberStyles.Float, CultureInfo.InvariantCulture);
                    else
                        value = double.Parse(real, NumberStyles.Float, CultureInfo.InvariantCulture);
                    return true;
                case Kind.Record:
                    if (Word("null"))
                    {
                        value = contract.Type.IsValueType ? existing : null;
                        return true;
                    }
                    if (!Is('{') || depth >= PlainDepth)
                        return false;
                    value = existing ?? contract.Create();
                    return Record(value, contract, depth + 1);
                case Kind.List:
                case Kind.Array:
                    if (Word("null"))
                    {
                        value = MakeSequence(contract, new List<object?>());
                        return true;
                    }
                    if (!Is('[') || depth >= PlainDepth)
                        return false;
                    return Sequence(contract, depth + 1, out value);
                default:
                    return false;
            }
        }

        private bool Sequence(Contract contract, int depth, out object? value)
        {
            value = null;
            var element = contract.Element!;
            var items = new List<object?>();
            _at++;
            Space();
            if (Is(']'))
            {
                _at++;
                value = MakeSequence(contract, items);
                return true;
            }
            while (true)
            {
                Space();
                if (!Value(element, element.Kind == Kind.Record ? element.Create() : null, depth, out var item))
                    return false;
                items.Add(item);
                Space();
                if (Is(']'))
                {
                    _at++;
                    value = MakeSequence(contract, items);
                    return true;
                }
                if (!Is(','))
                    return false;
                _at++;
            }
        }

        /// <summary>Passes over a value of a key the record does not have, which must still be plain JSON.</summary>
        private bool Skip(int depth)
        {
            if (Is('"'))
                return Text(out _);
            if (Word("true") || Word("false") || Word("null"))
                return true;
            if (Is('{') || Is('['))
            {
                if (depth >= PlainDepth)
                    return false;
                var close = Is('{') ? '}' : ']';
                _at++;
                Space();
                if (Is(close))
                {
                    _at++;
                    return true;
                }
                while (true)
                {
                    Space();
                    if (close == '}' && !Key(out _))
                        return false;
                    if (!Skip(depth + 1))
                        return false;
                    Space();
                    if (Is(close))
                    {
                        _at++;
                        return true;
                    }
                    if (!Is(','))
                        return false;
                    _at++;
                }
            }
            return Number(out _, out _);
        }

        /// <summary>A member's name and its colon, with the space around them.</summary>
        private bool Key(out string name)
        {
            name = "";
            Space();
            if (!Is('"') || !Text(out name))
                return false;
            Space();
            if (!Is(':'))
                return false;
            _at++;
            Space();
            return true;
        }

        /// <summary>A string without escapes, control characters or surrogates, read from its opening quote.</summary>
        private bool Text(out string value)
        {
            value = "";
            var start = ++_at;
            while (_at < text.Length)
            {
                var c = text[_at];
                if (c == '"')
                {
                    value = text.Substring(start, _at - start);
                    _at++;
                    return true;
                }
                if (c == '\\' || c < ' ' || char.IsSurrogate(c))
                    return false;
                _at++;
            }
            return false;
        }

        /// <summary>A number in JSON's own form and without an exponent; whether it has no fraction either.</summary>
        private bool Number(out ReadOnlySpan<char> raw, out bool whole)
        {
            raw = default;
            whole = true;
            var start = _at;
            if (Is('-'))
                _at++;
            if (Is('0'))
                _at++;
            else if (!Digits())
                return false;
            if (Is('.'))
            {
                whole = false;
                _at++;
                if (!Digits())
                    return false;
            }
            if (Is('e') || Is('E') || (_at < text.Length && char.IsAsciiDigit(text[_at])))
                return false;
            raw = text.AsSpan(start, _at - start);
            return true;
        }

        private bool Digits()
        {
            var start = _at;
            while (_at < text.Length && char.IsAsciiDigit(text[_at]))
                _at++;
            return _at > start;
        }

        /// <summary>A whole number of at most 18 digits; the document reader takes the rest.</summary>
        private bool Whole(out long value)
        {
            value = 0;
            return Number(out var raw, out var whole) && whole && raw.TrimStart('-').Length <= 18
                && long.TryParse(raw, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
        }

        /// <summary>A number's text, or the names the writer gives the values that are not numbers.</summary>
        private bool Real(out string value)
        {
            value = "";
            if (Is('"'))
            {
                if (!Text(out value))
                    return false;
                return value is "NaN" or "Infinity" or "-Infinity";
            }
            if (!Number(out var raw, out _) || raw.Length > 24)
                return false;
            value = raw.ToString();
            return true;
        }

        // Compared a character at a time: the framework's ordinal comparison is vectorised code that is compiled at
        // run time, for words of four or five letters.
        private bool Word(string word)
        {
            if (text.Length - _at < word.Length)
                return false;
            for (var i = 0; i < word.Length; i++)
            {
                if (text[_at + i] != word[i])
                    return false;
            }
            _at += word.Length;
            return true;
        }

        private bool Is(char c) => _at < text.Length && text[_at] == c;

        private void Space()
        {
            while (_at < text.Length && text[_at] is ' ' or '\t' or '\n' or '\r')
                _at++;
        }
    }
}
