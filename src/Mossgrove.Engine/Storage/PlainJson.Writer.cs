/*
 * Builds JSON text from an object by walking its contract and appending to one StringBuilder,
 * which ToString returns. Record writes the fields and passes each to Value, which writes simple
 * kinds itself and sends nested ones back to Record or on to Sequence. The depth handed along sets
 * the indentation and also stops endless nesting. Text accumulates across calls, so a writer
 * serves for one document.
 */
using System.Globalization;
using System.Text;

namespace Mossgrove.Engine;

public static partial class PlainJson
{
    /// <summary>
    /// Shared by both directions: the document reader gives the same limit to the parser.
    /// </summary>
    private const int MaxDepth = 64;

    private sealed class Writer
    {
        private readonly StringBuilder _text = new();
        private readonly bool _pretty;

        public Writer(bool pretty) => _pretty = pretty;

        public override string ToString() => _text.ToString();

        public void Record(object? record, Contract contract, int depth)
        {
            // Lists add to the depth too, so a record inside a list sits two levels below its
            // owner. Checking here is enough, since a cycle has to pass through a record, and
            // without it one would overflow the stack.
            if (depth > MaxDepth)
                throw new InvalidOperationException($"{contract.Type.Name} nests deeper than {MaxDepth} levels; does it refer to itself?");
            // A null record is written as an empty object, so reading it back gives a record and
            // not null.
            if (record is null || contract.Fields.Length == 0)
            {
                _text.Append("{}");
                return;
            }
            _text.Append('{');
            for (var i = 0; i < contract.Fields.Length; i++)
            {
                var field = contract.Fields[i];
                if (i > 0)
                    _text.Append(',');
                NewLine(depth + 1);
                Text(field.Name);
                _text.Append(_pretty ? ": " : ":");
                Value(field.Info.GetValue(record), field.Contract, depth + 1);
            }
            NewLine(depth);
            _text.Append('}');
        }

        private void Value(object? value, Contract contract, int depth)
        {
            switch (contract.Kind)
            {
                case Kind.Bool:
                    _text.Append((bool)value! ? "true" : "false");
                    break;
                case Kind.Integer:
                case Kind.Decimal:
                    // The invariant culture keeps the decimal point a point; a comma from the
                    // user's culture would break the JSON.
                    _text.Append(((IFormattable)value!).ToString(null, CultureInfo.InvariantCulture));
                    break;
                case Kind.Enum:
                    var underlying = Enum.GetUnderlyingType(contract.Type);
                    // A ulong enum may hold values above long's maximum, on which ToInt64 would
                    // throw.
                    _text.Append(underlying == typeof(ulong)
                        ? Convert.ToUInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture)
                        : Convert.ToInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture));
                    break;
                case Kind.Single:
                    // Formatted as a float, 0.1f gives 0.1; widened to double first it would give
                    // 0.10000000149011612. Large values such as 1E+20 carry an exponent, which the
                    // plain reader declines and the document reader accepts.
                    Number((float)value!, float.IsFinite((float)value!), static v => ((float)v).ToString("R", CultureInfo.InvariantCulture));
                    break;
                case Kind.Double:
                    Number((double)value!, double.IsFinite((double)value!), static v => ((double)v).ToString("R", CultureInfo.InvariantCulture));
                    break;
                case Kind.Text:
                    Text((string?)value ?? "");
                    break;
                case Kind.Record:
                    Record(value, contract, depth);
                    break;
                default:
                    // Arrays and lists both implement IList, so one path writes either, and null
                    // comes out as an empty array.
                    Sequence((System.Collections.IList?)value, contract.Element!, depth);
                    break;
            }
        }

        // JSON has no infinities or NaN; they are written as the texts that the reader takes back.
        private void Number(object value, bool finite, Func<object, string> format)
        {
            if (finite)
                _text.Append(format(value));
            else
                Text(format(value));
        }

        private void Sequence(System.Collections.IList? items, Contract element, int depth)
        {
            if (items is null || items.Count == 0)
            {
                _text.Append("[]");
                return;
            }
            _text.Append('[');
            for (var i = 0; i < items.Count; i++)
            {
                if (i > 0)
                    _text.Append(',');
                NewLine(depth + 1);
                Value(items[i], element, depth + 1);
            }
            NewLine(depth);
            _text.Append(']');
        }

        private void NewLine(int depth)
        {
            if (!_pretty)
                return;
            // At depth 2 this is a line break and eight spaces. Closing brackets use their owner's
            // depth, one less than the contents.
            _text.Append('\n');
            _text.Append(' ', depth * 4);
        }

        /// <summary>
        /// Serves field names as well as values. One escape anywhere makes the plain reader give up
        /// the whole text, leaving it to the document reader.
        /// </summary>
        private void Text(string value)
        {
            _text.Append('"');
            foreach (var c in value)
            {
                switch (c)
                {
                    case '"': _text.Append("\\\""); break;
                    case '\\': _text.Append("\\\\"); break;
                    case '\n': _text.Append("\\n"); break;
                    case '\r': _text.Append("\\r"); break;
                    case '\t': _text.Append("\\t"); break;
                    case '\b': _text.Append("\\b"); break;
                    case '\f': _text.Append("\\f"); break;
                    default:
                        if (c < ' ')
                            _text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                        else
                            _text.Append(c);
                        break;
                }
            }
            _text.Append('"');
        }
    }
}
